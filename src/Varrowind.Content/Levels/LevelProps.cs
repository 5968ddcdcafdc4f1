using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Levels;

/// <summary>The small props a level is laid out with, each placed by the tile it stands in.</summary>
internal static class LevelProps
{
    public const int Tile = 16;

    /// <summary>Sorting layers: big scenery behind the ground, props and decor before it, actors before them.</summary>
    public const int SceneryLayer = -5;

    public const int PropLayer = 1;
    public const int PickupLayer = 2;
    public const int SignTextLayer = 3;

    private const float PlankThickness = 6;

    /// <summary>Units above the ground at which a sign's words float.</summary>
    private const float SignTextHeight = 48;

    private static readonly Vector2 ExitSize = new(24, 40);
    private static readonly Color SignOutline = Color.FromHex("#14111f");

    /// <summary>The bottom centre of a tile, in world units.</summary>
    public static Vector2 Foot(LevelCell cell) => new(cell.X * Tile + Tile / 2f, cell.Y * Tile);

    public static SceneObject Plank(LevelCell cell) =>
        new SceneObject("Plank", GameLayers.OneWay)
            .With(
                new BoxCollider(new Vector2(Tile, PlankThickness), new Vector2(Tile / 2f, -PlankThickness / 2)),
                new SpriteRenderer("plank") { SortingLayer = PropLayer }
            )
            .At(cell.X * Tile, (cell.Y + 1) * Tile);

    /// <summary>
    /// The wooden bracket under the end of a plank that leaves a wall on that side (-1 left, 1 right), braced
    /// against the wall below it.
    /// </summary>
    public static SceneObject PlankBracket(LevelCell cell, int wallSide) =>
        new SceneObject("Plank Bracket")
            .With(new SpriteRenderer("plank_strut") { SortingLayer = PropLayer, FlipX = wallSide > 0 })
            .At(wallSide < 0 ? cell.X * Tile : (cell.X + 1) * Tile, (cell.Y + 1) * Tile - PlankThickness);

    /// <summary>One tile of a ladder: a trigger that only the hero's probes look for, its picture hung from its top.</summary>
    public static SceneObject Ladder(LevelCell cell) =>
        new SceneObject("Ladder", GameLayers.OnlyDefault)
            .With(
                new BoxCollider(new Vector2(Tile, Tile), new Vector2(0, -Tile / 2f)) { IsTrigger = true },
                new SpriteRenderer("ladder") { SortingLayer = 0 },
                new Gameplay.World.Platforms.LadderTile()
            )
            .At(cell.X * Tile + Tile / 2f, (cell.Y + 1) * Tile);

    public static SceneObject Sign(LevelCell cell, string text)
    {
        var foot = Foot(cell);
        return new SceneObject("Signpost")
            .With(new SpriteRenderer("signpost") { SortingLayer = PropLayer, SortingOrder = 1 })
            .WithChildren(
                new SceneObject("Sign")
                    .With(
                        new WorldTextRenderer(text)
                        {
                            SortingLayer = SignTextLayer,
                            Align = TextAlign.Center,
                            Outline = SignOutline,
                        }
                    )
                    .At(0, SignTextHeight)
            )
            // Standing sprites overlap the ground by one row.
            .At(foot.X, foot.Y + 1);
    }

    /// <summary>The gate that ends the level, and the trigger that its component watches.</summary>
    public static SceneObject Exit(LevelCell cell)
    {
        var foot = Foot(cell);
        return new SceneObject(LevelBuilder.ExitName, GameLayers.Interactable)
            .With(
                new BoxCollider(ExitSize, new Vector2(0, ExitSize.Y / 2)) { IsTrigger = true },
                new SpriteRenderer("exit_gate") { SortingLayer = PropLayer },
                new LevelExit()
            )
            .At(foot.X, foot.Y + 1);
    }
}
