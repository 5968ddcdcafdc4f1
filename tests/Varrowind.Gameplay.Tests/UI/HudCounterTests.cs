/*
 * Checks that the display's two counter setters write their label and return whether that label
 * exists, first on a full display and then on one built without children.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Tests.UI;

public sealed class HudCounterTests
{
    [Fact]
    public void The_counters_take_their_text_and_say_whether_the_display_has_them()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        Assert.True(hud.SetGlimmetCountText("15/30"));
        Assert.True(hud.SetCoinCountText("128"));
        Assert.Equal(("15/30", "128"), (hud.GlimmetCountText.Found().Text, hud.CoinCountText.Found().Text));

        var bare = game.Build(() => new SceneObject("OtherHUD").With(new UIGameHUD()))
            .GetComponent<UIGameHUD>()
            .Found();
        Assert.False(bare.SetGlimmetCountText("1"));
        Assert.False(bare.SetCoinCountText("1"));
        // The display that woke last has become the current one.
        Assert.Same(bare, UIGameHUD.Me);
    }
}
