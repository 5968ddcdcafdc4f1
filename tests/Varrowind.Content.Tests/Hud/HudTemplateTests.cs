/*
 * Checks that the display, the message bar and the floating texts find their parts and have room
 * for what they show. Make hands each test the root of a display or bar, reusing the one in the
 * running level and loading the template only where there is none. The tests then put in real or
 * widest texts and compare the labels' preferred sizes with their boxes. Floating texts live in
 * the scene and not on the display, so Texts searches the scene for them.
 */
using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Content.Startup;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Content.Tests.Hud;

public sealed class HudTemplateTests
{
    /// <summary>The first scene's own display or message bar, or a new one where the scene has none.</summary>
    private static SceneObject Make(RunningGame game, string address)
    {
        // Reusing the live object matters because the tests read the static Me afterwards; a
        // second display beside the first would leave it unclear which one was measured. Any other
        // address gives null and is made from its template.
        Component? present = address switch
        {
            HudTemplates.GameHudAddress => UIGameHUD.Me,
            HudTemplates.MessageBarAddress => UIMessagePopupBar.Me,
            _ => null,
        };
        if (present is null)
            return game.Runtime.Instantiate(game.Runtime.Assets.LoadNow<Template>(address).Found());
        // Me is a component somewhere inside the canvas, so the climb to the topmost object gives
        // callers the same kind of root that a new instance would.
        var root = present.Transform;
        while (root.Parent is { } parent)
            root = parent;
        return root.SceneObject;
    }

    [Fact]
    public void The_display_finds_every_widget_it_draws_and_each_picture_has_its_sprite()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var canvas = Make(game, HudTemplates.GameHudAddress);
        game.Frames();

        var hud = UIGameHUD.Me;
        Assert.NotNull(hud);
        Assert.All(
            [
                hud.GlimmetCountText,
                hud.CoinCountText,
                hud.RegularChestCountText,
                hud.TreasureChestCountText,
                hud.PlayerLivesCountText,
                hud.messageText,
            ],
            Assert.NotNull
        );
        var hearts = hud.PlayerHealth;
        Assert.NotNull(hearts);
        // Other code can reach the health bar through the static instance, so it has to be the
        // very bar that the display holds.
        Assert.Same(hearts, UIHealthBar.instance);
        Assert.Equal(("heart", "heart_empty"), (hearts.redHeart?.Name, hearts.greyHeart?.Name));
        Assert.Equal(GameHudTemplate.HeartCount, hearts.hearts.Length);
        Assert.Equal(GameHudTemplate.PickedItemSlots, hud.PickableItems.Count);
        // Nothing is picked up yet, so the slots must start hidden. They are left out of the
        // sprite check below for the same reason.
        Assert.All(hud.PickableItems, slot => Assert.False(slot.SceneObject.ActiveSelf));
        Assert.False(hud.messageTextGo?.ActiveSelf);

        var images = new List<Image>();
        canvas.GetComponentsInChildren(images, includeInactive: true);
        // Veils and scrims are translucent flat colour; an opaque image without its sprite would be a bare box.
        var veils = images.Where(static image => image.Sprite is null && image.Color.A < 1);
        // An image without a sprite is excused only if its alpha is below 1 or it is a picked
        // item's slot. Inactive images are searched too, so a picture missing from a closed panel
        // is also found.
        Assert.All(images.Except(hud.PickableItems).Except(veils), image => Assert.NotNull(image.Sprite));
    }

    /// <summary>
    /// Each counter's object name with the widest text it has to hold. If a counter can grow
    /// longer, its row should grow with it.
    /// </summary>
    public static TheoryData<string, string> WidestTexts() =>
        new()
        {
            { UIGameHUD.GlimmetCountTextName, "30/30" },
            { UIGameHUD.CoinCountTextName, "88888" },
            { UIGameHUD.RegularChestCountTextName, "12/12" },
            { UIGameHUD.TreasureChestCountTextName, "3/3" },
            { UIGameHUD.PlayerLivesCountTextName, "x99" },
        };

    [Theory]
    [MemberData(nameof(WidestTexts))]
    public void A_counter_holds_its_widest_value_without_clipping(string counter, string text)
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var canvas = Make(game, HudTemplates.GameHudAddress);
        var label = Gameplay
            .Core.Utils.FindGameObject(UIGameHUD.Me.Found().SceneObject, counter)
            .Found()
            .GetComponent<Label>()
            .Found();
        label.Text = text;
        // The lower bound of 1 rejects a label that measures nothing, which would otherwise fit
        // any box.
        Assert.InRange(label.PreferredSize.X, 1, label.RectTransform.LocalRect.Size.X);
    }

    [Theory]
    [InlineData("Received 1000 coins.", false)]
    [InlineData("Not enough coins!", false)]
    [InlineData("Can't pick up more than 4 items.", false)]
    [InlineData("The chest is locked. Find the key somewhere in this level first.", true)]
    public void A_notice_fits_the_bar_at_its_size(string text, bool large)
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var canvas = Make(game, HudTemplates.GameHudAddress);
        Make(game, HudTemplates.MessageBarAddress);
        new SceneObject("Game").With(new GameManager());
        var bar = UIMessagePopupBar.Me.Found();
        bar.ShowMessageText(text, 3, large);

        var label = bar.MessageText.Found();
        // The room is the label's own rectangle. Only the height is compared, because a long
        // notice may wrap within the width and then needs more lines.
        var room = label.RectTransform.LocalRect.Size;
        Assert.InRange(label.PreferredSize.Y, 1, room.Y);
        // The same words are also put on the display's own message line, which has a different box
        // and must hold them as well.
        UIGameHUD.Me.Found().ShowMessageText(text, 3);
        var line = UIGameHUD.Me.Found().messageText.Found();
        Assert.InRange(line.PreferredSize.Y, 1, line.RectTransform.LocalRect.Size.Y);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2520, 1080)]
    [InlineData(720, 1280)]
    public void The_message_line_stands_above_the_boss_bar_clear_of_the_counters_and_the_pause_button(
        int width,
        int height
    )
    {
        using var game = RunningGame.InLevel(
            new LaunchOptions
            {
                Device = DeviceKind.Phone,
                Width = width,
                Height = height,
            }
        );
        game.UntilPlaying();
        var hud = UIGameHUD.Me!;
        // The boss bar and the message are shown together, since the line's place is checked
        // against the bar. The two frames let the layout follow before anything is measured.
        hud.ShowBossHealthBar(true);
        hud.ShowMessageText("Level 1: 2 lives left", 4);
        game.Frames(2);
        var line = hud.GetChildGo(UIGameHUD.MessageName)!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(line.Size.X > 100, "the line is too narrow to read");
        Assert.True(Screens.PanelShape.Inside(hud.GetComponent<RectTransform>()!.WorldRect, line));
        foreach (
            var name in new[] { UIGameHUD.StatsContainerName, UIGameHUD.PauseButtonName, UIGameHUD.BossHealthBarName }
        )
        {
            var other = hud.GetChildGo(name)!;
            // A hidden neighbour would make the overlap check below meaningless, so each must be
            // in view first.
            Assert.True(other.ActiveInHierarchy, name);
            Assert.False(Screens.PanelShape.Overlap(line, other.GetComponent<RectTransform>()!.WorldRect), name);
        }
        // The level's signs stand around the hero, below the bars; only a portrait screen has no room above them.
        var bar = hud.GetChildGo(UIGameHUD.BossHealthBarName)!.GetComponent<RectTransform>()!.WorldRect;
        // Comparing with Equal tests both directions. On the three wide shapes the line's lower
        // edge must be at or above the bar's top, and on 720 by 1280 it must not be.
        Assert.Equal(width > height, line.Min.Y >= bar.Max.Y);
    }

    [Theory]
    [InlineData(1280, 720, "Wizard King!")]
    [InlineData(720, 1280, "The chest is locked. Find the key somewhere in this level first.")]
    public void The_message_line_is_as_tall_as_its_lines(int width, int height, string text)
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Width = width, Height = height });
        game.UntilPlaying();
        var hud = UIGameHUD.Me!;
        hud.ShowMessageText(text, 4);
        game.Frames(2);

        var line = hud.GetChildGo(UIGameHUD.MessageName)!.GetComponent<RectTransform>()!.LocalRect.Size.Y;
        var lines = hud.messageText.Found().PreferredSize.Y;
        // The text and the frame's padding of four above and below; one line of nine rows for the short notice.
        Assert.Equal(lines + 8, line);
        Assert.Equal(text.Length < 20, lines == 9);
    }

    /// <summary>
    /// Pairs each buff text's address with the words expected on it. The test picks Fire for the
    /// fire address and Poison for any other, so a third row would need a change there.
    /// </summary>
    public static TheoryData<string, string> BuffWords() =>
        new()
        {
            { UIGameHUD.BuffFireTextAddress, FloatingTextTemplates.BuffFireWords },
            { UIGameHUD.BuffPoisonedTextAddress, FloatingTextTemplates.BuffPoisonedWords },
        };

    [Theory]
    [MemberData(nameof(BuffWords))]
    public void A_buff_text_shows_its_own_words_over_the_effects(string address, string words)
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        new SceneObject("Pool").With(new ObjectPoolManager());
        var canvas = Make(game, HudTemplates.GameHudAddress);
        game.Frames();
        UIGameHUD
            .Me.Found()
            .ShowBuffText(
                new Vector3(40, 30, 0),
                address == UIGameHUD.BuffFireTextAddress
                    ? Gameplay.Core.Buffs.BuffType.Fire
                    : Gameplay.Core.Buffs.BuffType.Poison
            );
        game.Frames();

        // Single fails on no text as well as on two, so one call must produce exactly one floating
        // text.
        var text = Assert.Single(Texts(game));
        Assert.Equal(words, text.Text);
        // A higher sorting layer is drawn later, which keeps the words in front of the effects
        // around them.
        Assert.True(text.SortingLayer > Varrowind.Content.Effects.Effect.SortingLayer);
    }

    [Fact]
    public void A_damage_text_rises_on_whole_units_and_goes_back_to_the_pool()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        new SceneObject("Pool").With(new ObjectPoolManager());
        var canvas = Make(game, HudTemplates.GameHudAddress);
        game.Frames();
        // The fractional start makes the rounding check mean something; from whole coordinates an
        // unrounded text could pass its first frame.
        var start = new Vector3(40.3f, 30.6f, 0);
        UIGameHUD.Me.Found().ShowDamageText(25, start, isCriticalHit: true);
        game.Frames();

        var text = Assert.Single(Texts(game));
        Assert.Equal("CRIT -25", text.Text);
        var heights = new List<float>();
        var damage = text.GetComponentInParent<DamageText>().Found();
        // Runs through the text's animation and its hiding at 60 frames a second, with two frames
        // to spare, so that by the end it has been put away. The position is checked before each
        // step, the first one included.
        for (var frame = 0; frame < 60 * (damage.animLength + FloatingText.HideSeconds) + 2; frame++)
        {
            var at = text.Transform.Position;
            Assert.Equal((MathF.Round(at.X), MathF.Round(at.Y)), (at.X, at.Y));
            heights.Add(at.Y);
            game.Frames();
        }
        // Index 30 is half a second in. The text must have risen by then and must not have sunk
        // below that height at the end.
        Assert.True(heights[30] > heights[0] && heights[^1] >= heights[30], "the text floats up");
        Assert.False(damage.SceneObject.ActiveSelf);
        // The returned object hangs under a parent named after its address, which is how the test
        // tells that it went back to the pool and wasn't merely hidden.
        Assert.Equal(UIGameHUD.DamageTextAddress, damage.Transform.Parent?.SceneObject.Name);
    }

    [Fact]
    public void A_character_health_bar_shows_a_half_filled_bar_after_a_hit()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var canvas = Make(game, HudTemplates.GameHudAddress);
        var owner = new SceneObject("Knight").At(100, 50);
        var bar = UIGameHUD.Me.Found().GetHealthBar(owner.Transform).Found();
        bar.SetPosition(new Vector3(100, 80, 0));
        bar.SetHealthAndShow(2, 4);
        // Twenty frames, a third of a second, give the bar time to fade in fully; the alpha of 1
        // below depends on it.
        game.Frames(20);

        // Health 2 of 4 gives 2 / 4 = 0.5 of the bar.
        Assert.Equal(0.5f, bar.fillImage.Found().FillAmount);
        Assert.Equal(1, bar.GetComponentInChildren<CanvasGroup>().Found().Alpha);
        Assert.Equal(StateAnimator.ShowState, bar.animator.Found().State);
        Assert.True(
            bar.GetComponentInChildren<Canvas>().Found().SortingLayer > Varrowind.Content.Effects.Effect.SortingLayer
        );
    }

    private static List<WorldTextRenderer> Texts(RunningGame game)
    {
        var texts = new List<WorldTextRenderer>();
        game.Runtime.Scene.FindComponents(texts);
        // Drops world text that has no FloatingText above it, so other writing in the level
        // doesn't upset the tests that expect a single text.
        texts.RemoveAll(text => text.GetComponentInParent<FloatingText>() is null);
        return texts;
    }
}
