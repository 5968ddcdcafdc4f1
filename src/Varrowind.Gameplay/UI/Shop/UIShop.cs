using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// The shop: skins, weapons and abilities on three tabs, a panel for the chosen item with its price, its equip
/// button or its lock, the hero choice on the skins tab, and the ways to earn coins. It is set up anew on every
/// switch to it; it is left by its back button, or after a level by its play button.
/// </summary>
public sealed partial class UIShop : UIScreenBase
{
    public const string ShopName = "Shop";
    public const string PopupName = "Popup";
    public const string SkinsToggleName = "SkinsToggle";
    public const string WeaponsToggleName = "WeaponsToggle";
    public const string AbilitiesToggleName = "AbilitiesToggle";
    public const string SkinsParentName = "SkinsParentContainer";
    public const string WeaponsParentName = "WeaponsParentContainer";
    public const string AbilitiesParentName = "AbilitiesParentContainer";
    public const string SkinsContainerName = "SkinsContainer";
    public const string WeaponsContainerName = "WeaponsContainer";
    public const string AbilitiesContainerName = "AbilitiesContainer";
    public const string GenderToggleName = "GenderToggle";
    public const string HalvricName = "Halvric";
    public const string MiretheName = "Mirethe";
    public const string TabName = "Tab";
    public const string CoinsName = "Coins";
    public const string CoinCountName = "CoinCount";
    public const string CoinCountTextName = "CoinCountText";
    public const string BackName = "Back";
    public const string PlayName = "Play";
    public const string EntryImageName = "Image";

    /// <summary>Real seconds between two refreshes of the watch-ad button.</summary>
    public const float AdButtonRefreshSeconds = 30;

    private bool isInitialised;

    /// <summary>Set by the play button until the shop shows again, so that a second press starts no second load.</summary>
    private bool isPlayPressed;

    public static UIShop? Me => Runtime.Current.Singletons.Get<UIShop>();

    public SceneObject? PopupGO { get; private set; }

    /// <summary>The group of the three tabs.</summary>
    public ToggleGroup? MainTab { get; private set; }

    public Toggle? SkinsTab { get; private set; }

    public Toggle? WeaponsTab { get; private set; }

    public Toggle? AbilitiesTab { get; private set; }

    public SceneObject? skinsParentContainer { get; private set; }

    public SceneObject? weaponsParentContainer { get; private set; }

    public SceneObject? abilitiesParentContainer { get; private set; }

    public Toggle? HalvricToggle { get; private set; }

    public Toggle? MiretheToggle { get; private set; }

    public Label? CoinCountText { get; private set; }

    public SceneObject? BackButton { get; private set; }

    public SceneObject? PlayButton { get; private set; }

    /// <summary>The list entry shown in the panel; it outlives a visit until the next item click.</summary>
    public ItemButton? selectedItem { get; private set; }

    /// <summary>The tab reached through the tab actions: 0 skins, 1 weapons, 2 abilities.</summary>
    public int selectTabIndex { get; private set; }

    /// <summary>Real time of the last refresh of the watch-ad button by the per-frame step.</summary>
    public float lastAdButtonUpdateTime { get; private set; }

    /// <summary>The shop shows, with no popup over it.</summary>
    public bool TakesTabActions => IsVisible && NotEnoughCoinsPopup is not { ActiveSelf: true };

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>
    /// Back, or after a level Play in its place: the cancel action returns from an item's button to the list, and
    /// from there leaves the shop, or after a level takes the selection to Play.
    /// </summary>
    public override bool CurrentScreenHasBackButton =>
        (BackButton.Exists() && BackButton.ActiveInHierarchy) || (PlayButton.Exists() && PlayButton.ActiveInHierarchy);

    public override void Initialize()
    {
        var first = !isInitialised;
        if (first)
            FindChildren();
        UpdateWatchAdButtonVisibility();
        EvaluateCoinButtons();
        if (first)
            BindToggles();
        isPlayPressed = false;
        RefreshPlayerCoins();
        var afterLevel = GameManager.Me is { GameStatus: GameManager.GamePlayStatus.Ended };
        PlayButton?.SetActive(afterLevel);
        BackButton?.SetActive(!afterLevel);
        if (SkinsTab is not null)
            SkinsTab.IsOn = true;
        var male = GameManager.Me?.IsPlayerMale ?? true;
        if ((male ? HalvricToggle : MiretheToggle) is { } hero)
            hero.IsOn = true;
        skinsParentContainer?.SetActive(SkinsTab?.IsOn == true);
        weaponsParentContainer?.SetActive(WeaponsTab?.IsOn == true);
        abilitiesParentContainer?.SetActive(AbilitiesTab?.IsOn == true);
        SelectDefaultButton();
        SetUpShownTab();
        ShowNotEnoughCoinsPopup(false);
        UpdateWatchAdButton();
        if (Platform.GameServicesManager.Me is { } services && GameManager.Me is { } game)
            game.StartRoutine(services.CheckShopAchievements());
    }

    /// <summary>The cancel action: from the buy or equip button back to the list, else out of the shop.</summary>
    public override void HandleBackButton()
    {
        var selected = EventSystem.Current?.Selected;
        var onAction =
            (IsUsable(SelectedItemEquipButton) && selected == SelectedItemEquipButton)
            || (IsUsable(SelectedItemBuyButton) && selected == SelectedItemBuyButton);
        if (onAction && selectedItem is { } entry && entry.SceneObject.ActiveInHierarchy)
        {
            Utils.SetUISelectedGameObject(entry.SceneObject);
            return;
        }
        if (BackButton.Exists() && BackButton.ActiveInHierarchy)
            OnScreenBackButtonClicked();
        else
            SelectPlayButton();
    }

    protected override void Update()
    {
        // Cancel closes the not-enough-coins popup first; only with it closed does cancel go back.
        if (NotEnoughCoinsPopup is { ActiveSelf: true } && Core.Input.InputManager.Me?.GetUICancel() == true)
            ShowNotEnoughCoinsPopup(false);
        else
            base.Update();
        if (Time.RealNow - lastAdButtonUpdateTime < AdButtonRefreshSeconds)
            return;
        lastAdButtonUpdateTime = Time.RealNow;
        UpdateWatchAdButton();
    }

    public void RefreshPlayerCoins()
    {
        if (CoinCountText is not null && GameManager.Me is { } game)
            CoinCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", game.NumCoins);
    }

    /// <summary>After a level: the play button takes the selection.</summary>
    public void SelectPlayButton()
    {
        if (PlayButton.Exists() && PlayButton.ActiveInHierarchy)
            Utils.SetUISelectedGameObject(PlayButton);
    }

    public void SelectLeftTab()
    {
        selectTabIndex = selectTabIndex <= 0 ? 2 : selectTabIndex - 1;
        SwitchToTab();
    }

    public void SelectRightTab()
    {
        selectTabIndex = selectTabIndex >= 2 ? 0 : selectTabIndex + 1;
        SwitchToTab();
    }

    /// <summary>
    /// On to the next level; while that load runs, or another screen has taken over, a second press counts for
    /// nothing. A press that led nowhere leaves play to be pressed again.
    /// </summary>
    public void OnPlayClicked()
    {
        if (isPlayPressed)
            return;
        isPlayPressed = true;
        var state = GameStateGameplayBase.Current;
        state?.OnShopPlayClicked();
        isPlayPressed = state is { isLoading: true } || UIManager.Me?.CurrentScreen != ShopName;
    }

    private void SwitchToTab()
    {
        if (TabOf(selectTabIndex) is not { } tab)
            return;
        if (tab.IsOn)
            SetUpList(selectTabIndex, selectItem: true);
        else
            tab.IsOn = true;
        SelectShownEntry(selectTabIndex);
    }

    private Toggle? TabOf(int index) =>
        index switch
        {
            0 => SkinsTab,
            1 => WeaponsTab,
            _ => AbilitiesTab,
        };

    private SceneObject? ParentOf(int index) =>
        index switch
        {
            0 => skinsParentContainer,
            1 => weaponsParentContainer,
            _ => abilitiesParentContainer,
        };

    private static (string ItemType, string ListName) ListOf(int index) =>
        index switch
        {
            0 => (ItemIds.SkinKind, SkinsContainerName),
            1 => (ItemIds.WeaponKind, WeaponsContainerName),
            _ => (ItemIds.AbilityKind, AbilitiesContainerName),
        };

    private int ShownTab() =>
        SkinsTab?.IsOn == true ? 0
        : WeaponsTab?.IsOn == true ? 1
        : AbilitiesTab?.IsOn == true ? 2
        : -1;

    private void SetUpShownTab()
    {
        var shown = ShownTab();
        if (shown < 0)
            return;
        SetUpList(shown, selectItem: true);
        SelectShownEntry(shown);
    }

    /// <summary>The selection goes to the last entry of the tab's list that is on, or to the default button.</summary>
    private void SelectShownEntry(int index)
    {
        SceneObject? on = null;
        var list = Utils.FindGameObject(ParentOf(index), ListOf(index).ListName);
        foreach (var child in list?.Transform.Children ?? [])
            if (
                child.SceneObject.GetComponent<Toggle>() is { IsOn: true } toggle
                && toggle.SceneObject.ActiveInHierarchy
            )
                on = toggle.SceneObject;
        if (on is not null)
            Utils.SetUISelectedGameObject(on);
        else
            SelectDefaultButton();
    }

    private void FindChildren()
    {
        PopupGO = Utils.FindGameObjectSingleDepth(SceneObject, PopupName);
        isInitialised = PopupGO is not null;
        SelectedItemPanel = Utils.FindGameObjectSingleDepth(PopupGO, SelectedItemPanelName);
        SelectedItemImage = Utils
            .FindGameObjectSingleDepth(SelectedItemPanel, SelectedItemImageName)
            ?.GetComponent<Image>();
        SelectedItemCompanionImage = Utils
            .FindGameObjectSingleDepth(SelectedItemPanel, SelectedItemCompanionImageName)
            ?.GetComponent<Image>();
        BuyButtonsContainer = Utils.FindGameObjectSingleDepth(SelectedItemPanel, BuyButtonsName);
        SelectedItemBuyButton = Utils.FindGameObjectSingleDepth(BuyButtonsContainer, BuyName);
        SelectedItemCostText = Utils.FindGameObject(SelectedItemBuyButton, CostName)?.GetComponent<Label>();
        SelectedItemEquipButton = Utils.FindGameObjectSingleDepth(SelectedItemPanel, EquipName);
        EquipButtonText = Utils.FindGameObject(SelectedItemEquipButton, EquipTextName)?.GetComponent<Label>();
        LockedItemText = Utils.FindGameObjectSingleDepth(SelectedItemPanel, LockedItemName)?.GetComponent<Label>();
        StatsGo = Utils.FindGameObjectSingleDepth(SelectedItemPanel, StatsName);
        GlimmetCostPerUseGO = Utils.FindGameObjectSingleDepth(StatsGo, GlimmetCostPerUseName);
        SelectedItemTextGlimmetCostPerUse = LabelBelow(StatsGo, GlimmetCostTextName);
        SelectedItemTextDamage = LabelBelow(StatsGo, DamageTextName);
        SelectedItemTextRange = LabelBelow(StatsGo, RangeTextName);
        SelectedItemTextCritPercent = LabelBelow(StatsGo, CritPercentTextName);
        SelectedItemTextCritDamage = LabelBelow(StatsGo, CritDamageTextName);
        SelectedItemTextDescription = LabelBelow(StatsGo, DescriptionTextName);
        SelectedItemTextName = LabelBelow(SelectedItemPanel, NameTextName);
        SelectedItemGeneratedDescription = LabelBelow(SelectedItemPanel, GeneratedDescriptionName);
        skinsParentContainer = Utils.FindGameObjectSingleDepth(PopupGO, SkinsParentName);
        weaponsParentContainer = Utils.FindGameObjectSingleDepth(PopupGO, WeaponsParentName);
        abilitiesParentContainer = Utils.FindGameObjectSingleDepth(PopupGO, AbilitiesParentName);
        var gender = Utils.FindGameObjectSingleDepth(skinsParentContainer, GenderToggleName);
        HalvricToggle = Utils.FindGameObjectSingleDepth(gender, HalvricName)?.GetComponent<Toggle>();
        MiretheToggle = Utils.FindGameObjectSingleDepth(gender, MiretheName)?.GetComponent<Toggle>();
        var tab = Utils.FindGameObjectSingleDepth(PopupGO, TabName);
        MainTab = tab?.GetComponent<ToggleGroup>();
        SkinsTab = Utils.FindGameObjectSingleDepth(tab, SkinsToggleName)?.GetComponent<Toggle>();
        WeaponsTab = Utils.FindGameObjectSingleDepth(tab, WeaponsToggleName)?.GetComponent<Toggle>();
        AbilitiesTab = Utils.FindGameObjectSingleDepth(tab, AbilitiesToggleName)?.GetComponent<Toggle>();
        var coins = Utils.FindGameObjectSingleDepth(PopupGO, CoinsName);
        CoinCountText = (LabelBelow(coins, CoinCountTextName) ?? LabelBelow(coins, CoinCountName));
        BackButton = GetChildGo(BackName);
        PlayButton = GetChildGo(PlayName);
        BindButton(PlayButton, OnPlayClicked);
        BindButton(BackButton, OnScreenBackButtonClicked);
        FindCoinButtons();
        var lists = new List<ShopItemList>();
        PopupGO?.GetComponentsInChildren(lists, true);
        foreach (var list in lists)
            list.Fill();
        BindButton(SelectedItemBuyButton, OnBuyClicked);
        BindButton(SelectedItemEquipButton, EquipButtonClicked);
        BuyButtonsContainer?.SetActive(true);
        LockedItemText?.SceneObject.SetActive(false);
    }

    private void BindToggles()
    {
        for (var index = 0; index < 3; index++)
        {
            var tab = index;
            if (TabOf(tab) is not { } toggle)
                continue;
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.OnValueChanged.AddListener(on =>
            {
                ParentOf(tab)?.SetActive(on);
                if (!on)
                    return;
                SetUpList(tab, selectItem: true);
                UIManager.Me?.PlayButtonClickSound();
            });
        }
        BindHero(HalvricToggle, male: true);
        BindHero(MiretheToggle, male: false);
    }

    private void BindHero(Toggle? toggle, bool male)
    {
        if (toggle is null)
            return;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(on =>
        {
            if (!on)
                return;
            if (GameManager.Me is { } game)
                game.IsPlayerMale = male;
            SetUpList(0, selectItem: false);
            RefreshSelectedItemPanel();
            UIManager.Me?.PlayButtonClickSound();
        });
    }

    private static Label? LabelBelow(SceneObject? parent, string name) =>
        Utils.FindGameObject(parent, name)?.GetComponent<Label>();

    /// <summary>A fresh click event with the one listener.</summary>
    private static void BindButton(SceneObject? button, Action onClick)
    {
        if (button?.GetComponent<Button>() is not { } widget)
            return;
        widget.OnClick = new WidgetEvent();
        widget.OnClick.AddListener(onClick);
    }

    private static bool IsUsable(SceneObject? control) =>
        control.Exists()
        && control.ActiveInHierarchy
        && control.GetComponent<Selectable>() is { } selectable
        && selectable.IsInteractable();
}
