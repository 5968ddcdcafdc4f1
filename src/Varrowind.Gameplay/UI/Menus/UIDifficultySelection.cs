/*
 * Lets the player pick a difficulty by toggle and passes Play on to the running level or the home
 * screen. Initialize finds the toggles under the tab, wires their listeners, writes the two
 * descriptions that vary, and switches on the toggle that matches the game's difficulty. From then
 * on a toggle going on stores its difficulty in GameManager at once, so Play hands over no choice
 * of its own. The map of toggles links these steps and has to be filled before a description or a
 * selection is set.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;
using Difficulty = Varrowind.Gameplay.Game.GameManager.GameDifficultyOptions;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>
/// The four difficulties with what each changes; the one chosen is kept in the save slot, and Play starts the level.
/// It comes before the chosen level in the menus, and once in play, before the second level.
/// </summary>
public sealed class UIDifficultySelection : UIScreenBase
{
    public const string TabName = "Tab";
    public const string CasualName = "CasualDifficulty";
    public const string HardName = "HardDifficulty";
    public const string UltraHardName = "UltraHardDifficulty";
    public const string EasyName = "EasyDifficulty";
    public const string DescriptionName = "Description";

    /// <summary>
    /// Holds only the toggles found by the last Initialize, so lookups go through TryGetValue and a
    /// layout that lacks one difficulty still works for the rest.
    /// </summary>
    private readonly Dictionary<Difficulty, Toggle> toggles = [];
    private Toggle? lastSelectedButton;

    public static UIDifficultySelection? Me => Runtime.Current.Singletons.Get<UIDifficultySelection>();

    public override bool CurrentScreenHasBackButton => true;

    /// <summary>The difficulty toggle last switched on, where the first back press returns the selection.</summary>
    public Toggle? LastSelectedButton => lastSelectedButton;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    /// <summary>The Casual and Easy lines, by the save's rules version and whether Easy passes through enemies.</summary>
    public static (string Casual, string Easy) Descriptions(int gameVersionCode, bool passThroughEnemies)
    {
        // Codes from the current one upwards get the new rules, which grant fewer lives: 2 instead
        // of 3 on Casual, 3 instead of infinite on Easy.
        var newRules = gameVersionCode >= GameManager.CurrentGameVersionCode;
        var casual =
            (newRules ? "2 Checkpoints, 2 lives " : "2 Checkpoints, 3 lives ") + "\n" + " Bosses 20% weaker, 2x loot";
        var easy =
            (newRules ? "2 Checkpoints, 3 lives " : "2 Checkpoints, Infinite lives ")
            + "\n"
            + " Bosses 30% weaker"
            + (passThroughEnemies ? ", pass through enemies" : "");
        return (casual, easy);
    }

    public override void Initialize()
    {
        toggles.Clear();
        var tab = GetChildGo(TabName);
        foreach (
            var (name, difficulty) in (ReadOnlySpan<(string, Difficulty)>)
                [
                    (CasualName, Difficulty.Casual),
                    (HardName, Difficulty.Hard),
                    (UltraHardName, Difficulty.UltraHard),
                    (EasyName, Difficulty.Easy),
                ]
        )
        {
            if (Utils.FindGameObject(tab, name)?.GetComponent<Toggle>() is not { } toggle)
                continue;
            // Initialize may run again on the same toggles; without the removal, listeners would
            // pile up and one click would be handled several times.
            toggle.OnValueChanged.RemoveAllListeners();
            var chosen = difficulty;
            toggle.OnValueChanged.AddListener(on => OnDifficultyChanged(chosen, on));
            toggles[difficulty] = toggle;
        }
        var game = GameManager.Me;
        var (casual, easy) = Descriptions(
            game?.GameVersionCode ?? 0,
            PlatformManager.Me?.ShouldEasyModeIgnoreDamageOnContact ?? false
        );
        SetDescription(Difficulty.Casual, casual);
        SetDescription(Difficulty.Easy, easy);
        // Without a game the choice is Casual, while a stored value outside the three named here,
        // None included, lands on UltraHard.
        var current = (game?.GameDifficulty ?? Difficulty.Casual) switch
        {
            Difficulty.Casual => Difficulty.Casual,
            Difficulty.Easy => Difficulty.Easy,
            Difficulty.Hard => Difficulty.Hard,
            _ => Difficulty.UltraHard,
        };
        if (toggles.TryGetValue(current, out var on))
        {
            // The listener is already attached, so a change event raised by this assignment runs
            // OnDifficultyChanged as a click would.
            on.IsOn = true;
            lastSelectedButton = on;
            Utils.SetUISelectedGameObject(on.SceneObject);
        }
    }

    public override void HandleBackButton()
    {
        if (!ReturnSelectionFromDefaultTo(lastSelectedButton?.SceneObject))
            base.HandleBackButton();
    }

    /// <summary>In play, after the first level, the next level loads; in the menus, play begins.</summary>
    public void OnPlayClicked()
    {
        if (GameManager.Me is { } game && game.GameStatus != GameManager.GamePlayStatus.NotInGamePlay)
            GameStateGameplayBase.Current?.OnDifficultyScreenPlayClicked();
        else
            GameStateHomeScreen.Me?.OnDifficultyScreenPlayClicked();
    }

    private void SetDescription(Difficulty difficulty, string text)
    {
        // The label is looked up beneath the difficulty's own toggle, as the same name serves them
        // all; if either is missing, the text stays as laid out.
        if (
            toggles.TryGetValue(difficulty, out var toggle)
            && Utils.FindGameObject(toggle.SceneObject, DescriptionName)?.GetComponent<Label>() is { } label
        )
            label.Text = text;
    }

    private void OnDifficultyChanged(Difficulty difficulty, bool on)
    {
        // A toggle going off reports here too; acting on it would store the difficulty just left.
        if (!on)
            return;
        if (GameManager.Me is { } game)
            game.GameDifficulty = difficulty;
        UIManager.Me?.PlayButtonClickSound();
        SelectDefaultButton();
        if (toggles.TryGetValue(difficulty, out var toggle))
            lastSelectedButton = toggle;
    }
}
