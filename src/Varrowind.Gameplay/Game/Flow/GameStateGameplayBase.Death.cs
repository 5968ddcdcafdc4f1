using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Results;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Game.Flow;

// What follows the hero's death, and his return.
public abstract partial class GameStateGameplayBase
{
    private const string RevivePopup = "ReviveEndlessModePopup";

    /// <summary>The hero's death state has ended.</summary>
    public void OnPlayerDead() => StartRoutine(OnPlayerDeadCoroutine());

    /// <summary>A revive was paid for: the hero stands up where he fell.</summary>
    public virtual void OnRevive() =>
        GameManager.Me?.RespawnPlayer(false, Platform.PlatformManager.Me?.ReviveImmunitySeconds ?? 5);

    /// <summary>The revive was declined.</summary>
    public virtual void OnReviveCancelled() { }

    /// <summary>The hero is back: play goes on.</summary>
    public void OnPlayerRespawned() => StartRoutine(OnPlayerRespawnedCoroutine());

    /// <summary>The part of every mode's death: a frame's pause, and play and its music stop.</summary>
    protected virtual IEnumerator OnPlayerDeadCoroutine()
    {
        yield return Wait.Frames(1);
        if (GameManager.Me is { } game)
            game.IsInGameplayMode = false;
        MusicManager.Me?.PlayGameplayMusic(false);
    }

    /// <summary>
    /// Offers a revive for a rewarded ad, alone on screen, while ads can be had and the mode's revives are switched
    /// on and not used up. The offer counts as a revive used, taken or not.
    /// </summary>
    protected bool TryOfferRevive(bool enabled, bool reviveLeft)
    {
        if (!PlatformManager.IsAdsAvailable || !enabled || !reviveLeft || GameManager.Me is not { } game)
            return false;
        UIManager.Me?.ShowPopup(RevivePopup, hideAll: true);
        InputManager.Me?.EnableDisableMaps(true);
        MusicManager.Me?.PlayGameplayMusic(false);
        game.IsInGameplayMode = false;
        game.GameMode.IncrementReviveCount();
        return true;
    }

    /// <summary>The run's result, alone on screen, in its form for a death or for a finished level.</summary>
    protected static void ShowResult(string popupName, bool died)
    {
        UIManager.Me?.ShowPopup(popupName, hideAll: true);
        if (UIManager.Me?.CurrentPopupGo?.GetComponent<UIRunResultPopup>() is { } popup)
        {
            if (died)
                popup.InitializePlayerDied();
            else
                popup.InitializeLevelEnded();
        }
        InputManager.Me?.EnableDisableMaps(true);
        MusicManager.Me?.PlayGameplayMusic(false);
        if (GameManager.Me is { } game)
        {
            game.ResetNumTimesDeadInLevel();
            game.IsInGameplayMode = false;
        }
    }

    protected virtual IEnumerator OnPlayerRespawnedCoroutine()
    {
        yield return Wait.Frames(1);
        InputManager.Me?.EnableDisableMaps(false);
        UIManager.Me?.SwitchScreen(GameHudScreen);
        MusicManager.Me?.PlayGameplayMusic(true);
        EnterPlay();
    }
}
