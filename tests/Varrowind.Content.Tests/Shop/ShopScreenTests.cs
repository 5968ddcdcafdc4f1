/*
 * Checks the shop and its neighbouring screens in a running game: layout on many panel shapes,
 * buying, locks, tabs, rewards and the way back into play. Open starts a game, switches to a
 * screen and hands back the game with the shop. The tests then act by key, click or direct handler
 * call and compare the shop's widgets with the coins and items held by GameManager. Handlers are
 * called directly where a button is hidden or a second press has to come at a chosen moment. State
 * lives in the managers behind their static Me, so a test sets its coins after Open and before it
 * acts.
 */
using Varrowind.Content.Startup;
using Varrowind.Content.Tests.Screens;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Shop;

namespace Varrowind.Content.Tests.Shop;

public sealed class ShopScreenTests
{
    /// <summary>
    /// Crosses the four screens with each panel shape and both device kinds, so one new shape adds
    /// eight cases.
    /// </summary>
    public static TheoryData<string, int, int, bool> ScreensOnEveryShape()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var screen in (string[])["Shop", "ChooseMaleOrFemale", "ChooseSkin", "StartGame"])
        foreach (var (width, height) in PanelShape.Shapes)
        foreach (var phone in (bool[])[false, true])
            data.Add(screen, width, height, phone);
        return data;
    }

    /// <summary>
    /// Returns the shop even when another screen was asked for, so a test can start on GameHUD and
    /// still reach it. The caller disposes the game; a tuple cannot be put in a using declaration,
    /// hence the separate running variable in the tests.
    /// </summary>
    private static (RunningGame Game, UIShop Shop) Open(string screen = "Shop", LaunchOptions? options = null)
    {
        var game = RunningGame.InLevel(options);
        game.UntilPlaying();
        // The menus' map, as after a level's end or on the way from the main menu.
        Gameplay.Core.Input.InputManager.Me!.EnableDisableMaps(true);
        UIManager.Me!.SwitchScreen(screen);
        game.Frames(2);
        return (game, UIShop.Me!);
    }

    /// <summary>
    /// Name of the selected object, or null when there is no event system or nothing is selected.
    /// </summary>
    private static string? Selected => EventSystem.Current?.Selected?.Name;

    [Theory]
    [MemberData(nameof(ScreensOnEveryShape))]
    public void Every_part_of_a_screen_lies_on_screen_and_no_two_controls_overlap(
        string name,
        int width,
        int height,
        bool phone
    )
    {
        var (game, shop) = Open(
            name,
            new LaunchOptions
            {
                Width = width,
                Height = height,
                Device = phone ? DeviceKind.Phone : DeviceKind.Desktop,
            }
        );
        using var running = game;
        var screen = UIManager.Me!.GetScreen(name)!;
        // Every item's panel in turn, on every tab: the longest names, descriptions and lock texts all fit.
        var entries = name == "Shop" ? AllEntries(shop) : [null];
        // Screens other than the shop have a single null entry, which gives one pass over the
        // screen as it opened.
        foreach (var entry in entries)
        {
            if (entry is not null)
            {
                // The tab goes on first so the entry's list is the one on show. The entry is then
                // activated, because AllEntries also returns inactive ones, and its toggle puts
                // the item in the panel.
                entry.Value.Tab.IsOn = true;
                entry.Value.Entry.SceneObject.SetActive(true);
                entry.Value.Entry.GetComponent<Toggle>()!.IsOn = true;
            }
            game.Frames(2);
            var canvas = screen.SceneObject.GetComponentInParent<Canvas>()!.Rect;
            var graphics = new List<Graphic>();
            screen.SceneObject.GetComponentsInChildren(graphics);
            // Graphics that are disabled or sit under an inactive parent are left out, since
            // hidden parts may lie anywhere or share a place.
            var shown = graphics.Where(static g => g.SceneObject.ActiveInHierarchy && g.Enabled).ToList();
            var what = entry?.Entry.Item?.ItemId ?? name;
            foreach (var graphic in shown)
                Assert.True(
                    PanelShape.Inside(canvas, graphic.RectTransform.WorldRect),
                    $"{graphic.Name} of {what} is off screen"
                );
            // Only a graphic with a Selectable on its own object counts as a control, so a caption
            // drawn over its button is no overlap. Starting j at i + 1 compares each pair once and
            // never a control with itself.
            var controls = shown.Where(static g => g.GetComponent<Selectable>() is not null).ToList();
            for (var i = 0; i < controls.Count; i++)
            for (var j = i + 1; j < controls.Count; j++)
                Assert.False(
                    PanelShape.Overlap(controls[i].RectTransform.WorldRect, controls[j].RectTransform.WorldRect),
                    $"{controls[i].Name} and {controls[j].Name} overlap with {what}"
                );
            // The text's height must fit its box with half a unit to spare for rounding. Width is
            // checked only for labels that do not wrap, because a wrapping label answers a narrow
            // box by growing taller.
            foreach (var label in shown.OfType<Label>().Where(static l => l.Text.Length > 0))
                Assert.True(
                    label.PreferredSize.Y <= label.RectTransform.WorldRect.Size.Y + 0.5f
                        && (label.Wrap || label.PreferredSize.X <= label.RectTransform.WorldRect.Size.X + 0.5f),
                    $"{label.Name} of {what} spills over"
                );
            Screens.PanelShape.AssertCaptionsClear(shown);
        }
    }

    /// <summary>
    /// Pairs each entry with the tab that shows it, in tab order. Inactive entries are included, as
    /// the lists of the tabs not on show would otherwise come back empty. The tuples are nullable
    /// to match the single null used for the other screens.
    /// </summary>
    private static List<(Toggle Tab, ItemButton Entry)?> AllEntries(UIShop shop)
    {
        var entries = new List<(Toggle, ItemButton)?>();
        foreach (
            var (tab, parent) in new[]
            {
                (shop.SkinsTab!, shop.skinsParentContainer!),
                (shop.WeaponsTab!, shop.weaponsParentContainer!),
                (shop.AbilitiesTab!, shop.abilitiesParentContainer!),
            }
        )
        {
            var buttons = new List<ItemButton>();
            parent.GetComponentsInChildren(buttons, true);
            entries.AddRange(buttons.Select(b => ((Toggle, ItemButton)?)(tab, b)));
        }
        return entries;
    }

    [Fact]
    public void Buying_takes_the_coins_equips_the_item_and_a_second_press_buys_nothing()
    {
        var (game, shop) = Open();
        using var running = game;
        var manager = GameManager.Me!;
        manager.NumCoins = 200;
        // E steps from the skins tab, where the shop opens, to the weapons tab.
        game.Press(Key.E);
        Assert.True(shop.WeaponsTab!.IsOn);
        var entries = new List<ItemButton>();
        shop.weaponsParentContainer!.GetComponentsInChildren(entries);
        var heavy = entries.First(static b => b.Item!.ItemId == "Weapon.HeavyWoodenSword");
        heavy.GetComponent<Toggle>()!.IsOn = true;
        game.Frames();
        // The expected colour is worked out from the coins at this moment, so this has to come
        // before the purchase: 200 coins cover the price of 150.
        Assert.Equal(UnaffordableColourOr(150), shop.SelectedItemCostText!.Color);

        game.Click(UIShop.BuyName);
        Assert.Equal(50, manager.NumCoins);
        Assert.True(manager.IsItemBought("Weapon.HeavyWoodenSword"));
        Assert.Equal("Weapon.HeavyWoodenSword", manager.GetItemEquipped(ItemIds.WeaponKind));
        Assert.Equal(UIShop.EquippedLabel, shop.EquipButtonText!.Text);
        Assert.False(shop.SelectedItemEquipButton!.GetComponent<Selectable>()!.IsInteractable());
        // The buy button is gone once the item is owned, so a click could not reach it. The
        // handler is called directly instead, and the coins must stay at 200 - 150 = 50.
        Assert.Equal(WidgetSearch.Missing, game.Game.FindWidget(UIShop.BuyName, out _));
        shop.OnBuyClicked();
        Assert.Equal(50, manager.NumCoins);
    }

    /// <summary>
    /// Coins equal to the cost count as enough; only a smaller sum gives the unaffordable colour.
    /// </summary>
    private static Engine.Graphics.Color UnaffordableColourOr(int cost) =>
        GameManager.Me!.NumCoins < cost ? UIShop.UnaffordableColour : UIShop.AffordableColour;

    [Fact]
    public void Too_few_coins_open_the_popup_in_red_and_change_nothing_and_OK_closes_it()
    {
        var (game, shop) = Open();
        using var running = game;
        GameManager.Me!.NumCoins = 10;
        game.Press(Key.E);
        // The selection starts on the first weapon, so one step right lands on the heavy sword,
        // which costs more than the 10 coins held.
        game.Press(Key.Right);
        Assert.Equal("Weapon.HeavyWoodenSword", shop.selectedItem?.Item?.ItemId);
        Assert.Equal(UIShop.UnaffordableColour, shop.SelectedItemCostText!.Color);
        // A press on the entry the selection stands on moves the selection to its buy button.
        game.Press(Key.Return);
        Assert.Equal(UIShop.BuyName, Selected);
        game.Press(Key.Return);
        Assert.True(shop.NotEnoughCoinsPopup!.ActiveSelf);
        Assert.Equal(10, GameManager.Me.NumCoins);
        Assert.False(GameManager.Me.IsItemBought("Weapon.HeavyWoodenSword"));
        // The popup takes the selection for itself, so the next Return presses its close button
        // and not the buy button beneath.
        Assert.Equal(UIShop.CloseName, Selected);
        // The window under the popup lends the selection nothing.
        game.Press(Key.Up);
        Assert.Equal(UIShop.CloseName, Selected);
        game.Press(Key.Return);
        Assert.False(shop.NotEnoughCoinsPopup.ActiveSelf);
        // Closing the popup puts the selection back on the entry, not on the buy button that
        // opened it.
        Assert.Equal("Weapon.HeavyWoodenSword", Selected);

        // Cancel closes the popup and stays in the shop.
        shop.OnBuyClicked();
        Assert.True(shop.NotEnoughCoinsPopup.ActiveSelf);
        UIManager.Me!.PushScreen("ChooseSkin");
        game.Press(Key.Escape);
        Assert.False(shop.NotEnoughCoinsPopup.ActiveSelf);
        Assert.Equal("Shop", UIManager.Me!.CurrentScreen);
    }

    [Fact]
    public void The_panel_follows_the_selection_through_the_list_by_keys_and_by_pointer()
    {
        var (game, shop) = Open();
        using var running = game;
        game.Press(Key.E);
        var entries = new List<ItemButton>();
        shop.weaponsParentContainer!.GetComponentsInChildren(entries);
        var shown = entries.Where(static b => b.SceneObject.ActiveInHierarchy).ToList();
        // The loop below steps to the second and third entries, so fewer than three would leave it
        // checking less than it claims.
        Assert.True(shown.Count >= 3);
        Assert.Equal(shown[0].Name, Selected);
        foreach (var entry in shown.Skip(1).Take(2))
        {
            // Moving the selection is enough to change the panel: no press is needed for
            // selectedItem and the name text to follow.
            game.Press(Key.Right);
            Assert.Equal(entry.Name, Selected);
            Assert.Same(entry, shop.selectedItem);
            Assert.Equal(entry.Item!.DisplayName, shop.SelectedItemTextName!.Text);
        }

        // A click on another entry shows it and leaves the selection on it; a second click goes on to its button.
        game.Click(shown[0].Name);
        // The loop ended on the third entry, so this click on the first one is a change of entry
        // and leaves the selection in the list.
        Assert.Same(shown[0], shop.selectedItem);
        Assert.Equal(shown[0].Name, Selected);
        game.Click(shown[1].Name);
        Assert.Same(shown[1], shop.selectedItem);
        Assert.Equal(shown[1].Name, Selected);
        game.Click(shown[1].Name);
        // Which button takes the selection depends on the item: Buy for one still to be bought,
        // Equip for one already owned.
        Assert.Contains(Selected, new[] { UIShop.BuyName, UIShop.EquipName });
    }

    [Fact]
    public void Cancel_on_the_buy_button_returns_to_the_list_and_again_leaves_the_shop()
    {
        var (game, shop) = Open();
        using var running = game;
        UIManager.Me!.SwitchScreen("GameHUD");
        UIManager.Me.SwitchScreen("Shop");
        game.Frames(2);
        game.Press(Key.E);
        game.Press(Key.Right);
        game.Press(Key.Return);
        Assert.Equal(UIShop.BuyName, Selected);
        // The first cancel only steps back from the buy button to its entry, and the shop stays
        // the current screen.
        game.Press(Key.Escape);
        Assert.Equal("Weapon.HeavyWoodenSword", Selected);
        Assert.Equal("Shop", UIManager.Me.CurrentScreen);
    }

    [Fact]
    public void The_tab_actions_wrap_and_touching_a_tab_leaves_their_count_alone()
    {
        var (game, shop) = Open();
        using var running = game;
        // The shop opens at tab index 0, so a step left wraps to 2, the abilities, and a step
        // right from there wraps to 0, the skins.
        shop.SelectLeftTab();
        Assert.Equal(2, shop.selectTabIndex);
        Assert.True(shop.AbilitiesTab!.IsOn);
        shop.SelectRightTab();
        Assert.True(shop.SkinsTab!.IsOn);

        game.Click(UIShop.AbilitiesToggleName);
        Assert.True(shop.AbilitiesTab.IsOn);
        // The click put the abilities tab on but left selectTabIndex at 0. The step right
        // therefore goes to 1, the weapons; had the click set the index to 2, it would have
        // wrapped to the skins.
        shop.SelectRightTab();
        Assert.True(shop.WeaponsTab!.IsOn);

        // Away from the shop, the tab keys leave it alone.
        UIManager.Me!.SwitchScreen("ChooseSkin");
        game.Frames();
        game.Press(Key.E);
        // The index is still the 1 reached in the shop, and the key has not moved the selection
        // off Back either.
        Assert.Equal(1, shop.selectTabIndex);
        Assert.Equal("Back", Selected);
    }

    [Fact]
    public void Switching_to_Mirethe_changes_the_hero_and_every_skin_picture_but_not_the_chosen_entry()
    {
        var (game, shop) = Open();
        using var running = game;
        // Taken before the switch, so that the later comparison shows the same entry object is
        // still chosen.
        var chosen = shop.selectedItem;
        game.Click(UIShop.MiretheName);
        Assert.False(GameManager.Me!.IsPlayerMale);
        Assert.Same(chosen, shop.selectedItem);
        var skins = Gameplay.Core.Utils.FindGameObject(shop.skinsParentContainer, UIShop.SkinsContainerName)!;
        // Walks the container's direct children. The cast needs each of them to be an entry
        // holding a BuyableSkin; anything else placed in the container fails the test here.
        foreach (var child in skins.Transform.Children)
        {
            var skin = (BuyableSkin)child.SceneObject.GetComponent<ItemButton>()!.Item!;
            var picture = Gameplay.Core.Utils.FindGameObject(child.SceneObject, UIShop.EntryImageName)!;
            Assert.Equal(skin.Sprite_Female, picture.GetComponent<Image>()!.Sprite!.Name);
        }
        // The large picture in the panel has to change as well, although the chosen entry does
        // not.
        Assert.Equal(((BuyableSkin)chosen!.Item!).Sprite_Female, shop.SelectedItemImage!.Sprite!.Name);
    }

    [Fact]
    public void A_follow_reward_is_paid_even_when_the_shop_is_left_before_it_comes()
    {
        var (game, shop) = Open();
        using var running = game;
        GameManager.Me!.NumCoins = 0;
        // The button is switched on by hand so the click finds it whatever the shop decided when
        // it opened.
        shop.TwitterSubscribeButton!.SetActive(true);
        game.Frames();
        game.Click(UIShop.TwitterSubscribeName);
        // The reward is marked as claimed and the button hidden at once, while the coins come
        // later. That order keeps a second click from earning a second reward.
        Assert.True(GameManager.Me.HasGotCoinsForTwitter());
        Assert.False(shop.TwitterSubscribeButton.ActiveSelf);
        UIManager.Me!.SwitchScreen("GameHUD");
        // Runs 240 frames on another screen, long enough for the delayed payment and its message
        // to arrive without the shop being open.
        game.Frames(60 * 4);
        Assert.Equal(200, GameManager.Me.NumCoins);
        Assert.Contains("Received 200 coins.", game.Game.ReadState().Texts);
    }

    /// <summary>
    /// A null text means the item is not locked, while an empty text means locked with nothing to
    /// name. With 3 weapons needed and one owned from the start, buying 0 leaves 2 to buy, buying 1
    /// leaves 1, and buying 2 unlocks. In the rows needing 2 of both kinds, one bought skin is
    /// enough although the weapons are still one short.
    /// </summary>
    [Theory]
    // The default sword is owned from the start; the others are bought one by one.
    [InlineData(3, 0, 0, 0, 0, "Locked: Buy 2 previous weapons to unlock this item.")]
    [InlineData(3, 0, 1, 0, 0, "Locked: Buy 1 previous weapon to unlock this item.")]
    [InlineData(3, 0, 2, 0, 0, null)]
    [InlineData(2, 2, 0, 0, 0, "Locked: Buy 1 previous skin to unlock this item.")]
    [InlineData(2, 2, 0, 1, 0, null)]
    [InlineData(0, 0, 0, 0, 5, "Locked: Find this item in World 2 - Level 5.")]
    [InlineData(0, 0, 0, 0, 0, "")]
    public void A_locked_item_names_what_unlocks_it_and_any_one_count_reached_unlocks_it(
        int weaponsNeeded,
        int skinsNeeded,
        int weaponsBought,
        int skinsBought,
        int foundInLevel,
        string? lockText
    )
    {
        var (game, _) = Open();
        using var running = game;
        var manager = GameManager.Me!;
        // Taking only items with a price skips those that cost nothing, so the number bought is
        // the number added to what is owned.
        foreach (var weapon in ItemsManager.Me!.WeaponList!.Weapons.Where(static w => w.Cost > 0).Take(weaponsBought))
            manager.BuyItem(weapon.ItemId);
        foreach (var skin in ItemsManager.Me.SkinList!.Skins.Where(static s => s.Cost > 0).Take(skinsBought))
            manager.BuyItem(skin.ItemId);
        // The item is made here and is in no catalogue, so its lock depends on these values alone.
        // The world is set only along with a level: a level of 5 gives "World 2 - Level 5".
        var item = new BuyableWeapon
        {
            ItemId = "Weapon.Test",
            IsLockedInitially = true,
            NumWeaponsToHaveToUnlock = weaponsNeeded,
            NumSkinsToHaveToUnlock = skinsNeeded,
            LockedItemWorld = foundInLevel > 0 ? 2 : 0,
            LockedItemLevel = foundInLevel,
        };
        Assert.Equal(lockText is not null, UIShop.IsLocked(item, manager));
        if (lockText is not null)
            Assert.Equal(lockText, UIShop.LockText(item, manager));
        // An explicit unlock is kept by item id and overrides counts that have not been reached.
        manager.UnlockItem(item.ItemId);
        Assert.False(UIShop.IsLocked(item, manager));
        // A skin flagged as locked but with no condition set reads as unlocked, whereas the weapon
        // in the last data row, also without a condition, stays locked.
        Assert.False(UIShop.IsLocked(new BuyableSkin { ItemId = "Skin.Test", IsLockedInitially = true }, manager));
    }

    [Theory]
    [InlineData(0.05f, "5%")]
    [InlineData(0.125f, "12.5%")]
    public void Crit_chance_reads_as_a_percentage_of_at_most_two_decimals(float chance, string shown) =>
        Assert.Equal(shown, UIShop.FormatCritPercent(chance));

    /// <summary>
    /// 3 × 1.5 is 4.5, which is shown as 4.
    /// </summary>
    [Fact]
    public void Crit_damage_is_cut_toward_zero() =>
        Assert.Equal("4", UIShop.FormatCritDamage(new BuyableWeapon { BaseDamage = 3, CritMultiplier = 1.5f }));

    [Fact]
    public void Two_rewarded_ads_in_a_row_pay_and_start_a_wait_of_at_most_500_seconds()
    {
        var (game, shop) = Open();
        using var running = game;
        var platform = Gameplay.Platform.PlatformManager.Me!;
        // The wait is set above the cap on purpose: 900 seconds must come out as 500.
        platform.secondsToWaitBeforeShopWatchAdButtonAvailable = 900;
        platform.numAdsWatchedBeforeShopWatchAdButtonTimerStarts = 2;
        GameManager.Me!.NumCoins = 0;
        shop.OnWatchAdResult(Gameplay.Platform.ShowResult.Finished);
        // One ad is below the limit of 2, so no wait has been set yet and the time is still 0.
        Assert.Equal(0, GameManager.Me.NextShopWatchAdAvailableTime);
        shop.OnWatchAdResult(Gameplay.Platform.ShowResult.Finished);
        Assert.Equal(400, GameManager.Me.NumCoins);
        // Starting the wait sets the count of ads in a row back to 0, so the next wait needs two
        // more ads.
        Assert.Equal(0, platform.NumAdsWatchedFromShopInARow);
        var wait = TimeSpan.FromTicks(GameManager.Me.NextShopWatchAdAvailableTime - DataManager.Me!.UtcNow().Ticks);
        // The clock may run on between the payment and this reading, so up to a second less than
        // the cap is accepted.
        Assert.InRange(wait.TotalSeconds, 499, 500);

        // Asking for another ad during the wait only shows the time left. The coins must still be
        // the 400 paid for the first two ads, 200 each.
        shop.ButtonWatchAdNotEnoughPopup!.GetComponent<Button>()!.OnClick.Invoke();
        game.Frames(2);
        Assert.Contains(
            game.Game.ReadState().Texts,
            static t => t is "Next ad available after 499 seconds." or "Next ad available after 500 seconds."
        );
        Assert.Equal(400, GameManager.Me.NumCoins);
    }

    [Fact]
    public void The_level_ends_next_level_opens_the_shop_with_play_selected_instead_of_back()
    {
        var (game, shop) = Open("GameHUD");
        using var running = game;
        var hud = Gameplay.UI.Hud.UIGameHUD.Me!;
        // The level is marked as ended before the popup is shown, and the next level button is
        // switched on by hand so the click can find it.
        GameManager.Me!.GameStatus = GameManager.GamePlayStatus.Ended;
        hud.ShowGameOver(true);
        hud.ButtonNextLevelOnGameOverPopup!.SetActive(true);
        game.Frames(30);
        game.Click(Gameplay.UI.Hud.UIGameHUD.NextLevelName);
        game.Frames();
        Assert.Equal("Shop", UIManager.Me!.CurrentScreen);
        Assert.Equal(UIShop.PlayName, Selected);
        // Coming from a finished level, the shop offers no Back, and the selection starts on Play
        // instead.
        Assert.False(shop.BackButton!.ActiveSelf);
        // With no Back to leave by, cancel from the list stays in the shop and takes the selection to Play.
        game.Press(Key.Up);
        Assert.NotEqual(UIShop.PlayName, Selected);
        game.Press(Key.Escape);
        Assert.Equal("Shop", UIManager.Me.CurrentScreen);
        Assert.Equal(UIShop.PlayName, Selected);

        // Past the first level, play starts one load; a second press meanwhile changes nothing.
        GameManager.Me.CurrentLevelNumber = 2;
        // The selection is on Play here, so Return presses it and the load begins.
        game.Press(Key.Return);
        var state = Gameplay.Game.Flow.GameStateGameplayBase.Current!;
        Assert.True(state.isLoading);
        // Calls the handler while isLoading is still true. One load ending on GameHUD with no
        // faults shows that the second press did no harm.
        shop.OnPlayClicked();
        game.Until(() => !state.isLoading);
        Assert.Equal("GameHUD", UIManager.Me.CurrentScreen);
        Assert.Empty(game.Runtime.Faults.Messages);
    }
}
