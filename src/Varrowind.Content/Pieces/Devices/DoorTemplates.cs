using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Content.Pieces.Loot;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.World.Devices;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>
/// What bars a way two tiles high: a plank door bound in iron that slides up into its lintel when a switch opens it,
/// and a barred door that strikes break.
/// </summary>
internal static class DoorTemplates
{
    /// <summary>Doors are never switched off far from the hero, or a switch could not open them.</summary>
    public const string NotOptimizableTag = "NotOptimizableObstacle";

    private static readonly Vector2 Size = new(16, 32);

    private static readonly string[] OpeningFrames = ["door_0", "door_1", "door_2", "door_3"];

    private const int SlideFps = 16;

    /// <summary>Strikes of the hero's first sword that a barred door takes.</summary>
    private const int BarsHealth = 3;

    public static SceneObject Door(Vector2 foot, bool open)
    {
        var picture = new SpriteRenderer(open ? OpeningFrames[^1] : OpeningFrames[0])
        {
            SortingLayer = LevelProps.PropLayer,
        };
        var sprite = new SceneObject("Sprite").With(
            picture,
            new SpritesAnimator
            {
                spriteRenderer = picture,
                animations =
                [
                    DeviceArt.Animation(DoorInteractable.OpenState, SlideFps, OpeningFrames),
                    DeviceArt.Animation(DoorInteractable.ClosedState, SlideFps, [.. OpeningFrames.Reverse()]),
                ],
            }
        );
        return new SceneObject("Door", GameLayers.Solid)
            .Tagged(NotOptimizableTag)
            .With(
                new BoxCollider(Size, new Vector2(0, Size.Y / 2)) { Enabled = !open },
                new DoorInteractable { IsDoorOpen = open }
            )
            .WithChildren(sprite)
            .At(foot.X, foot.Y);
    }

    /// <summary>Splinters and a board or two, thrown out of a barred door or a cannon's carriage as it breaks.</summary>
    public static SpawnRandomObjects Wreckage() =>
        new()
        {
            prefabs = [LootAddresses.Splinter, LootAddresses.Plank],
            probabilities = [3, 1],
            NumObjectsMin = 4,
            NumObjectsMax = 6,
        };

    public static SceneObject Bars(Vector2 foot) =>
        new SceneObject("BarredDoor", GameLayers.Solid)
            .With(
                new BoxCollider(Size, new Vector2(0, Size.Y / 2)),
                new SpriteRenderer("bars") { SortingLayer = LevelProps.PropLayer },
                new DestructibleBarDoor { RandomDebris = Wreckage() },
                new ScriptObjectHealth
                {
                    maxHealth = BarsHealth,
                    health = BarsHealth,
                    AcceptDamageOnlyFromPlayer = true,
                    VfxOffsetDefault = new Vector3(0, Size.Y / 2, 0),
                }
            )
            .At(foot.X, foot.Y);
}
