/*
 * Fills the shop's lists, shows the chosen entry in the item panel and carries out buying and
 * equipping. SetUpList gives the entries their listeners and may switch one on; that leads to
 * OnItemClicked, which stores the entry in selectedItem and refreshes the panel. Buying and
 * equipping read selectedItem, change the game manager's state, save, and then refresh the panel
 * and move the selection back to the entry. Ownership, balance and equipped items are read from
 * the game manager at each refresh, so a change to them shows only after another refresh.
 */
using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Shop;

// The lists, the selected item's panel, and buying and equipping.
public sealed partial class UIShop
{
    public const string SelectedItemPanelName = "SelectedItemPanel";
    public const string SelectedItemImageName = "SelectedItemImage";
    public const string SelectedItemCompanionImageName = "SelectedItemCompanionImage";
    public const string BuyButtonsName = "BuyButtons";
    public const string BuyName = "Buy";
    public const string CostName = "Cost";
    public const string EquipName = "Equip";
    public const string EquipTextName = "Text";
    public const string LockedItemName = "LockedItem";
    public const string StatsName = "Stats";
    public const string GlimmetCostPerUseName = "GlimmetCostPerUse";
    public const string GlimmetCostTextName = "GlimmetCostText";
    public const string DamageTextName = "DamageText";
    public const string RangeTextName = "RangeText";
    public const string CritPercentTextName = "CritPercentText";
    public const string CritDamageTextName = "CritDamageText";
    public const string DescriptionTextName = "DescriptionText";
    public const string NameTextName = "NameText";
    public const string GeneratedDescriptionName = "DescriptionGeneratedText";
    public const string NotEnoughCoinsName = "NotEnoughCoins";
    public const string EquipLabel = "EQUIP";
    public const string EquippedLabel = "EQUIPPED";

    /// <summary>
    /// Colours of the cost label, chosen at each refresh by comparing the balance with the cost.
    /// </summary>
    public static readonly Color UnaffordableColour = new(1, 0, 0, 1);
    public static readonly Color AffordableColour = new(1, 1, 1, 1);

    public SceneObject? SelectedItemPanel { get; private set; }

    public Image? SelectedItemImage { get; private set; }

    public Image? SelectedItemCompanionImage { get; private set; }

    /// <summary>
    /// Hidden by OnBuyClicked as a purchase begins, and shown again by a refresh for an item that
    /// is not owned.
    /// </summary>
    public SceneObject? BuyButtonsContainer { get; private set; }

    public SceneObject? SelectedItemBuyButton { get; private set; }

    public Label? SelectedItemCostText { get; private set; }

    public SceneObject? SelectedItemEquipButton { get; private set; }

    public Label? EquipButtonText { get; private set; }

    public Label? LockedItemText { get; private set; }

    public SceneObject? StatsGo { get; private set; }

    public SceneObject? GlimmetCostPerUseGO { get; private set; }

    public Label? SelectedItemTextGlimmetCostPerUse { get; private set; }

    public Label? SelectedItemTextDamage { get; private set; }

    public Label? SelectedItemTextRange { get; private set; }

    public Label? SelectedItemTextCritPercent { get; private set; }

    public Label? SelectedItemTextCritDamage { get; private set; }

    public Label? SelectedItemTextDescription { get; private set; }

    public Label? SelectedItemTextName { get; private set; }

    public Label? SelectedItemGeneratedDescription { get; private set; }

    /// <summary>Opens or closes the popup that offers coins when an item costs more than the balance.</summary>
    public void ShowNotEnoughCoinsPopup(bool show)
    {
        // Without the popup nothing changes, so the window cannot be left disabled with nothing on
        // screen to enable it again.
        if (NotEnoughCoinsPopup is not { } popup)
            return;
        popup.SetActive(show);
        // The window under the popup takes no presses and lends no selection while the popup asks.
        if (PopupGO?.GetComponent<CanvasGroup>() is { } window)
            window.Interactable = !show;
        if (popup.GetComponent<ShowAnimator>() is { } animator)
            animator.Show = show;
        // Runs after the popup and the window have changed state, so that the selection goes to
        // something that can take it: the close button on opening, the chosen entry on closing. An
        // entry that is not active in the hierarchy is passed over.
        if (show && ButtonCloseNotEnoughPopup is { } close)
            Utils.SetUISelectedGameObject(close);
        else if (!show && selectedItem is { } entry && entry.SceneObject.ActiveInHierarchy)
            Utils.SetUISelectedGameObject(entry.SceneObject);
    }

    public void OnNotEnoughCoinsNoClicked() => ShowNotEnoughCoinsPopup(false);

    /// <summary>Fills the panel for the entry; see <see cref="RefreshSelectedItemPanel()"/>.</summary>
    public static void RefreshSelectedItemPanelHelper(UIShop shop, ItemButton? entry)
    {
        // With no entry, or an entry without an item, the panel keeps what it showed before.
        if (entry?.Item is not { } item)
            return;
        if (string.IsNullOrWhiteSpace(item.ItemId))
        {
            Log.Error("Item ID is null!");
            return;
        }
        // The game manager may be missing. The panel then takes the player as male and the item as
        // not owned, with a balance of 0.
        var game = GameManager.Me;
        var male = game?.IsPlayerMale ?? true;
        if (shop.SelectedItemImage is { } picture)
        {
            // A skin has a sprite that depends on the player's sex; other items use their one
            // sprite name.
            picture.Sprite = FindSprite(item is BuyableSkin skin ? skin.GetSkinSprite(male) : item.Sprite);
            FitPicture(picture);
        }
        if (shop.SelectedItemCompanionImage is { } pet)
        {
            // A blank name and a name without a sprite both end as null, which hides the companion
            // picture, so that the last item's companion does not linger.
            var petSprite = string.IsNullOrWhiteSpace(item.PetSprite) ? null : FindSprite(item.PetSprite);
            pet.Sprite = petSprite;
            pet.SceneObject.SetActive(petSprite is not null);
            FitPicture(pet);
        }
        shop.StatsGo?.SetActive(item.ShowStats);
        shop.SelectedItemGeneratedDescription?.SceneObject.SetActive(item.ShowGeneratedDescription);
        // Stays false for an owned item, whatever its unlock rules say; the generated description
        // below receives this value.
        var isLocked = false;
        if (game?.IsItemBought(item.ItemId) == true)
        {
            shop.SelectedItemCostText?.SceneObject.SetActive(false);
            var equipped = game.IsItemEquipped(item.GetItemType(), item.ItemId);
            // An equipped item keeps its button visible as a label reading "EQUIPPED", but the
            // button cannot be pressed.
            shop.SelectedItemEquipButton?.SetActive(true);
            if (shop.EquipButtonText is not null)
                shop.EquipButtonText.Text = equipped ? EquippedLabel : EquipLabel;
            if (shop.SelectedItemEquipButton?.GetComponent<Selectable>() is { } equip)
                equip.Interactable = !equipped;
            shop.SelectedItemBuyButton?.SetActive(false);
            shop.LockedItemText?.SceneObject.SetActive(false);
        }
        else
        {
            var coins = game?.NumCoins ?? 0;
            if (shop.SelectedItemCostText is { } cost)
            {
                cost.SceneObject.SetActive(true);
                cost.Text = item.GetCost().ToString(CultureInfo.InvariantCulture);
                // A balance equal to the cost is enough: 100 coins against a cost of 100 shows
                // white, 99 shows red. OnBuyClicked draws the line at the same place.
                cost.Color = coins < item.GetCost() ? UnaffordableColour : AffordableColour;
            }
            shop.BuyButtonsContainer?.SetActive(true);
            // Stays pressable even when the cost shows red, because pressing it is what opens the
            // popup that offers coins.
            if (shop.SelectedItemBuyButton?.GetComponent<Selectable>() is { } buy)
                buy.Interactable = true;
            // The buy button and the lock text exclude each other: a locked item shows its text
            // and no buy button, an unlocked one the reverse.
            isLocked = IsLocked(item, game);
            if (shop.LockedItemText is not null)
                shop.LockedItemText.Text = isLocked ? LockText(item, game) : "";
            shop.SelectedItemBuyButton?.SetActive(!isLocked);
            shop.LockedItemText?.SceneObject.SetActive(isLocked);
            shop.SelectedItemEquipButton?.SetActive(false);
        }
        // Closing line breaks are trimmed so that they add no empty lines below the text.
        if (item.ShowGeneratedDescription && shop.SelectedItemGeneratedDescription is { } generated)
            generated.Text = item.GetGeneratedDescription(isLocked, game?.IsItemBought(item.ItemId) == true)
                .TrimEnd('\n');
        if (shop.SelectedItemTextName is not null)
            shop.SelectedItemTextName.Text = item.DisplayName;
        // The whole cost row is hidden for an item that costs nothing to use, although its text is
        // still written.
        shop.GlimmetCostPerUseGO?.SetActive(item.GlimmetCostPerUse > 0);
        shop.SelectedItemTextGlimmetCostPerUse?.Text = item.GlimmetCostPerUse.ToString(CultureInfo.InvariantCulture);
        shop.SelectedItemTextDamage?.Text = item.BaseDamage.ToString(CultureInfo.InvariantCulture);
        // A range of 0 is shown as a dash instead of a number.
        shop.SelectedItemTextRange?.Text = item.Range == 0 ? "-" : item.Range.ToString(CultureInfo.InvariantCulture);
        shop.SelectedItemTextCritPercent?.Text = FormatCritPercent(item.CritPercent);
        shop.SelectedItemTextCritDamage?.Text = FormatCritDamage(item);
        shop.SelectedItemTextDescription?.Text = string.IsNullOrWhiteSpace(item.Description) ? "" : item.Description;
    }

    /// <summary>A chance as a percentage with at most two decimals: 0.05 reads "5%", 0.125 "12.5%".</summary>
    public static string FormatCritPercent(float chance) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.##}%", chance * 100);

    /// <summary>A critical hit's damage, cut toward zero: 1.5 times 3 reads "4".</summary>
    public static string FormatCritDamage(BuyableItem item) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", (int)(item.CritMultiplier * item.BaseDamage));

    /// <summary>
    /// Whether the shop shows the item locked: never a skin; another item that starts locked until it is unlocked in
    /// play or one of its positive purchase counts is reached.
    /// </summary>
    public static bool IsLocked(BuyableItem item, GameManager? game)
    {
        // Without a game manager the item does not count as unlocked in play, so one that starts
        // locked goes on to the purchase counts.
        if (item is BuyableSkin || !item.IsLockedInitially || game?.IsItemUnlocked(item.ItemId) == true)
            return false;
        var (skins, weapons, abilities) = Bought(game);
        // One met count is enough. An item asking for 3 skins or 2 weapons opens with 1 skin and 2
        // weapons bought. A count of 0 is no rule and cannot be met, so an item with no positive
        // count stays locked until it is unlocked in play.
        var met =
            (item.NumSkinsToHaveToUnlock > 0 && skins >= item.NumSkinsToHaveToUnlock)
            || (item.NumWeaponsToHaveToUnlock > 0 && weapons >= item.NumWeaponsToHaveToUnlock)
            || (item.NumAbilitiesToBuyToUnlock > 0 && abilities >= item.NumAbilitiesToBuyToUnlock);
        return !met;
    }

    /// <summary>Where a locked item is found, or how many more purchases of the first counted kind unlock it.</summary>
    public static string LockText(BuyableItem item, GameManager? game)
    {
        // Both numbers must be positive for the place to be named; otherwise the text falls back
        // to the purchase counts.
        if (item.LockedItemWorld > 0 && item.LockedItemLevel > 0)
            return string.Format(
                CultureInfo.InvariantCulture,
                "Locked: Find this item in World {0} - Level {1}.",
                item.LockedItemWorld,
                item.LockedItemLevel
            );
        var (skins, weapons, abilities) = Bought(game);
        (int Needed, int Have, string One, string Many)[] rules =
        [
            (item.NumSkinsToHaveToUnlock, skins, "skin", "skins"),
            (item.NumWeaponsToHaveToUnlock, weapons, "weapon", "weapons"),
            (item.NumAbilitiesToBuyToUnlock, abilities, "ability", "abilities"),
        ];
        // Skins are tried first, then weapons, then abilities, and the first positive count gives
        // the text even if another is nearer to being met. Needing 5 skins with 3 bought reads
        // "Buy 2 previous skins"; with 4 bought it reads "Buy 1 previous skin". The panel asks
        // only for items that IsLocked reports, where every positive count is unmet, so the number
        // missing is at least 1.
        foreach (var (needed, have, one, many) in rules)
        {
            if (needed <= 0)
                continue;
            var missing = needed - have;
            return string.Format(
                CultureInfo.InvariantCulture,
                "Locked: Buy {0} previous {1} to unlock this item.",
                missing,
                missing < 2 ? one : many
            );
        }
        // Reached when the item names neither a full place nor a positive count; the lock label is
        // then empty.
        return "";
    }

    /// <summary>Fills the panel for the selected entry.</summary>
    public void RefreshSelectedItemPanel() => RefreshSelectedItemPanelHelper(this, selectedItem);

    /// <summary>Equips the shown item, which is owned.</summary>
    public void EquipButtonClicked()
    {
        UIManager.Me?.PlayButtonClickSound();
        if (
            selectedItem?.Item is not { } item
            || string.IsNullOrWhiteSpace(item.ItemId)
            || GameManager.Me is not { } game
        )
            return;
        game.SetItemEquipped(item.GetItemType(), item.ItemId);
        DataManager.Me?.Save(true);
        // The refresh disables the equip button just pressed, so the selection has to move off it
        // afterwards.
        RefreshSelectedItemPanel();
        ReturnSelectionToEntry();
    }

    /// <summary>Buys the shown item when the balance covers it, and equips it; otherwise offers coins.</summary>
    public void OnBuyClicked()
    {
        UIManager.Me?.PlayButtonClickSound();
        if (
            selectedItem?.Item is not { } item
            || string.IsNullOrWhiteSpace(item.ItemId)
            || GameManager.Me is not { } game
        )
            return;
        // A second press that arrives before the panel shows the item owned buys nothing.
        if (game.IsItemBought(item.ItemId))
            return;
        // Kept in a local so that the amount checked, logged and deducted is the same.
        var cost = item.GetCost();
        // The setting that lets everything be afforded has effect only while running in the
        // editor; elsewhere the balance decides alone.
        var canAfford =
            game.NumCoins >= cost
            || (
                SettingsManager.Me is { CanAffordAlways: true }
                && Platform.PlatformManager.Me?.IsRunningInEditor == true
            );
        if (!canAfford)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Buy button pressed without enough coins. ItemId: {0}, Cost: {1}, PlayerCoins: {2}",
                    item.ItemId,
                    cost,
                    game.NumCoins
                )
            );
            ShowNotEnoughCoinsPopup(true);
            return;
        }
        // Hidden before any coins move, so that the buttons are out of the way while the purchase
        // is carried out.
        BuyButtonsContainer?.SetActive(false);
        game.DeductCoins(cost);
        RefreshPlayerCoins();
        // The item is made owned before it is equipped, and the single save after both stores the
        // deduction, the ownership and the equipping together.
        game.BuyItem(item.ItemId);
        game.SetItemEquipped(item.GetItemType(), item.ItemId);
        DataManager.Me?.Save(true);
        if (Platform.GameServicesManager.Me is { } services)
        {
            services.UnlockAchievement(Platform.GameServicesManager.achievement_welcome_to_the_shop);
            // The routine is started on the game manager, not on the shop, so it does not hang on
            // this component.
            game.StartRoutine(services.CheckShopAchievements());
        }
        // The item is now owned, so this refresh swaps the buy button for the equip button reading
        // "EQUIPPED"; the selection then leaves the hidden button.
        RefreshSelectedItemPanel();
        ReturnSelectionToEntry();
    }

    /// <summary>
    /// Sets up a tab's list: each entry's toggle, picture and visibility, and a fresh listener; with an item selection
    /// the equipped item's entry (else the first) is switched on, which shows it in the panel.
    /// </summary>
    private void SetUpList(int tab, bool selectItem)
    {
        var (itemType, listName) = ListOf(tab);
        var game = GameManager.Me;
        var equipped = game?.GetItemEquipped(itemType);
        var list = Utils.FindGameObject(ParentOf(tab), listName);
        // Returns before any listener or choice is touched, so the panel and the selected entry
        // stay as they were.
        if (list is null)
        {
            Log.Error("Button container cannot be null");
            return;
        }
        var male = game?.IsPlayerMale ?? true;
        (Toggle Toggle, ItemButton? Entry)? candidate = null;
        (Toggle Toggle, ItemButton? Entry)? firstEntry = null;
        foreach (var child in list.Transform.Children)
        {
            var entry = child.SceneObject;
            if (entry.GetComponent<Toggle>() is not { } toggle)
                continue;
            var button = entry.GetComponent<ItemButton>();
            // An entry that no item was assigned to cannot be pressed.
            toggle.Interactable = button?.Item is not null;
            // The first toggle found is the fallback for when no entry's item ID matches the
            // equipped one.
            firstEntry ??= (toggle, button);
            if (button?.Item is { } match && match.ItemId == equipped)
                candidate = (toggle, button);
            // Skin pictures are set again at each set-up because they depend on the player's sex,
            // which may differ from the last time.
            if (
                button?.Item is BuyableSkin skin
                && Utils.FindGameObject(entry, EntryImageName)?.GetComponent<Image>() is { } image
            )
            {
                image.Sprite = FindSprite(skin.GetSkinSprite(male));
                FitPicture(image);
            }
            if (button?.Item is { } item)
            {
                // HideInShop wins over the other flag, so such an item stays hidden even when
                // bought. HideInShopUntilBought is worked out anew at each set-up, so the entry
                // appears once its item is owned.
                if (item.HideInShop)
                    entry.SetActive(false);
                else if (item.HideInShopUntilBought)
                    entry.SetActive(game?.IsItemBought(item.ItemId) == true);
            }
            // Declared inside the loop, so that each listener keeps its own entry.
            var clicked = button;
            // The list is set up more than once. Without this, listeners would pile up and one
            // press would run OnItemClicked twice; the second run would take it for a repeated
            // activation and jump to the buy or equip button.
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.OnValueChanged.AddListener(on =>
            {
                // A toggle going off also reports a change, which must not select its entry.
                if (on)
                    OnItemClicked(clicked);
            });
        }
        if (!selectItem || (candidate ?? firstEntry) is not { } pick)
            return;
        var (chosen, chosenEntry) = pick;
        // A toggle that is already on has no change to report, so the handler is called directly;
        // otherwise switching it on reaches the handler through the listener added above.
        if (chosen.IsOn)
            OnItemClicked(chosenEntry);
        else
            chosen.IsOn = true;
    }

    /// <summary>An entry's toggle turned on: the panel shows it; a second activation moves to its equip or buy button.</summary>
    private void OnItemClicked(ItemButton? entry)
    {
        // Moving the selection onto an entry makes no click, while a press does. An entry without
        // a ShopEntryToggle counts as pressed.
        if (entry?.GetComponent<ShopEntryToggle>() is not { IsTurningOnBySelection: true })
            UIManager.Me?.PlayButtonClickSound();
        if (entry?.Item is not { } item)
            return;
        if (string.IsNullOrWhiteSpace(item.ItemId))
        {
            Log.Error("Item has null ID: " + item.Sprite);
            return;
        }
        // Must be compared before selectedItem is overwritten. Going from entry A to B gives false
        // and only shows B; activating B again gives true and moves the selection on to a button.
        var again = selectedItem == entry;
        selectedItem = entry;
        // Comes before the buttons are tested, because the refresh decides which of them is shown
        // and pressable for this item.
        RefreshSelectedItemPanel();
        if (!again)
            return;
        // If neither button is usable, the selection stays on the entry.
        if (IsUsable(SelectedItemEquipButton))
            Utils.SetUISelectedGameObject(SelectedItemEquipButton);
        else if (IsUsable(SelectedItemBuyButton))
            Utils.SetUISelectedGameObject(SelectedItemBuyButton);
    }

    /// <summary>
    /// Called after buying and equipping, when the button that was pressed has been hidden or
    /// disabled. If the entry itself is no longer visible, the shop's default button takes the
    /// selection.
    /// </summary>
    private void ReturnSelectionToEntry()
    {
        if (selectedItem is { } entry && entry.SceneObject.ActiveInHierarchy)
            Utils.SetUISelectedGameObject(entry.SceneObject);
        else
            SelectDefaultButton();
    }

    /// <summary>
    /// Without a game manager the counts are zero, so no positive purchase rule is met.
    /// </summary>
    private static (int Skins, int Weapons, int Abilities) Bought(GameManager? game) =>
        game is null ? (0, 0, 0) : (game.GetNumSkinsBought(), game.GetNumWeaponsBought(), game.GetNumAbilitiesBought());

    /// <summary>
    /// Gives null when the art has no sprite of that name; callers pass the result straight to a
    /// picture or test it.
    /// </summary>
    private static Sprite? FindSprite(string name) => Runtime.Current.Graphics.Art.FindSprite(name);

    /// <summary>A picture at a whole multiple of its pixels that fits the box its parent gives it.</summary>
    private static void FitPicture(Image picture)
    {
        // A picture without a sprite or a PictureBox keeps its size. Otherwise, a 6 by 8 sprite in
        // a 20 by 20 box allows 3.33 and 2.5 times; the smaller, cut to 2, gives 12 by 16. Fitting
        // here sizes the picture at once, without waiting for the box's own LateUpdate.
        if (picture.Sprite is not { } sprite || picture.GetComponent<PictureBox>() is not { } box)
            return;
        box.Fit(sprite);
    }
}
