using System.Collections;
using Varrowind.Engine;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>Story play: lives, the respawn at the last checkpoint, and a restart when they are gone.</summary>
public sealed class GameStateGameplayStory : GameStateGameplayBase
{
    /// <summary>Seconds of invincibility after a respawn.</summary>
    private const float RespawnInvincibility = 1;

    public static GameStateGameplayStory? Me => Runtime.Current.Singletons.Get<GameStateGameplayStory>();

    public override void OnReviveCancelled() => RespawnOrRestart();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override IEnumerator OnPlayerDeadCoroutine()
    {
        yield return base.OnPlayerDeadCoroutine();
        var revive = GameManager.Me?.GameMode.CanReviveStoryMode() ?? false;
        if (!TryOfferRevive(Platform.PlatformManager.Me?.StoryModeReviveEnabled ?? true, revive))
            RespawnOrRestart();
    }

    /// <summary>A life is spent; a boss level, a hard difficulty or the last life lost starts the level again.</summary>
    private void RespawnOrRestart()
    {
        if (GameManager.Me is not { } game)
            return;
        game.DecrementLivesPerLevel();
        if (game.IsBossLevel() || game.IsHardOrMoreDifficulty() || !game.HasLivesRemaining())
            StartGameplay();
        else
            game.RespawnPlayer(true, RespawnInvincibility);
    }
}
