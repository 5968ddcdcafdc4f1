using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Content.Pieces.Loot;

/// <summary>
/// Secret areas behind a cover painted as the ground around them, the notice of a secret passage, and notices that
/// fade in while the hero stands by them.
/// </summary>
internal static class SecretTemplates
{
    public const string BarrierName = "Barrier";

    private const int Tile = LevelProps.Tile;

    /// <summary>The cover draws over what the secret holds, and over the hero as he steps in.</summary>
    private const int CoverLayer = LevelProps.SignTextLayer;

    private static readonly Vector2 NoticeSize = new(96, 24);
    private const float NoticeHeight = 40;

    /// <summary>
    /// The secret made of the cells that join this one: its cover, and the trigger over them that fades it. A super
    /// secret area is walled off as well, until a quest opens it.
    /// </summary>
    public static SceneObject? Area(PieceSite site, bool super)
    {
        var joined = LevelTerrain.Joined(site.Level, site.Cell);
        if (joined.Min(c => (c.X, c.Y)) != (site.Cell.X, site.Cell.Y))
            return null;
        var (low, high) = (
            new Vector2(joined.Min(c => c.X), joined.Min(c => c.Y)),
            new Vector2(joined.Max(c => c.X) + 1, joined.Max(c => c.Y) + 1)
        );
        var cells = new List<LevelCell>();
        for (var x = (int)low.X; x < high.X; x++)
        for (var y = (int)low.Y; y < high.Y; y++)
            if (LevelTerrain.IsCover(site.Level, x, y))
                cells.Add(new LevelCell(x, y));
        (low, high) = (low * Tile, high * Tile);
        var cover = new SceneObject("Cover").With(LevelTerrain.Cover(site.Level, cells));
        cover.GetComponent<Engine.Graphics.Renderers.TileLayerRenderer>()!.SortingLayer = CoverLayer;
        var area = new SceneObject(super ? "SuperSecretArea" : "SecretArea")
            .With(
                new BoxCollider(high - low, (high + low) / 2) { IsTrigger = true },
                new SecretRevealer
                {
                    SecretTilemap = cover.GetComponent<Engine.Graphics.Renderers.TileLayerRenderer>(),
                    IsSuperSecretArea = super,
                }
            )
            .WithChildren(cover);
        if (super)
            area.WithChildren(
                new SceneObject(BarrierName, GameLayers.Solid).With(new BoxCollider(high - low, (high + low) / 2))
            );
        return area;
    }

    /// <summary>Says "Secret Passage!" when the hero first walks along its row.</summary>
    public static SceneObject Passage(PieceSite site) =>
        new SceneObject("SecretPassage", GameLayers.Interactable)
            .With(
                new BoxCollider(new Vector2(site.Width * Tile, Tile), new Vector2(0, Tile / 2f)) { IsTrigger = true },
                new SecretPassageRevealer()
            )
            .At(site.Foot.X, site.Foot.Y);

    /// <summary>Words on a scroll that unrolls above the spot while the hero stands on it.</summary>
    public static SceneObject Notice(PieceSite site, string text)
    {
        var words = new SceneObject("Words").With(
            new RectTransform().Stretch(2),
            new Label
            {
                Text = text,
                Align = TextAlign.Center,
                VerticalAlign = TextVerticalAlign.Middle,
                Outline = Color.FromHex("#14111f"),
            }
        );
        var ui = new SceneObject(ShowUIOnColliderTrigger.UIName)
            .With(
                new Canvas
                {
                    Mode = CanvasMode.World,
                    WorldSize = NoticeSize,
                    SortingLayer = LevelProps.SignTextLayer,
                },
                new CanvasGroup()
            )
            .WithChildren(words)
            .At(0, NoticeHeight);
        return new SceneObject("Notice", GameLayers.Interactable)
            .With(
                new BoxCollider(new Vector2(2 * Tile, 2 * Tile), new Vector2(0, Tile)) { IsTrigger = true },
                new ShowUIOnColliderTrigger { PlayVfxOnShow = true }
            )
            .WithChildren(ui)
            .At(site.Foot.X, site.Foot.Y);
    }
}
