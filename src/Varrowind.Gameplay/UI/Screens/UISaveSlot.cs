/*
 * Binds one save slot's widgets to the data manager and hands the row's clicks to callbacks given
 * by its owner; it selects, copies or deletes nothing itself. Initialize has to run first, since
 * it stores the slot index that UpdateDisplay reads and the callbacks receive. UpdateDisplay reads
 * the slot afresh on each call, so changed data shows only once the owner calls it again. Between
 * those calls the delete count is raised by presses and cleared by deselection or a finished
 * delete.
 */
using System.Globalization;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// One row of the slot chooser: the slot's number, progress, coins and play time, the star on the slot in use, and
/// its choose, copy and delete buttons. Delete asks for four presses, counting down, and starts again whenever the
/// selection leaves it.
/// </summary>
public sealed class UISaveSlot : Component
{
    /// <summary>
    /// The countdown texts in OnDeleteButtonPressed are written for this value, so the two have to
    /// change together.
    /// </summary>
    public const int DELETE_CONFIRM_REQUIRED = 4;
    public const string EmptyText = "Empty";

    private int deleteConfirmCount;
    private Action<int>? onSlotClicked;
    private Action<int>? onDeleteClicked;
    private Action<int>? onDuplicateClicked;

    public Button? SlotButton { get; set; }

    public Button? DeleteButton { get; set; }

    public Button? DuplicateButton { get; set; }

    public SceneObject? CoinsContainerGo { get; set; }

    /// <summary>Always hidden: nothing counts crowns.</summary>
    public SceneObject? CrownsContainerGo { get; set; }

    public SceneObject? StarGameObject { get; set; }

    public SceneObject? DeleteIcon { get; set; }

    public SceneObject? DeleteTextBox { get; set; }

    public Label? DeleteCountText { get; set; }

    public Label? TitleText { get; set; }

    public Label? CoinsText { get; set; }

    public Label? CrownsText { get; set; }

    public Label? WorldText { get; set; }

    public Label? PlaytimeText { get; set; }

    /// <summary>
    /// Counts from 0; the title shows it plus 1, so index 0 reads "1".
    /// </summary>
    public int SlotIndex { get; private set; }

    public int DeleteConfirmCount => deleteConfirmCount;

    public void Initialize(
        int slotIndex,
        Action<int> slotClicked,
        Action<int> deleteClicked,
        Action<int> duplicateClicked
    )
    {
        SlotIndex = slotIndex;
        onSlotClicked = slotClicked;
        onDeleteClicked = deleteClicked;
        onDuplicateClicked = duplicateClicked;
        if (SlotButton is not null)
        {
            // Old listeners go first, so that a repeated Initialize does not make one click run
            // the callback twice.
            SlotButton.OnClick.RemoveAllListeners();
            SlotButton.OnClick.AddListener(() => onSlotClicked?.Invoke(SlotIndex));
        }
        if (DeleteButton is not null)
        {
            DeleteButton.OnClick.RemoveAllListeners();
            DeleteButton.OnClick.AddListener(OnDeleteButtonPressed);
            // An existing trigger is reused, so initializing again does not pile up components on
            // the button.
            var trigger =
                DeleteButton.GetComponent<DeselectTrigger>()
                ?? DeleteButton.SceneObject.AddComponent(new DeselectTrigger());
            trigger.OnDeselected.Clear();
            trigger.OnDeselected.Add(ResetDeleteConfirmation);
        }
        if (DuplicateButton is not null)
        {
            DuplicateButton.OnClick.RemoveAllListeners();
            DuplicateButton.OnClick.AddListener(() => onDuplicateClicked?.Invoke(SlotIndex));
        }
    }

    public void UpdateDisplay()
    {
        var data = DataManager.Me;
        var hasData = data?.SlotHasData(SlotIndex) ?? false;
        TitleText?.Text = (SlotIndex + 1).ToString(CultureInfo.InvariantCulture);
        CoinsContainerGo?.SetActive(hasData);
        // An empty slot has nothing to delete or copy, while its slot button is left alone and can
        // still be chosen.
        foreach (var button in (Button?[])[DeleteButton, DuplicateButton])
            if (button is not null)
            {
                button.SceneObject.SetActive(hasData);
                button.Interactable = hasData;
            }
        CrownsContainerGo?.SetActive(false);
        StarGameObject?.SetActive(data is not null && data.GetCurrentSlot() == SlotIndex);
        // Stands before the early return so that a row that turns out empty also drops a half-done
        // countdown.
        ResetDeleteConfirmation();
        if (!hasData || data?.GetSlotData(SlotIndex) is not { } slot)
        {
            WorldText?.Text = EmptyText;
            PlaytimeText?.Text = "";
            return;
        }
        // A save whose unlocked world and level come back as 0 still reads "World 1, Lvl 1"; the
        // level is looked up in the raised world.
        var world = Math.Max(1, GameManager.GetMaxWorldUnlocked(slot));
        var level = Math.Max(1, GameManager.GetMaxLevelUnlockedInWorld(slot, world));
        CoinsText?.Text = GameManager.GetNumCoins(slot).ToString(CultureInfo.InvariantCulture);
        CrownsText?.Text = GameManager.GetNumCrowns(slot).ToString(CultureInfo.InvariantCulture);
        WorldText?.Text = string.Format(CultureInfo.InvariantCulture, "World {0}, Lvl {1}", world, level);
        PlaytimeText?.Text = FormatPlaytime(GameManager.GetPlaytimeSeconds(slot));
    }

    /// <summary>"0h 0m" under a minute, then minutes alone, then hours and minutes.</summary>
    public static string FormatPlaytime(float seconds)
    {
        // The negated test also catches NaN, which fails every comparison, along with negative
        // times.
        if (!(seconds >= 60))
            return "0h 0m";
        // Part minutes are dropped: 3599 seconds give "59m", and 3725 give 62 minutes, shown as
        // "1h 2m".
        var minutes = (long)(seconds / 60);
        return minutes < 60
            ? string.Format(CultureInfo.InvariantCulture, "{0}m", minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", minutes / 60, minutes % 60);
    }

    public void OnDeleteButtonPressed()
    {
        deleteConfirmCount++;
        DeleteIcon?.SetActive(false);
        DeleteTextBox?.SetActive(true);
        DeleteCountText?.Text = deleteConfirmCount switch
        {
            1 => "..3..",
            2 => "..2..",
            3 => "..1..",
            _ => "",
        };
        if (deleteConfirmCount < DELETE_CONFIRM_REQUIRED)
            return;
        // The fourth press gets here with a blank count text; the reset that follows makes the
        // next delete need four presses again.
        onDeleteClicked?.Invoke(SlotIndex);
        ResetDeleteConfirmation();
    }

    public void ResetDeleteConfirmation()
    {
        deleteConfirmCount = 0;
        DeleteIcon?.SetActive(true);
        DeleteTextBox?.SetActive(false);
    }
}
