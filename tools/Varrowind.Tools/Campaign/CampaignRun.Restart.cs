/*
 * Checks that a second start of the game finds what the first one left, reading it off the screens
 * as a player would. Restart first makes sure no first-launch question returns and the coins
 * match, then hands over to SaveSlot, Levels and Items. Each of these leaves from the main menu,
 * compares what is shown with the Kept record and goes back to the main menu, which the next one
 * needs. A mismatch ends the run through Stop, which throws; otherwise their summaries are joined
 * into one line of output.
 */
using System.Globalization;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Menus;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Shop;
using Home = Varrowind.Gameplay.Game.Flow.GameStateHomeScreen;

namespace Varrowind.Tools.Campaign;

// The second start, on the same data folder: no question asked again, and what the first start won shown on the
// main menu, the save files, the choice of world and level, and in the shop.
internal sealed partial class CampaignRun
{
    private const string SaveFileButton = "Save File: 1";

    private void Restart(CampaignGame game, Kept kept)
    {
        game.Until(() => game.Started || game.Shown("Accept"), 60, "the game's start");
        // The game can count as started before a screen is up, hence the second wait. Accept is a
        // way out of both waits so that a repeated question is told as such at once, not as a main
        // menu that timed out.
        game.Until(() => game.Screen == Home.MainMenuScreen || game.Shown("Accept"), 60, "the main menu");
        if (game.Shown("Accept") || game.Shown("AgeSlider"))
            game.Stop("the first-launch questions were asked again");
        UntilMainMenu(game, 30, "the main menu");
        var coins = MenuCoins(game);
        // Story read kept.Coins off this same main menu, after its last purchase, so the two must
        // be equal.
        if (coins != kept.Coins)
            game.Stop($"the main menu shows {coins} coins, where the last start left {kept.Coins}");

        // The order of the three is free, but each clicks a button of the main menu and so relies
        // on the one before having returned there.
        var slot = SaveSlot(game, kept);
        var levels = Levels(game, kept);
        var items = Items(game, kept);
        Line("restart", $"{coins} coins kept; save file 1 reads {slot}; {levels}; {items}");
    }

    /// <summary>The first row of the save files: its progress, coins and play time.</summary>
    private static string SaveSlot(CampaignGame game, Kept kept)
    {
        game.Click(SaveFileButton);
        game.Until(() => game.Popup == UISaveSlotSelectionPopup.PopupName && !game.Fading, 10, "the save files");
        var world = game.Label("SaveSlot1", "WorldText");
        var coins = game.Label("SaveSlot1", "CoinsText");
        var playtime = game.Label("SaveSlot1", "PlaytimeText");
        // Open is the level after the last win, not the last win itself: with nothing won it is
        // (1, 1), and an Open of (2, 3) must read "World 2, Lvl 3".
        var (w, l) = kept.Open;
        var progress = string.Create(CultureInfo.InvariantCulture, $"World {w}, Lvl {l}");
        if (world != progress)
            game.Stop($"save file 1 reads \"{world}\", where the story reached {progress}");
        // Compared as text, so the label must hold bare digits: 1500 coins match "1500" but not
        // "1,500".
        if (coins != kept.Coins.ToString(CultureInfo.InvariantCulture))
            game.Stop($"save file 1 shows {coins} coins, where the last start left {kept.Coins}");
        // The play time counts whole minutes, and the first level alone may be won in less.
        if (playtime is null or "0h 0m" && kept.Won.Count > 1)
            game.Stop($"save file 1 shows a play time of \"{playtime}\" after {kept.Won.Count} levels");
        // The campaign plays in one slot only, so progress showing up in the second means a save
        // went to the wrong place.
        if (game.Label("SaveSlot2", "WorldText") != UISaveSlot.EmptyText)
            game.Stop("save file 2 is not empty");
        game.Click("CLOSE");
        UntilMainMenu(game, 10, "the main menu after the save files");
        return $"\"{world}\", {coins} coins, {playtime}";
    }

    /// <summary>The choice of world and of level: open as far as the story reached, with the stars of its wins.</summary>
    private static string Levels(CampaignGame game, Kept kept)
    {
        // Both lists below are judged by this pair. With (2, 1) the worlds pressable must be
        // World1 and World2, and in World2 only Level1.
        var (openWorld, openLevel) = kept.Open;
        game.Click("PLAY");
        game.Until(() => game.Screen == Home.ChooseGameModeScreen, 10, "the choice of mode");
        game.Click(UIChooseGameMode.StoryModeName);
        game.Click("PLAY");
        game.Until(() => game.Screen == Home.WorldSelectionScreen && !game.Fading, 10, "the choice of world");
        // The container may hold other controls, so the name's start picks out the worlds. Locked
        // ones are listed too, and are told apart by Pressable.
        var worlds = game.Controls(UIWorldSelection.ButtonContainerName)
            .Where(c => c.Name.StartsWith("World", StringComparison.Ordinal))
            .ToList();
        var openWorlds = worlds.Where(c => c.Pressable).Select(c => c.Name).ToList();
        var expectedWorlds = Enumerable.Range(1, openWorld).Select(w => "World" + w).ToList();
        // The sequences are compared in order, so a missing world, one too many or a changed order
        // of the buttons all stop the run.
        if (!openWorlds.SequenceEqual(expectedWorlds))
            game.Stop(
                $"the worlds open are {string.Join(", ", openWorlds)}, where {string.Join(", ", expectedWorlds)} should be"
            );
        // The furthest open world is the one entered, since openLevel counts levels in that world
        // alone.
        game.Click("World" + openWorld);
        game.Until(() => game.Screen == Home.LevelSelectionScreen && !game.Fading, 10, "the choice of level");
        // The screen of levels uses the same container name as that of worlds, so the wait above
        // must come first or the world buttons would be read.
        var open = game.Controls(UIWorldSelection.ButtonContainerName)
            .Where(c => c.Pressable && c.Name.StartsWith("Level", StringComparison.Ordinal))
            .Select(c => c.Name)
            .ToList();
        var expected = Enumerable.Range(1, openLevel).Select(l => "Level" + l).ToList();
        if (!open.SequenceEqual(expected))
            game.Stop(
                $"the levels open in world {openWorld} are {string.Join(", ", open)}, where {string.Join(", ", expected)} should be"
            );
        // Only wins in the world on screen can be looked up. If the last win opened a new world,
        // none qualify and no stars are checked.
        foreach (var (world, level) in kept.Won.Where(w => w.World == openWorld))
        {
            // Full stars are counted by their sprite's name, and exactly two must be full; one or
            // three stops the run as well.
            var (shown, full) = game.Stars(UIWorldSelection.ButtonContainerName, "Level" + level);
            if (full != 2)
                game.Stop($"level {level} of world {world}, won on Casual, shows {full} of {shown} stars full, not 2");
        }
        // Back to the main menu as a player goes: the screens' Back, one after another.
        game.Click("BACK");
        game.Until(() => game.Screen == Home.WorldSelectionScreen && !game.Fading, 10, "the choice of world again");
        game.Click("BACK");
        game.Until(() => game.Screen == Home.ChooseGameModeScreen && !game.Fading, 10, "the choice of mode again");
        game.Click("BACK");
        UntilMainMenu(game, 10, "the main menu after the choice of level");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{(openWorld == 1 ? "world 1" : $"worlds 1 to {openWorld}")} open, levels 1 to {openLevel} of world {openWorld}, the won ones with two stars"
        );
    }

    /// <summary>The shop: every item bought shows as owned, and the last ones chosen as equipped.</summary>
    internal static string Items(CampaignGame game, Kept kept)
    {
        // With nothing bought the loop is skipped, yet the shop must still open and close.
        game.Click("SHOP");
        game.Until(() => game.Screen == Home.ShopScreen && !game.Fading, 10, "the shop from the main menu");
        foreach (var item in kept.Items)
        {
            game.Click(Tabs[item.Kind]);
            game.Click(item.ItemId);
            // Shown and Label read the present moment without waiting, so the choice gets two
            // frames to reach the buttons.
            game.Step(2);
            if (game.Shown(UIShop.BuyName))
                game.Stop($"the shop offers {item.ItemId} for sale again");
            var label = game.Label(UIShop.EquipName);
            // Story refreshed Equipped at its end, so of two weapons bought one after the other,
            // the replaced one must offer to be equipped and the later one must show as equipped.
            var expected = item.Equipped ? UIShop.EquippedLabel : UIShop.EquipLabel;
            if (label != expected)
                game.Stop($"the shop shows {item.ItemId} with \"{label}\", not \"{expected}\"");
        }
        game.Click("BACK");
        UntilMainMenu(game, 10, "the main menu after the shop");
        var equipped = kept.Items.Where(i => i.Equipped).Select(i => i.ItemId).ToList();
        return kept.Items.Count == 0
            ? "the shop owns nothing bought"
            : $"the shop owns {kept.Items.Count} items bought, {string.Join(" and ", equipped)} equipped";
    }
}
