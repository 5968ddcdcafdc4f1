using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Pieces.Traps;

/// <summary>Traps that move on their own: a stomping pillar, a spiked wheel turning in place and a saw on a rail.</summary>
internal static class MovingTrapTemplates
{
    /// <summary>The pillar's drawing: a stone column banded in iron on a foot of red teeth.</summary>
    private static readonly Vector2 PillarSize = new(28, 43);

    /// <summary>Units of teeth under the pillar's solid body, which crush what they come down on.</summary>
    private const float TeethHeight = 6;

    /// <summary>Units that the crushing teeth stay in from the pillar's sides, so that walking into it is safe.</summary>
    private const float TeethInset = 4;

    private const float WheelRadius = 12;

    /// <summary>Units from the floor to the wheel's hub.</summary>
    private const float WheelHub = 15;

    private const float SawRadius = 9;

    /// <summary>A pillar resting on its tile's floor, which rises by the entry's "rise" in units and slams back down.</summary>
    public static SceneObject Pillar(PieceSite site)
    {
        var body = new Vector2(PillarSize.X - 2, PillarSize.Y - TeethHeight);
        var teeth = new SceneObject("Teeth", GameLayers.OnlyDefaultAndEnemy).With(
            new BoxCollider(new Vector2(PillarSize.X - 2 * TeethInset, TeethHeight), new Vector2(0, TeethHeight / 2))
            {
                IsTrigger = true,
            },
            new KillEntityOnTouch()
        );
        var look = new SceneObject("Pillar").With(
            new SpriteRenderer("trap_pillar") { SortingLayer = TrapArt.TrapLayer }
        );
        return new SceneObject("Stomping Pillar", GameLayers.Solid)
            .With(
                new BoxCollider(body, new Vector2(0, TeethHeight + body.Y / 2)),
                new StompingPillar
                {
                    PillarTransform = look.Transform,
                    BOTTOM_Y = site.Number("rise", 64),
                    Sounds = TrapArt.Sounds(StompingPillar.ImpactSound),
                }
            )
            .WithChildren(look.At(0, 1), teeth)
            .At(site.Foot.X, site.Foot.Y);
    }

    /// <summary>A spiked wheel standing on its tile's floor and turning there, by "speed" degrees a second.</summary>
    public static SceneObject Wheel(PieceSite site) =>
        new SceneObject("Rolling Spikes")
            .With(
                new CircleCollider(WheelRadius) { IsTrigger = true },
                new DamageHealthBaseOnTouchContinuously(),
                new SpriteRenderer("trap_wheel") { SortingLayer = TrapArt.TrapLayer },
                new RollingSpikes { RotationSpeedDegreesPerSec = site.Number("speed", 180) }
            )
            .At(site.Foot.X, site.Foot.Y + WheelHub);

    /// <summary>A saw blade in the middle of its tile, spinning, and travelling to the point "to" and back when given.</summary>
    public static SceneObject Saw(PieceSite site)
    {
        var holder = new SceneObject("SpriteHolder").With(
            new SpriteRenderer("trap_saw") { SortingLayer = TrapArt.TrapLayer }
        );
        return new SceneObject("Spinning Spikes")
            .With(
                new CircleCollider(SawRadius) { IsTrigger = true },
                new DamageHealthBaseOnTouchContinuously(),
                new EndPointsHolder(),
                new SpinningSpikes { moveSpeed = site.Number("speed", 64) }
            )
            .WithChildren(holder)
            .At(site.Foot.X, site.Foot.Y + Tile / 2f);
    }

    /// <summary>The saw's way: from where it starts to the point its entry names, and back.</summary>
    public static void WireSaw(PieceSite site, SceneObject saw)
    {
        if (site.Linked("to") is not [var end, ..] || saw.GetComponent<EndPointsHolder>() is not { } holder)
            return;
        var start = new SceneObject(saw.Name + " Start");
        start.Transform.SetParent(saw.Transform.Parent, keepWorldPosition: false);
        start.Transform.Position = saw.Transform.Position;
        holder.EndPoints = [start, end];
    }

    private const int Tile = TrapArt.Tile;
}
