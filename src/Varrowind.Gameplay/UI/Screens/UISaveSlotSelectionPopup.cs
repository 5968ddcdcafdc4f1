using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// The slot chooser over an empty screen: the ten games the save file keeps, to switch to, copy into the first free
/// slot, or delete after four presses. Closing it, or choosing a slot, brings back the main menu.
/// </summary>
public sealed class UISaveSlotSelectionPopup : UIScreenBase
{
    public const string PopupName = "MultiSlotSaveSystemPopup";

    private bool closed;

    public static UISaveSlotSelectionPopup? Me => Runtime.Current.Singletons.Get<UISaveSlotSelectionPopup>();

    /// <summary>The ten rows in slot order.</summary>
    public UISaveSlot?[] SaveSlots { get; set; } = [];

    public SceneObject? ButtonCloseGo { get; set; }

    /// <summary>The slot last chosen; -1 before any.</summary>
    public int selectedSlotIndex { get; private set; } = -1;

    public override bool IsCloseablePopup => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        closed = false;
        SetupButtons();
    }

    public override void OnShow()
    {
        RefreshSlotDisplay();
        UIManager.Me?.HideScreens();
    }

    public override void ClosePopupWithUICancel() => ClosePopup();

    public void ButtonCloseClicked() => ClosePopup();

    /// <summary>Back to the main menu, once however often it is asked for before the popup shows again.</summary>
    public void ClosePopup()
    {
        if (closed)
            return;
        closed = true;
        SceneObject.SetActive(false);
        UIManager.Me?.SwitchScreen(UIManager.MainMenuScreen);
        UIManager.Me?.PopupClosed();
        GameManager.RefreshCoinsUI();
    }

    public void RefreshSlotDisplay()
    {
        foreach (var slot in SaveSlots)
            slot?.UpdateDisplay();
        SelectSlot(DataManager.Me?.GetCurrentSlot() ?? 0);
    }

    public void OnSlotClicked(int slot)
    {
        if (closed)
            return;
        selectedSlotIndex = slot;
        DataManager.Me?.SwitchToSlot(slot, save: true);
        Menus.UIMainMenu.Me?.UpdateSaveSlotsText();
        GameManager.ShowGlobalMessage(
            string.Format(CultureInfo.InvariantCulture, "Switched to Save File {0}", slot + 1),
            large: false
        );
        ClosePopup();
    }

    public void OnDeleteSlotClicked(int slot)
    {
        if (DataManager.Me is not { } data || !data.SlotHasData(slot))
            return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Delete requested for Slot {0}", slot + 1));
        var inUse = data.GetCurrentSlot();
        data.DeleteSlot(slot);
        if (slot == inUse)
        {
            data.SwitchToSlot(FindPreviousNonEmptySlot(slot), save: true);
            Menus.UIMainMenu.Me?.UpdateSaveSlotsText();
            GameManager.RefreshCoinsUI();
        }
        RefreshSlotDisplay();
        // The deleted row's buttons are gone: the selection goes to its own slot button, or to the one now in use.
        SelectSlot(slot == inUse ? data.GetCurrentSlot() : slot);
        GameManager.ShowGlobalMessage(
            string.Format(CultureInfo.InvariantCulture, "Deleted Save File {0}", slot + 1),
            large: false
        );
    }

    public void OnDuplicateSlotClicked(int slot)
    {
        if (DataManager.Me is not { } data || !data.SlotHasData(slot))
            return;
        var target = data.DuplicateSlot(slot);
        if (target < 0)
        {
            GameManager.ShowGlobalMessage("Cannot copy Save File:\n No empty slots available", large: true);
            return;
        }
        RefreshSlotDisplay();
        GameManager.ShowGlobalMessage(
            string.Format(CultureInfo.InvariantCulture, "Copied Save File {0} to Slot {1}", slot + 1, target + 1),
            large: true
        );
    }

    /// <summary>The nearest lower slot with data, else the nearest higher one, else slot 0.</summary>
    public static int FindPreviousNonEmptySlot(int slot)
    {
        if (DataManager.Me is not { } data)
            return 0;
        for (var i = slot - 1; i >= 0; i--)
            if (data.SlotHasData(i))
                return i;
        for (var i = slot + 1; i < GameDataContainer.NumSlots; i++)
            if (data.SlotHasData(i))
                return i;
        return 0;
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void SetupButtons()
    {
        for (var i = 0; i < SaveSlots.Length && i < GameDataContainer.NumSlots; i++)
            SaveSlots[i]?.Initialize(i, OnSlotClicked, OnDeleteSlotClicked, OnDuplicateSlotClicked);
        if (ButtonCloseGo?.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(ButtonCloseClicked);
        }
    }

    private void SelectSlot(int slot)
    {
        if (slot >= 0 && slot < SaveSlots.Length && SaveSlots[slot]?.SlotButton is { } button)
        {
            DefaultButton = button.SceneObject;
            Utils.SetUISelectedGameObject(button.SceneObject);
        }
    }
}
