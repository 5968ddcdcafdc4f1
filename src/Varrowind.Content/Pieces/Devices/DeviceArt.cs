using Varrowind.Content.Effects;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>The clips and animations that the devices are drawn with, from the sprites of the game's art.</summary>
internal static class DeviceArt
{
    /// <summary>A clip of the sprites in turn; none when the art has none of them, which is reported as a fault.</summary>
    public static SpriteClip? Clip(string name, float fps, bool loop, params string[] sprites) =>
        EffectArt.Frames(sprites).ToList() is { Count: > 0 } frames ? new SpriteClip(name, frames, fps, loop) : null;

    public static SpritesAnimator.Animation Animation(string name, int fps, params string[] sprites) =>
        new()
        {
            name = name,
            fps = fps,
            frames = [.. EffectArt.Frames(sprites)],
        };
}
