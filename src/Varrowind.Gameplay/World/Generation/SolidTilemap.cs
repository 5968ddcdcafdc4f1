using System.Numerics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Generation;

/// <summary>
/// A grid of solid tiles that is both stood on and drawn. Cell (0, 0) has its lower-left corner at the object's
/// position; the drawing covers the cells from (MinX, MinY) as far as its renderer reaches, and the collider any cell.
/// </summary>
public sealed class SolidTilemap : Component
{
    public const float CellSize = TileLayerCollider.CellSize;

    public TileLayerCollider? Collider;

    /// <summary>Draws the tiles; its object sits at cell (MinX, MinY).</summary>
    public TileLayerRenderer? Renderer;

    public int MinX;
    public int MinY;

    public bool HasTile(int x, int y) => Collider?.IsSolid(x, y) == true;

    /// <summary>Makes a cell solid with the sprite of that name, or empties it with none.</summary>
    public void SetTile(int x, int y, string? tile)
    {
        Collider?.SetCell(x, y, tile is not null);
        Renderer?.SetTile(x - MinX, y - MinY, tile is null ? null : Engine.Runtime.Current.Graphics.FindSprite(tile));
    }

    /// <summary>Empties every cell that the drawing covers.</summary>
    public void ClearAllTiles()
    {
        if (Renderer is not { } renderer)
            return;
        for (var x = 0; x < renderer.Columns; x++)
        for (var y = 0; y < renderer.Rows; y++)
            SetTile(x + MinX, y + MinY, null);
    }

    /// <summary>The world centre of a cell.</summary>
    public Vector3 GetCellCenterWorld(int x, int y) =>
        Transform.Position + new Vector3((x + 0.5f) * CellSize, (y + 0.5f) * CellSize, 0);
}
