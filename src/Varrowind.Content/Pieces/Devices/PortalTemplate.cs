using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>A stone arch around a turning swirl of light, that sends whoever steps into it to its partner.</summary>
internal static class PortalTemplate
{
    private const string Swirl = "Swirl";
    private const int SwirlFps = 8;

    /// <summary>Units from the arch's foot: the hero must step under it, not merely pass by.</summary>
    private const float Reach = 12;

    public static SceneObject Portal(Vector2 foot)
    {
        var picture = new SpriteRenderer("portal_0") { SortingLayer = LevelProps.SceneryLayer + 1 };
        return new SceneObject("Portal", GameLayers.Interactable)
            .With(
                picture,
                new SpritesAnimator
                {
                    spriteRenderer = picture,
                    animations = [DeviceArt.Animation(Swirl, SwirlFps, "portal_0", "portal_1", "portal_2", "portal_3")],
                    playAnimationOnStart = Swirl,
                },
                new TeleportationPortal { radius = Reach }
            )
            .At(foot.X, foot.Y);
    }
}
