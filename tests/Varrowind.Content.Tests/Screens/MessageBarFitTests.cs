/*
 * Shows a global message on a landscape and a portrait screen and checks the bar's width and its
 * left and right edges against the canvas.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Content.Tests.Screens;

public sealed class MessageBarFitTests
{
    [Theory]
    [InlineData(1280, 720, 200)]
    [InlineData(720, 1280, 144)]
    public void The_message_bar_keeps_its_width_where_there_is_room_and_fits_a_portrait_screen(
        int width,
        int height,
        float barWidth
    )
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Width = width, Height = height });
        game.UntilStarted();
        GameManager.ShowGlobalMessage("Not enough coins!", large: false);
        // Half a second at 60 frames a second passes before the bar is measured.
        game.Frames(30);

        var bar = UIMessagePopupBar.Me!.RectTransform!;
        var screen = bar.Canvas!.Rect;
        // Width in canvas units, with half a unit of tolerance; the height is not checked.
        Assert.Equal(barWidth, bar.WorldRect.Size.X, 0.5f);
        Assert.True(bar.WorldRect.Min.X >= screen.Min.X && bar.WorldRect.Max.X <= screen.Max.X);
    }
}
