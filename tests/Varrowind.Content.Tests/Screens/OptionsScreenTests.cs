using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Screens;

public sealed class OptionsScreenTests
{
    private static RunningGame InOptions(LaunchOptions? options = null)
    {
        var game = RunningGame.InLevel(options);
        game.UntilPlaying();
        UIManager.Me!.SwitchScreen(UIOptions.ScreenName);
        game.Frames(2);
        return game;
    }

    private static void Click(RunningGame game, string widget)
    {
        Assert.Equal(WidgetSearch.Found, game.Game.FindWidget(widget, out var at));
        game.Runtime.Input.PointerDown(PointerId.Mouse, at);
        game.Frames();
        game.Runtime.Input.PointerUp(PointerId.Mouse, at);
        game.Frames();
    }

    [Fact]
    public void One_click_on_graphics_moves_the_level_on_once()
    {
        using var game = InOptions();
        Assert.Equal(3, GameManager.Me!.GraphicsQuality);
        UIOptions.Me!.OnGraphicsButtonClicked();
        Assert.Equal(1, GameManager.Me.GraphicsQuality);
        game.Frames();
        Assert.Equal(1, GameManager.Me.GraphicsQuality);
        UIOptions.Me!.OnGraphicsButtonClicked();
        Assert.Equal(2, GameManager.Me.GraphicsQuality);
        Click(game, "GRAPHICS QUALITY: Med");
        Assert.Equal(3, GameManager.Me.GraphicsQuality);
    }
}
