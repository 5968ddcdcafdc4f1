/*
 * Loads the window icon from the shipped content and checks its size and, by the low alpha byte,
 * that it has both opaque and clear pixels.
 */
using Varrowind.Desktop.Window;

namespace Varrowind.Desktop.Tests.Window;

public sealed class WindowIconTests
{
    [Fact]
    public void The_icon_is_the_heros_head_from_the_shipped_sprites()
    {
        var icon = WindowIcon.Load(Path.Combine(AppContext.BaseDirectory, "content"));

        Assert.Equal((15, 13), (icon.Width, icon.Height));
        Assert.Contains(icon.Pixels, pixel => (pixel & 0xFF) == 0xFF);
        Assert.Contains(icon.Pixels, pixel => (pixel & 0xFF) == 0);
    }
}
