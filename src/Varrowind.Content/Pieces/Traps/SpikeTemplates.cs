using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Pieces.Traps;

/// <summary>
/// Iron spikes with red points: a bed of them on the floor or a wall, spikes that rise out of a grate in the ground,
/// spikes that hang from a ceiling and fall, and a slab with spikes on one face that turns over.
/// </summary>
internal static class SpikeTemplates
{
    /// <summary>How high the points of a bed reach, and how far they stand out from a wall; the hurting box is a little
    /// smaller than the drawing, so that a graze of the outline does no harm.</summary>
    private const float Reach = 9;

    /// <summary>Units the hurting box stays in from either end of a row.</summary>
    private const float EndInset = 2;

    /// <summary>Units under the floor where rising spikes wait, hidden by the ground.</summary>
    private const float SunkDepth = -13;

    private const float SlabThickness = 8;

    /// <summary>Tiles below hanging spikes that they look down for the hero, at most.</summary>
    private const int FallSight = 10;

    private static readonly Vector2 HangingSize = new(12, 10);

    /// <summary>Units that the points of falling spikes reach under the box they land with.</summary>
    private const float SpikeBite = 2;

    /// <summary>Which way a bed of spikes points.</summary>
    public enum Facing
    {
        Up,
        Left,
        Right,
    }

    /// <summary>A bed of spikes along the floor, or up a wall, as long as its row or its column.</summary>
    public static SceneObject Bed(PieceSite site, Facing facing)
    {
        var cell = site.Cell;
        var length = site.Width * Tile - 2 * EndInset;
        var bed = new SceneObject("Spikes").With(new DamageHealthBaseOnTouchContinuously());
        switch (facing)
        {
            case Facing.Up:
                bed.With(new BoxCollider(new Vector2(length, Reach), new Vector2(0, Reach / 2)) { IsTrigger = true });
                for (var i = 0; i < site.Width; i++)
                    bed.WithChildren(TrapArt.Sprite("Spikes", "trap_spikes", (i - (site.Width - 1) / 2f) * Tile, 0));
                return bed.At(site.Foot.X, site.Foot.Y);
            default:
                // Mounted on the wall behind the points: a left-pointing bed hangs on the wall to its right.
                var wallX = facing == Facing.Left ? (cell.X + 1) * Tile : cell.X * Tile;
                var outward = facing == Facing.Left ? -1 : 1;
                var sprite = facing == Facing.Left ? "trap_spikes_left" : "trap_spikes_right";
                return bed.With(
                        new BoxCollider(new Vector2(Reach, Tile - 2 * EndInset), new Vector2(outward * Reach / 2, 0))
                        {
                            IsTrigger = true,
                        }
                    )
                    .WithChildren(TrapArt.Sprite("Spikes", sprite, 0, 0))
                    .At(wallX, cell.Y * Tile + Tile / 2f);
        }
    }

    /// <summary>Spikes that rise out of an iron grate in the floor, stand, and sink back out of sight.</summary>
    public static SceneObject Rising(PieceSite site)
    {
        var spikes = new SceneObject("Spikes").With(
            new BoxCollider(new Vector2(site.Width * Tile - 2 * EndInset, Reach), new Vector2(0, Reach / 2))
            {
                IsTrigger = true,
            },
            new DamageHealthBaseOnTouchContinuously()
        );
        var root = new SceneObject("Rising Spikes").WithChildren(spikes.At(0, SunkDepth));
        SpriteRenderer? first = null;
        for (var i = 0; i < site.Width; i++)
        {
            var x = (i - (site.Width - 1) / 2f) * Tile;
            spikes.WithChildren(TrapArt.Sprite("Spikes", "trap_spikes", x, 0, TrapArt.BehindGround));
            var grate = TrapArt.Sprite("Grate", "trap_grate", x, 0);
            first ??= grate.GetComponent<SpriteRenderer>();
            root.WithChildren(grate);
        }
        return root.With(
                new GroundSpikesDisappearing
                {
                    SpikeTransform = spikes.Transform,
                    TOP_Y = 0,
                    BOTTOM_Y = SunkDepth,
                    Sounds = TrapArt.Sounds(GroundSpikesDisappearing.ImpactSound),
                    spriteRenderer = first,
                }
            )
            .At(site.Foot.X, site.Foot.Y);
    }

    /// <summary>
    /// Spikes hanging from the ceiling of their tile, and a column of air under them that watches for the hero, down
    /// to the floor: when he passes into it they drop, and they hurt what they fall on.
    /// </summary>
    public static SceneObject Hanging(PieceSite site)
    {
        var cell = site.Cell;
        var top = (cell.Y + 1) * Tile;
        var below = 0;
        while (below < FallSight && cell.Y - below > 0 && !site.Level.IsSolid(cell.X, cell.Y - below - 1))
            below++;
        var sight = (below + 1) * Tile - HangingSize.Y;
        var sensor = new SceneObject("Sensor", GameLayers.OnlyDefault).With(
            new BoxCollider(new Vector2(Tile, sight), new Vector2(0, -HangingSize.Y - sight / 2)) { IsTrigger = true },
            new FallingSpikes()
        );
        return new SceneObject("Falling Spikes", GameLayers.OnlyDefaultAndEnemy)
            .With(
                // The solid box is what the falling spikes land with; the trigger is what hurts, and its points reach
                // a little under the solid box, into what the spikes come to rest on.
                new BoxCollider(HangingSize, new Vector2(0, -HangingSize.Y / 2)),
                new BoxCollider(
                    HangingSize + new Vector2(0, SpikeBite),
                    new Vector2(0, -(HangingSize.Y + SpikeBite) / 2)
                )
                {
                    IsTrigger = true,
                },
                new RigidBody { Kind = BodyKind.Kinematic },
                new DamageHealthBaseOnTouch()
            )
            .WithChildren(TrapArt.Sprite("Spikes", "trap_spikes_down", 0, 0), sensor)
            .At(site.Foot.X, top);
    }

    /// <summary>An iron slab, as long as its row, that rests and turns over, spikes on one face.</summary>
    public static SceneObject Flipping(PieceSite site)
    {
        var length = site.Width * Tile;
        var spikes = new SceneObject("Spikes").With(
            new BoxCollider(new Vector2(length - 2 * EndInset, Reach), new Vector2(0, SlabThickness / 2 + Reach / 2))
            {
                IsTrigger = true,
            },
            new DamageHealthBaseOnTouchContinuously()
        );
        var root = new SceneObject("Flipping Spikes", GameLayers.Solid)
            .With(new BoxCollider(new Vector2(length, SlabThickness), Vector2.Zero))
            .WithChildren(spikes);
        SpriteRenderer? first = null;
        for (var i = 0; i < site.Width; i++)
        {
            var left = -length / 2 + i * Tile;
            var slab = TrapArt.Sprite("Slab", "trap_slab", left, SlabThickness / 2);
            first ??= slab.GetComponent<SpriteRenderer>();
            root.WithChildren(slab);
            spikes.WithChildren(TrapArt.Sprite("Spikes", "trap_spikes_bare", left + Tile / 2f, SlabThickness / 2 + 1));
        }
        return root.With(
                new InvertingSpikePlatform { IsInitialDirectionUp = site["up"] != "false", spriteRenderer = first }
            )
            .At(site.Foot.X, site.Cell.Y * Tile + Tile / 2f);
    }

    private const int Tile = TrapArt.Tile;
}
