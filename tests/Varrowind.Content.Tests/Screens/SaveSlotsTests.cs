/*
 * Checks the save slot chooser, from deleting, copying and choosing slots to the play time kept in
 * the save. `WithSlots` prepares the shared `DataManager` so that just the named slots hold data,
 * then opens the popup, and the tests act on its rows by key, pointer or direct call. They compare
 * the popup with the stored data, because the two must agree after a change. Slots are counted
 * from 0 in code but from 1 in the texts and widget names, so index 4 is "Slot5".
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Messages;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Screens;

public sealed class SaveSlotsTests
{
    /// <summary>
    /// Opens the chooser with data in the named slots and the others emptied. Slot 0 keeps the
    /// running game's own data when it is named.
    /// </summary>
    private static RunningGame WithSlots(params int[] filled)
    {
        var game = RunningGame.InLevel();
        game.UntilPlaying();
        var data = DataManager.Me!;
        for (var i = 0; i < GameDataContainer.NumSlots; i++)
            if (i != 0 && !filled.Contains(i))
                data.DeleteSlot(i);
            else if (i != 0)
            {
                data.GetSlotData(i)!.Ver = "1";
                // The coins tell the slots apart: slot 3 holds 30, so a copy can be traced back to
                // its source by its coins.
                data.GetSlotData(i)!.SetInt("Player.Coins", 10 * i);
            }
        if (!filled.Contains(0))
            data.DeleteSlot(0);
        // The chooser opens from the menus, where keys and pads steer the interface.
        Gameplay.Core.Input.InputManager.Me!.EnableDisableMaps(true);
        UIManager.Me!.ShowPopup(UISaveSlotSelectionPopup.PopupName);
        game.Frames();
        return game;
    }

    /// <summary>
    /// Looks the row up through the popup's static instance, by zero-based slot index. The popup
    /// must exist, which `WithSlots` sees to.
    /// </summary>
    private static UISaveSlot Row(int slot) => UISaveSlotSelectionPopup.Me!.SaveSlots[slot]!;

    [Fact]
    public void Delete_counts_down_from_three_and_starts_again_once_the_selection_leaves_it()
    {
        using var game = WithSlots(0, 3);
        var row = Row(3);
        Select(row.DeleteButton!.SceneObject);
        var countdowns = new List<string>();
        // Three presses run the count down to 1 without deleting anything; the slot is still there
        // at the end of the test.
        for (var i = 0; i < 3; i++)
        {
            game.Press(Key.Return);
            countdowns.Add(row.DeleteCountText!.Text);
        }
        Assert.Equal(["..3..", "..2..", "..1.."], countdowns);

        // Moving the selection off the button must drop the count to 0 and put the icon back in
        // place of the text.
        game.Press(Key.Left);
        Assert.NotEqual(row.DeleteButton.SceneObject, EventSystem.Current?.Selected);
        Assert.Equal(
            (0, true, false),
            (row.DeleteConfirmCount, row.DeleteIcon!.ActiveSelf, row.DeleteTextBox!.ActiveSelf)
        );

        game.Press(Key.Right);
        // This is the fourth press on the button. Had the count survived the move away, it would
        // have gone on from 1; instead it starts at 3 again and the slot keeps its data.
        game.Press(Key.Return);
        Assert.Equal("..3..", row.DeleteCountText!.Text);
        Assert.True(DataManager.Me!.SlotHasData(3));
    }

    private static void Select(Engine.Scenes.SceneObject widget) => Gameplay.Core.Utils.SetUISelectedGameObject(widget);

    [Theory]
    [InlineData(new[] { 2, 5, 7 }, 5, 2)]
    [InlineData(new[] { 5, 7 }, 5, 7)]
    [InlineData(new[] { 5 }, 5, 0)]
    public void Deleting_the_slot_in_use_moves_to_the_nearest_lower_slot_with_data_else_higher_else_the_first(
        int[] filled,
        int deleted,
        int next
    )
    {
        using var game = WithSlots(filled);
        // The popup is closed while the slot in use is changed and then shown again, so it opens
        // on the slot about to be deleted.
        UISaveSlotSelectionPopup.Me!.ClosePopup();
        DataManager.Me!.SwitchToSlot(deleted, save: false);
        UIManager.Me!.ShowPopup(UISaveSlotSelectionPopup.PopupName);
        game.Frames();

        for (var i = 0; i < UISaveSlot.DELETE_CONFIRM_REQUIRED; i++)
            Row(deleted).OnDeleteButtonPressed();

        Assert.False(DataManager.Me.SlotHasData(deleted));
        Assert.Equal(next, DataManager.Me.GetCurrentSlot());
        Assert.True(Row(next).StarGameObject!.ActiveSelf);
        Assert.Equal(Row(next).SlotButton!.SceneObject, EventSystem.Current?.Selected);
        Assert.True(UISaveSlotSelectionPopup.Me.IsVisible);
        // The messages count from 1: deleting index 5 reports file 6, and moving to index 2 makes
        // the main menu show file 3.
        Assert.Equal("Deleted Save File " + (deleted + 1), UIMessagePopupBar.Me!.MessageText?.Text);
        Assert.Equal("Save File: " + (next + 1), Gameplay.UI.Menus.UIMainMenu.Me!.SaveSlotsText?.Text);
    }

    [Fact]
    public void A_copy_goes_to_the_first_empty_slot_and_a_full_file_refuses_it()
    {
        using var game = WithSlots(0, 1, 3);
        var popup = UISaveSlotSelectionPopup.Me!;
        // Slots 0, 1 and 3 are filled, so index 2 is the first empty one. The 30 coins found there
        // show that the data came from slot 3.
        popup.OnDuplicateSlotClicked(3);
        Assert.Equal(30, GameManager.GetNumCoins(DataManager.Me!.GetSlotData(2)!));
        Assert.Equal("World 1, Lvl 1", Row(2).WorldText!.Text);
        Assert.Equal("Copied Save File 4 to Slot 3", UIMessagePopupBar.Me!.MessageText?.Text);

        // Fills the slots from 4 to the last, one copy per call, so that the next request finds no
        // empty slot.
        for (var i = 4; i < GameDataContainer.NumSlots; i++)
            popup.OnDuplicateSlotClicked(0);
        popup.OnDuplicateSlotClicked(1);
        Assert.Equal("Cannot copy Save File:\n No empty slots available", UIMessagePopupBar.Me.MessageText?.Text);
    }

    [Fact]
    public void A_slot_chosen_by_pointer_becomes_the_one_in_use_and_the_popup_closes_once()
    {
        using var game = WithSlots(0, 4);
        game.Click("Slot5");

        Assert.Equal(4, DataManager.Me!.GetCurrentSlot());
        Assert.False(UISaveSlotSelectionPopup.Me!.IsVisible);
        Assert.Equal(4, UISaveSlotSelectionPopup.Me.selectedSlotIndex);
        // The popup is gone from the manager too, not merely hidden, so nothing is left open for a
        // second close.
        Assert.Null(UIManager.Me!.CurrentPopupGo);
    }

    [Fact]
    public void Play_time_counts_while_a_level_is_played_and_stops_while_it_is_paused()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        var manager = GameManager.Me!;
        var before = manager.PlaytimeSeconds;
        game.Frames(150);
        var played = manager.PlaytimeSeconds - before;
        // At 60 frames a second, 150 frames are 2.5 seconds. The range leaves room for uneven
        // frames at either end.
        Assert.InRange(played, 1.9f, 2.6f);

        Time.TimeScale = 0;
        game.Frames(120);
        // The time scale is static and outlasts this test's game, so it is restored before the
        // assertion; a failure there would otherwise leave it at 0.
        Time.TimeScale = 1;
        Assert.InRange(manager.PlaytimeSeconds - before, played, played + 0.05f);
        // The manager's figure and the one read from the save data must match, so the time shown
        // in a slot is the time played.
        Assert.Equal(manager.PlaytimeSeconds, GameManager.GetPlaytimeSeconds(DataManager.Me!.Data!));
    }
}
