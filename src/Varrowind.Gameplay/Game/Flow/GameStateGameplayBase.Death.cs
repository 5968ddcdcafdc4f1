using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Game.Flow;

// What follows the hero's death, and his return.
public abstract partial class GameStateGameplayBase
{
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

    protected virtual IEnumerator OnPlayerRespawnedCoroutine()
    {
        yield return Wait.Frames(1);
        InputManager.Me?.EnableDisableMaps(false);
        UIManager.Me?.SwitchScreen(GameHudScreen);
        MusicManager.Me?.PlayGameplayMusic(true);
        EnterPlay();
    }
}
