/*
 * Exercises the display's key-item slots: showing an item takes the first free slot, hiding it by
 * id frees that slot, and a reset clears them all. HudGame builds two slots, so a third item is
 * the first one refused. Tests read the slots as a short string and compare that.
 */
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.Tests.UI;

public sealed class HudPickedItemTests
{
    private static readonly Sprite Key = new("key", 15, 7, default, () => new Bitmap(15, 7));

    /// <summary>
    /// One character per slot in order, K for active and - for hidden, so "-K" means the first slot
    /// is free and the second is taken.
    /// </summary>
    private static string Slots(HudGame game) =>
        string.Concat(game.Hud.PickableItems.Select(slot => slot.SceneObject.ActiveSelf ? 'K' : '-'));

    [Fact]
    public void A_key_shows_in_the_first_free_slot_and_hides_again_when_used()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        Assert.Equal(("--", 2), (Slots(game), hud.maxPickableItems));

        hud.ShowHidePickedItem(true, "key_red", Key);
        hud.ShowHidePickedItem(true, "key_blue", Key);
        Assert.Equal("KK", Slots(game));
        Assert.Same(Key, hud.PickableItems[0].Sprite);
        // The slot takes on the sprite's own size, 15 by 7.
        Assert.Equal(new System.Numerics.Vector2(15, 7), hud.PickableItems[0].RectTransform.SizeDelta);

        hud.ShowHidePickedItem(false, "key_red", null);
        Assert.Equal("-K", Slots(game));
        // The green key fills the gap the red one left, although the later slot is still occupied.
        hud.ShowHidePickedItem(true, "key_green", Key);
        Assert.Equal("KK", Slots(game));
        // Hiding an id that no slot holds changes nothing.
        hud.ShowHidePickedItem(false, "key_unknown", null);
        Assert.Equal("KK", Slots(game));
    }

    [Fact]
    public void A_new_level_and_the_hero_waking_start_with_every_slot_hidden()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        hud.ShowHidePickedItem(true, "key_red", Key);
        hud.Initialize();
        Assert.Equal("--", Slots(game));

        hud.ShowHidePickedItem(true, "key_red", Key);
        hud.ShowHidePickedItem(true, "key_blue", Key);
        hud.ResetAllPickedItems();
        Assert.Equal("--", Slots(game));
        // Blue sat in the second slot before the reset. Getting the first one now shows that the
        // reset also forgot which ids were held; otherwise blue would count as already shown.
        hud.ShowHidePickedItem(true, "key_blue", Key);
        Assert.Equal("K-", Slots(game));
    }

    [Fact]
    public void An_item_beyond_the_slots_is_refused_with_a_developer_message()
    {
        using var game = new HudGame();
        new SceneObject("Settings").With(new SettingsManager(), out var settings);
        // Developer messages reach the bar only with this switched on.
        settings.DebugMessagesOn = true;
        var hud = game.Hud;
        hud.ShowHidePickedItem(true, "a", Key);
        hud.ShowHidePickedItem(true, "b", Key);

        hud.ShowHidePickedItem(true, "c", Key);
        Assert.Equal("KK", Slots(game));
        Assert.Contains("Can't pick up more than 2 items.", game.LogLines);
        Assert.Equal("Can't pick up more than 2 items.", game.Bar.MessageText.Found().Text);
        Assert.Equal(MessageState.Showing, game.Bar.messageState);
    }

    [Fact]
    public void An_item_without_a_sprite_or_already_shown_takes_no_slot()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        // The refused call must not record the id, or the next call with a sprite would be taken
        // for a repeat.
        hud.ShowHidePickedItem(true, "a", null);
        Assert.Equal("--", Slots(game));
        hud.ShowHidePickedItem(true, "a", Key);
        hud.ShowHidePickedItem(true, "a", Key);
        Assert.Equal("K-", Slots(game));
        // One hide is enough, as the repeated show took no second slot.
        hud.ShowHidePickedItem(false, "a", null);
        Assert.Equal("--", Slots(game));
    }
}
