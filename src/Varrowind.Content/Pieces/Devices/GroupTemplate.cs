/*
 * Assembles a group controller from a foot position and two delays in seconds: a gearbox picture,
 * an animator that starts on its two-frame animation, and a GroupObstacle that receives both
 * delays unchanged.
 */
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>A clockwork box whose gear ticks round as it fires its row of devices one after another.</summary>
internal static class GroupTemplate
{
    private const string Ticking = "Ticking";
    private const int TickFps = 4;

    public static SceneObject Group(Vector2 foot, float secondsBetweenRuns, float secondsBetweenDevices)
    {
        // The same renderer is both a component and the animator's target, so frame changes land
        // on the picture that is drawn.
        var picture = new SpriteRenderer("gearbox_0") { SortingLayer = LevelProps.PropLayer };
        // Shares the doors' tag, so distance from the hero doesn't switch it off.
        return new SceneObject("GroupController")
            .Tagged(DoorTemplates.NotOptimizableTag)
            .With(
                picture,
                new SpritesAnimator
                {
                    spriteRenderer = picture,
                    animations = [DeviceArt.Animation(Ticking, TickFps, "gearbox_0", "gearbox_1")],
                    playAnimationOnStart = Ticking,
                },
                new GroupObstacle
                {
                    DelayBeforeGroupActivation = secondsBetweenRuns,
                    DelayBetweenIndividualObstacles = secondsBetweenDevices,
                }
            )
            .At(foot.X, foot.Y);
    }
}
