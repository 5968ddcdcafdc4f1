/*
 * Checks what the world, level and difficulty screens show for a given state of the save. Each
 * test starts a MenuGame, writes progress or settings into the managers, then switches to the
 * screen and reads its widgets back by name. That order matters: the screen has to find the state
 * in place when it opens. Managers and screens are reached through their static Me, which refers
 * to the game just started.
 */
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Menus;
using Varrowind.Gameplay.UI.Screens;
using Difficulty = Varrowind.Gameplay.Game.GameManager.GameDifficultyOptions;

namespace Varrowind.Content.Tests.Menus;

public sealed class SelectionScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Worlds_not_reached_are_dimmed_and_cannot_be_chosen_unless_every_level_is_unlocked(bool unlockAll)
    {
        using var game = new MenuGame();
        // Set before the switch, so the world screen finds it when it opens.
        SettingsManager.Me!.UnlockAllLevels = unlockAll;
        UIManager.Me!.SwitchScreen(GameStateHomeScreen.WorldSelectionScreen);
        var container = UIWorldSelection.Me!.GetChildGo(UIWorldSelection.ButtonContainerName)!;

        for (var world = 1; world <= 4; world++)
        {
            // Worlds count from 1 and children from 0, so world 1 is child 0.
            var button = container.Transform.Children[world - 1].SceneObject;
            // The test records no progress, so without the setting only world 1 is open; with it,
            // all four are.
            var usable = unlockAll || world == 1;
            Assert.Equal(usable, button.GetComponent<Button>()!.Interactable);
            var picture = Utils.FindGameObject(button, UIWorldSelection.ImageName)!.GetComponent<Image>()!;
            // A usable world's picture is opaque, a locked one has LockedAlpha; they are compared
            // to three decimal places.
            Assert.Equal(usable ? 1 : UIWorldSelection.LockedAlpha, picture.Color.A, 3);
        }
    }

    [Fact]
    public void Each_level_shows_its_stars_by_the_best_difficulty_won_and_its_chests()
    {
        using var game = new MenuGame();
        var manager = MenuGame.Manager;
        // Level 1 to 5 won on each difficulty in turn, 6 unlocked and never won, 7 locked.
        Difficulty?[] won = [Difficulty.UltraHard, Difficulty.Hard, Difficulty.Casual, Difficulty.Easy, null, null];
        // Unlocks levels 1 to 6, and records a win only where the array has a difficulty. The two
        // nulls leave levels 5 and 6 open but without a win, and level 7 is not touched.
        for (var level = 1; level <= won.Length; level++)
        {
            manager.UnlockLevel(1, level);
            if (won[level - 1] is { } difficulty)
                manager.SetLevelWonDifficultyExplicit(1, level, difficulty);
        }
        manager.SetNumTreasureChests(1, 1, 2);
        manager.SetNumRegularChestsFound(1, 1, 3);
        manager.SetNumRegularChestsTotal(1, 1, 4);
        manager.SetNumRegularChestsFound(1, 2, 2);
        manager.SetNumRegularChestsTotal(1, 2, 3);
        UIManager.Me!.SwitchScreen(GameStateHomeScreen.LevelSelectionScreen);
        var screen = UILevelSelection.Me!;
        var container = screen.GetChildGo(UIWorldSelection.ButtonContainerName)!;

        (int Full, Engine.Graphics.Sprite? Picture, bool Shown) Stars(int level)
        {
            var stars = Utils.FindGameObject(
                container.Transform.Children[level - 1].SceneObject,
                UILevelSelection.StarContainerName
            )!;
            var images = new List<Image>();
            // Inactive images are included, so a locked level's hidden stars are still found and
            // can be reported as not shown.
            stars.GetComponentsInChildren(images, includeInactive: true);
            // A star counts as full when its sprite is not the empty one. The first full star's
            // sprite stands for the row; with no full star, the picture is null.
            var full = images.Where(i => i.Sprite != screen.starEmptySprite).ToList();
            return (full.Count, full.FirstOrDefault()?.Sprite, images.All(static i => i.SceneObject.ActiveSelf));
        }
        string Text(int level, string name) =>
            Utils
                .FindGameObject(container.Transform.Children[level - 1].SceneObject, name)!
                .GetComponent<Label>()!
                .Text;

        // UltraHard and Hard both give three stars and differ only in the sprite; Casual gives two
        // and Easy one.
        Assert.Equal((3, screen.starFullUltraHardSprite, true), Stars(1));
        Assert.Equal((3, screen.starFullSprite, true), Stars(2));
        Assert.Equal((2, screen.starFullSprite, true), Stars(3));
        Assert.Equal((1, screen.starFullSprite, true), Stars(4));
        Assert.Equal((0, null, true), Stars(6));
        Assert.False(Stars(7).Shown);
        // Three of level 1's four regular chests make 75%.
        Assert.Equal(
            ["2/2", "75%"],
            [Text(1, UILevelSelection.TreasureChestCountName), Text(1, UILevelSelection.RegularChestCountName)]
        );
        // Two of three is 66.67%, shown as 66: the share is cut off, not rounded to the nearest.
        Assert.Equal("66%", Text(2, UILevelSelection.RegularChestCountName));
        // The test sets no chest counts for level 6, and the label must still read 0%.
        Assert.Equal("0%", Text(6, UILevelSelection.RegularChestCountName));
        Assert.False(container.Transform.Children[6].SceneObject.GetComponent<Button>()!.Interactable);
        Assert.Equal("CHOOSE LEVEL IN WORLD 1", screen.headerText!.Text);
    }

    /// <summary>
    /// The two rows change both inputs together. Rules version 0 gives Casual 3 lives instead of 2
    /// and Easy infinite lives instead of 3, while the pass-through switch adds "pass through
    /// enemies" to Easy's line alone.
    /// </summary>
    [Theory]
    [InlineData(
        GameManager.CurrentGameVersionCode,
        false,
        "2 Checkpoints, 2 lives \n Bosses 20% weaker, 2x loot",
        "2 Checkpoints, 3 lives \n Bosses 30% weaker"
    )]
    [InlineData(
        0,
        true,
        "2 Checkpoints, 3 lives \n Bosses 20% weaker, 2x loot",
        "2 Checkpoints, Infinite lives \n Bosses 30% weaker, pass through enemies"
    )]
    public void The_difficulty_screen_starts_on_the_saved_difficulty_and_tells_the_rules_of_the_save(
        int rulesVersion,
        bool passThrough,
        string casual,
        string easy
    )
    {
        using var game = new MenuGame();
        MenuGame.Manager.GameVersionCode = rulesVersion;
        Gameplay.Platform.PlatformManager.Me!.shouldEasyModeIgnoreDamageOnContact = passThrough;
        UIManager.Me!.SwitchScreen(GameStateHomeScreen.DifficultySelectionScreen);
        var screen = UIDifficultySelection.Me!;
        // Both toggles have a label named DescriptionName, so the search starts at the toggle and
        // not at the screen.
        string Description(string toggle) =>
            Utils
                .FindGameObject(screen.GetChildGo(toggle), UIDifficultySelection.DescriptionName)!
                .GetComponent<Label>()!
                .Text;

        // The test chooses no difficulty, so Casual is what the game starts with, and the selected
        // toggle has to agree with it.
        Assert.Equal(Difficulty.Casual, MenuGame.Manager.GameDifficulty);
        Assert.Equal(UIDifficultySelection.CasualName, screen.LastSelectedButton!.Name);
        Assert.True(screen.LastSelectedButton.IsOn);
        Assert.Equal(casual, Description(UIDifficultySelection.CasualName));
        Assert.Equal(easy, Description(UIDifficultySelection.EasyName));
    }

    [Fact]
    public void A_level_still_to_come_shows_its_warning_and_starts_nothing()
    {
        using var game = new MenuGame();
        MenuGame.Manager.SetWorldNumber(4);
        UIManager.Me!.SwitchScreen(GameStateHomeScreen.LevelSelectionScreen);
        // Calls the button's handler directly, with world 4 and level 11. The number must turn up
        // in the warning, and the level screen must stay open.
        UILevelSelection.Me!.ButtonChooseLevel(4, 11);

        Assert.Equal(GameStateHomeScreen.LevelSelectionScreen, MenuGame.Screen);
        var warning = UILevelSelection.Me.GetChildGo(UILevelSelection.MissingLevelWarningName)!;
        Assert.True(warning.ActiveSelf);
        Assert.Equal("LEVEL 11 COMING SOON!", Utils.FindGameObject(warning, "Text")!.GetComponent<Label>()!.Text);
    }
}
