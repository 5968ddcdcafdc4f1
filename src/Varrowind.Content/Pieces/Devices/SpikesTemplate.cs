/*
 * Builds a spike trap as a parent with the trigger box and InteractableVerticalSpikes, and a child
 * with the animator and its clips. The clips are keyed by names that InteractableVerticalSpikes
 * declares. A nullable rest time decides whether the trap triggers by itself.
 */
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>
/// Red-tipped spikes in a slotted iron grate: their tips show in the slots at rest, they thrust up a tile and sink
/// again.
/// </summary>
internal static class SpikesTemplate
{
    /// <summary>The reach of spikes that stand up, from the top of their grate.</summary>
    private static readonly Vector2 ReachSize = new(14, 11);

    private const float GrateHeight = 3;
    /// <summary>
    /// Three frames at 20 a second take 0.15 seconds, against 0.5 for the three sinking frames at
    /// 6.
    /// </summary>
    private const int ThrustFps = 20;
    private const int SinkFps = 6;

    /// <summary>
    /// Null turns automatic triggering off; the delay is then still set, to 2.
    /// </summary>
    public static SceneObject Spikes(Vector2 foot, float? secondsAtRest)
    {
        AnimationPair[] clips =
        [
            .. Pair(InteractableVerticalSpikes.IdleAnimation, 1, true, "spikes_rest"),
            .. Pair(InteractableVerticalSpikes.AttackAnimation, ThrustFps, false, "spikes_0", "spikes_1", "spikes_2"),
            .. Pair(InteractableVerticalSpikes.DownAnimation, SinkFps, false, "spikes_1", "spikes_0", "spikes_rest"),
        ];
        var sprite = new SceneObject("Sprite").With(
            new SpriteClipAnimator { SortingLayer = LevelProps.PropLayer },
            new AnimationHolder { Animations = clips }
        );
        // The box starts disabled, to match spikes at rest. Its centre is 3 + 11 / 2 = 8.5, so it
        // spans 3 to 14 above the foot.
        return new SceneObject("Spikes", GameLayers.Interactable)
            .With(
                new BoxCollider(ReachSize, new Vector2(0, GrateHeight + ReachSize.Y / 2))
                {
                    IsTrigger = true,
                    Enabled = false,
                },
                new InteractableVerticalSpikes
                {
                    AutoTrigger = secondsAtRest is not null,
                    AutoTriggerDelay = secondsAtRest ?? 2,
                }
            )
            .WithChildren(sprite)
            .At(foot.X, foot.Y);
    }

    /// <summary>
    /// Yields one pair, or none when DeviceArt.Clip returns null, so the array may hold fewer than
    /// three clips.
    /// </summary>
    private static IEnumerable<AnimationPair> Pair(string key, float fps, bool loop, params string[] sprites)
    {
        if (DeviceArt.Clip(key, fps, loop, sprites) is { } clip)
            yield return new AnimationPair(key, clip);
    }
}
