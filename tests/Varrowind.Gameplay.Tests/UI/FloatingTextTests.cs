/*
 * Checks the short texts that the HUD raises in the world: which prefab and wording each request
 * brings, how long a text stays, and where it goes when its time is up. Every test builds its own
 * HudGame, asks for texts through its Hud and lets frames run, because a text is in the scene only
 * after that. Arrived does this for the tests that expect one text. The tests of time step with
 * game.Seconds to just short of a deadline and then just past it, so both sides of the limit are
 * checked.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Tests.UI;

public sealed class FloatingTextTests
{
    /// <summary>
    /// Runs the request, lets frames pass and searches the scene. Single throws when it finds no
    /// text or more than one, so a request that brings a second object fails here.
    /// </summary>
    private static SceneObject Arrived(HudGame game, Action ask)
    {
        ask();
        game.Frames();
        var texts = new List<FloatingText>();
        game.Runtime.Scene.FindComponents(texts);
        return texts.Single().SceneObject;
    }

    /// <summary>
    /// Each row holds the prefab address, the request, the expected words, and then a colour and a
    /// font size. A null colour or size means that the row makes no demand on it, which is why only
    /// the damage rows fill them in.
    /// </summary>
    public static TheoryData<string, Action<UIGameHUD>, string, Color?, int?> Requests() =>
        new()
        {
            { UIGameHUD.CoinTextAddress, hud => hud.ShowCoinText(5, Vector3.Zero), "+5", null, null },
            { UIGameHUD.GlimmetTextAddress, hud => hud.ShowGlimmetText(1, Vector3.Zero), "+1", null, null },
            {
                UIGameHUD.DamageTextAddress,
                hud => hud.ShowDamageText(25, Vector3.Zero, true),
                "CRIT -25",
                DamageText.CriticalColor,
                DamageText.CriticalFontSize
            },
            {
                UIGameHUD.DamageTextAddress,
                hud => hud.ShowDamageText(7, Vector3.Zero, false),
                "-7",
                DamageText.NormalColor,
                DamageText.NormalFontSize
            },
            {
                UIGameHUD.BuffFireTextAddress,
                hud => hud.ShowBuffText(Vector3.Zero, BuffType.Fire),
                "template words",
                null,
                null
            },
            {
                UIGameHUD.BuffPoisonedTextAddress,
                hud => hud.ShowBuffText(Vector3.Zero, BuffType.Poison),
                "template words",
                null,
                null
            },
        };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_shows_its_text_from_its_address(
        string address,
        Action<UIGameHUD> ask,
        string words,
        Color? color,
        int? fontSize
    )
    {
        using var game = new HudGame();
        var text = Arrived(game, () => ask(game.Hud));

        Assert.Equal(address, text.GetComponent<PrefabInfo>().Found().PrefabName);
        var renderer = text.GetComponentInChildren<WorldTextRenderer>().Found();
        Assert.Equal(words, renderer.Text);
        // The pattern matches only a colour that is present, so rows with null skip the check.
        if (color is { } expected)
            Assert.Equal(expected, renderer.Color);
        if (fontSize is { } size)
        {
            Assert.Equal(size, text.GetComponent<DamageText>().Found().FontSize);
            // Boldness is derived from the size: the normal row compares the size with itself and
            // so expects plain text, while a critical size above the normal one expects bold.
            Assert.Equal(size > DamageText.NormalFontSize, renderer.Bold);
        }
        Assert.Equal(StateAnimator.ShowState, text.GetComponentInChildren<StateAnimator>().Found().State);
    }

    [Fact]
    public void A_text_hides_after_its_animation_and_goes_back_to_the_pool_two_seconds_later_even_when_paused()
    {
        using var game = new HudGame();
        var text = Arrived(game, () => game.Hud.ShowCoinText(3, new Vector3(40, 20, 0)));
        var coin = text.GetComponent<CoinText>().Found();
        Assert.Equal(HudGame.TextAnimation, coin.animLength);
        // The clock is stopped only once the text has arrived, so the whole life of the text is
        // measured with a time scale of zero.
        Time.TimeScale = 0;

        // The steps add up to 0.05 seconds past the animation, then 0.05 short of the full hiding
        // time, then 0.05 past it. The text must be hiding, still active, and switched off at
        // these three points.
        game.Seconds(HudGame.TextAnimation + 0.05);
        Assert.Equal(StateAnimator.HideState, text.GetComponentInChildren<StateAnimator>().Found().State);
        game.Seconds(FloatingText.HideSeconds - 0.1);
        Assert.True(text.ActiveSelf);
        game.Seconds(0.1);
        Assert.False(text.ActiveSelf);
        // A returned text hangs under an object that bears its address as name. This tells going
        // back to the pool from merely being switched off.
        Assert.Equal(UIGameHUD.CoinTextAddress, text.Transform.Parent?.SceneObject.Name);

        // The time scale is still zero here. The same object must come back with the new amount,
        // so words left over from its first use would show up as +3.
        var again = Arrived(game, () => game.Hud.ShowCoinText(4, Vector3.Zero));
        Assert.Same(text, again);
        Assert.Equal("+4", again.GetComponentInChildren<WorldTextRenderer>().Found().Text);
    }

    [Fact]
    public void Showing_a_text_again_restarts_its_time()
    {
        using var game = new HudGame();
        var text = Arrived(game, () => game.Hud.ShowDamageText(2, Vector3.Zero, false));
        // One second past the animation the text is already hiding, with one of its two hiding
        // seconds left.
        game.Seconds(HudGame.TextAnimation + 1);

        // The call goes straight to the component, so the same object is shown anew. Without a
        // restart it would be switched off a second later, long before the check at 0.1 seconds
        // short of a full new life.
        text.GetComponent<DamageText>().Found().SetDamageText(9, isCriticalHit: false);
        Assert.Equal(StateAnimator.ShowState, text.GetComponentInChildren<StateAnimator>().Found().State);
        game.Seconds(HudGame.TextAnimation + FloatingText.HideSeconds - 0.1);
        Assert.True(text.ActiveSelf);
        game.Seconds(0.2);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void Texts_made_while_a_request_waits_show_the_latest_values_asked_for()
    {
        using var game = new HudGame();
        // Both requests are made before a frame runs, so neither text exists yet. Each request
        // still brings its own text, but both read the last values, 40 and critical, and the 3 is
        // shown by neither.
        game.Hud.ShowDamageText(3, Vector3.Zero, false);
        game.Hud.ShowDamageText(40, Vector3.Zero, true);
        game.Frames();

        var texts = new List<WorldTextRenderer>();
        game.Runtime.Scene.FindComponents(texts);
        Assert.Equal(["CRIT -40", "CRIT -40"], texts.Select(t => t.Text));
    }

    [Fact]
    public void Without_a_pool_an_expired_text_is_only_switched_off()
    {
        using var game = new HudGame();
        var text = Arrived(game, () => game.Hud.ShowCoinText(1, Vector3.Zero));
        // The pool goes only after the text has arrived, so the text has nowhere to return to when
        // it expires. The parent is noted after this, and must be the same at the end.
        SceneObject.Destroy(game.Pool.SceneObject);
        var parent = text.Transform.Parent;

        game.Seconds(HudGame.TextAnimation + FloatingText.HideSeconds + 0.1);
        Assert.False(text.ActiveSelf);
        // Switched off must not mean destroyed: the object still exists and can be inspected.
        Assert.True(text.Exists());
        Assert.Equal(parent, text.Transform.Parent);
    }
}
