/*
 * Fills the level buttons of the current world from the saved progress and turns a click into the
 * level to play. Initialize walks the button container, where a child's position gives its level
 * number, and sets each button's lock, chest counts, stars and click handler. A click reaches
 * ButtonChooseLevel, which either warns that the level is not ready or stores it in GameManager
 * and tells the home screen. The rewarded-ad path unlocks the next level, saves, and runs
 * Initialize again so that the buttons show the new progress.
 */
using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>
/// The levels of the chosen world, one button each, with the best count of treasure chests, the share of the regular
/// chests found, and a star for each step of the best difficulty won.
/// </summary>
public sealed class UILevelSelection : UIScreenBase
{
    public const string TreasureChestCountName = "TreasureChestCount";
    public const string RegularChestCountName = "RegularChestCount";
    public const string StarContainerName = "StarContainer";
    public const string MissingLevelWarningName = "MissingLevelWarning";
    public const string WarningTextName = "Text";
    public const string HeaderFormat = "CHOOSE LEVEL IN WORLD {0}";
    public const string ComingSoonFormat = "LEVEL {0} COMING SOON!";
    public const string UnlockedFormat = "Unlocked Level {0} of World {1}.";
    public const string SkipLevelPlacement = "SkipLevel";

    /// <summary>
    /// Looked up once in Awake; when the layout has none, a level that is not ready is announced by
    /// the global message alone.
    /// </summary>
    private SceneObject? missingLevelWarning;

    public static UILevelSelection? Me => Runtime.Current.Singletons.Get<UILevelSelection>();

    public Sprite? starEmptySprite { get; set; }

    public Sprite? starFullSprite { get; set; }

    public Sprite? starFullUltraHardSprite { get; set; }

    public Label? headerText { get; set; }

    /// <summary>Opens the next level after a rewarded ad; nothing shows it.</summary>
    public SceneObject? SkipLevelButtonGo { get; set; }

    /// <summary>The screen's own play button; hidden.</summary>
    public SceneObject? PlayButtonGo { get; set; }

    public override bool CurrentScreenHasBackButton => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    protected override void Awake() => missingLevelWarning = GetChildGo(MissingLevelWarningName);

    /// <summary>Stars earned by the level's best won difficulty, and the picture they take.</summary>
    public static (int Stars, bool UltraHard) StarsFor(GameManager.GameDifficultyOptions won) =>
        won switch
        {
            GameManager.GameDifficultyOptions.Easy => (1, false),
            GameManager.GameDifficultyOptions.Casual => (2, false),
            GameManager.GameDifficultyOptions.Hard => (3, false),
            GameManager.GameDifficultyOptions.UltraHard => (3, true),
            _ => (0, false),
        };

    /// <summary>The share of the regular chests found, in whole percent from 0 to 100; 0 for a level without a total.</summary>
    public static int RegularChestPercent(int found, int total) =>
        total <= 0 ? 0 : Math.Clamp((int)Math.Floor(found * 100.0 / total), 0, 100);

    public override void Initialize()
    {
        if (GameManager.Me is not { } game)
            return;
        var world = game.CurrentWorldNumber;
        if (headerText is not null)
            headerText.Text = string.Format(CultureInfo.InvariantCulture, HeaderFormat, world);
        SkipLevelButtonGo?.SetActive(false);
        PlayButtonGo?.SetActive(false);
        missingLevelWarning?.SetActive(false);
        // The container goes by the same name as on the world screen. Without it the buttons stay
        // as they were, though the header and the hidden parts are already updated.
        if (GetChildGo(UIWorldSelection.ButtonContainerName) is not { } container)
        {
            Log.Error(UIWorldSelection.MissingContainerError);
            return;
        }
        var unlockAll = SettingsManager.Me is { UnlockAllLevels: true };
        var children = container.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            // Counted by position, so a child without a Button still uses up its number: if the
            // second child has none, the third is still level 3. Declared inside the loop, it
            // gives each click handler its own value, where capturing i would leave them all with
            // the final count.
            var level = i + 1;
            if (child.GetComponent<Button>() is not { } button)
                continue;
            var unlocked = game.IsLevelUnlocked(world, level);
            // The unlock-all setting only makes the button clickable; the stars below follow the
            // real unlock, so they stay hidden on a level opened this way.
            button.Interactable = unlocked || unlockAll;
            if (Utils.FindGameObject(child, TreasureChestCountName)?.GetComponent<Label>() is { } treasure)
                treasure.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}/{1}",
                    game.GetNumTreasureChests(world, level),
                    game.MaxTreasureChestsInThisLevel
                );
            if (Utils.FindGameObject(child, RegularChestCountName)?.GetComponent<Label>() is { } regular)
                regular.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}%",
                    RegularChestPercent(
                        game.GetNumRegularChestsFound(world, level),
                        game.GetNumRegularChestsTotal(world, level)
                    )
                );
            InitializeButtonStars(Utils.FindGameObject(child, StarContainerName), world, level, unlocked);
            var chosenWorld = world;
            // Initialize runs again after a rewarded ad; without the removal, one click would then
            // choose the level more than once.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => ButtonChooseLevel(chosenWorld, level));
        }
    }

    /// <summary>The level's stars, shown only while it is unlocked: full ones as earned, empty ones after them.</summary>
    public void InitializeButtonStars(SceneObject? container, int world, int level, bool unlocked)
    {
        if (container is null || starEmptySprite is null || starFullSprite is null || GameManager.Me is not { } game)
            return;
        // A level with no recorded win counts as None, which StarsFor turns into no stars, so an
        // unlocked but unbeaten level shows a row of empty ones.
        var won = game.HasLevelWonDifficultySet(world, level)
            ? game.GetLevelWonDifficulty(world, level)
            : GameManager.GameDifficultyOptions.None;
        var (stars, ultraHard) = unlocked ? StarsFor(won) : (0, false);
        var full = ultraHard ? starFullUltraHardSprite : starFullSprite;
        var children = container.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<Image>() is not { } image)
                continue;
            image.SceneObject.SetActive(unlocked);
            // With Casual won, stars is 2: images 0 and 1 are full and image 2 is empty. UltraHard
            // also fills three, but with its own picture.
            image.Sprite = i >= stars ? starEmptySprite : full;
        }
    }

    public void ButtonChooseLevel(int worldNumber, int levelNumber)
    {
        UIManager.Me?.PlayButtonClickSound();
        var name = GameManager.GetLevelName(worldNumber, levelNumber);
        // Checked before anything is stored, so choosing an unfinished level leaves the game's
        // current level alone and the player on this screen. The warning panel stays up until
        // Initialize hides it.
        if (GameManager.IsLevelNotDesignedYet(worldNumber, levelNumber))
        {
            Log.Error("Level not designed yet: " + name + ".");
            var text = string.Format(CultureInfo.InvariantCulture, ComingSoonFormat, levelNumber);
            if (missingLevelWarning is not null)
            {
                missingLevelWarning.SetActive(true);
                if (Utils.FindGameObject(missingLevelWarning, WarningTextName)?.GetComponent<Label>() is { } label)
                    label.Text = text;
            }
            GameManager.ShowGlobalMessage(text, large: false);
            return;
        }
        if (GameManager.Me is not { } game)
            return;
        // Must come before OnLevelSelected, which is given no level of its own.
        game.SetWorldLevelNumberAndName(game.CurrentWorldNumber, levelNumber);
        GameStateHomeScreen.Me?.OnLevelSelected();
    }

    /// <summary>A rewarded ad opens the level after the current one.</summary>
    public void SkipLevel() => PlatformManager.Me?.ShowRewardedAd(SkipLevelPlacement, AdWatchedToUnlockLevel);

    public void AdWatchedToUnlockLevel(ShowResult result)
    {
        // An ad that did not finish unlocks nothing and saves nothing.
        if (result != ShowResult.Finished || GameManager.Me is not { } game)
            return;
        var (nextLevel, nextWorld, currentLevel, currentWorld) = game.UnlockNextLevelAndWorld();
        // The level passed over gets an Easy win, worth one star, only if it has no recorded win,
        // so a better result already earned is not lowered.
        if (!game.HasLevelWonDifficultySet(currentWorld, currentLevel))
            game.SetLevelWonDifficultyExplicit(currentWorld, currentLevel, GameManager.GameDifficultyOptions.Easy);
        DataManager.Me?.Save(true);
        // Reads the progress afresh, so the newly opened button becomes clickable and the stars
        // are redrawn without leaving the screen.
        Initialize();
        GameManager.ShowGlobalMessage(
            string.Format(CultureInfo.InvariantCulture, UnlockedFormat, nextLevel, nextWorld),
            large: false
        );
    }
}
