using Varrowind.Desktop.Launch;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;

namespace Varrowind.Desktop.Window;

/// <summary>The window's icon: the hero's head, from the game's own sprites.</summary>
internal static class WindowIcon
{
    public const string SpriteName = "halvric_head";

    /// <summary>The icon's pixels; a malformed art file throws a ContentException that names it.</summary>
    public static Bitmap Load(string contentFolder) =>
        ArtLibrary.Load(contentFolder).FindSprite(SpriteName)?.Pixels
        ?? throw new StartupException($"no sprite {SpriteName} in {contentFolder} for the window's icon");
}
