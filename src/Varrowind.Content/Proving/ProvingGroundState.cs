using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Content.Proving;

/// <summary>Play on the proving ground: a fallen hero stands up again at the start, whole.</summary>
internal sealed class ProvingGroundState : GameStateGameplayBase
{
    /// <summary>Seconds of invincibility after standing up.</summary>
    private const float RespawnGrace = 1.5f;

    /// <summary>Where the hero starts and stands up again.</summary>
    public Transform? SpawnPoint;

    private bool started;

    /// <summary>Begins play at once: the save is fresh, the hero is loaded and released as soon as he is there.</summary>
    protected override void Start()
    {
        DataManager.Me?.Initialize();
        if (GameManager.Me is not { } game)
            return;
        game.Load();
        game.LevelSpawnPoint = SpawnPoint;
        game.GameStatus = GameManager.GamePlayStatus.Started;
        game.IsInGameplayMode = true;
        game.LoadPlayer();
    }

    protected override void Update()
    {
        if (started || GameManager.Me is not { PlayerGO: { } hero })
            return;
        started = true;
        hero.SetActive(true);
        GameManager.SetFollowCameraTarget(hero.Transform);
        if (GameManager.Me.Player is { } player)
        {
            player.UpdateGlimmetText();
            player.UpdateCoinText();
        }
        MusicManager.Me?.PlayGameplayMusic(true);
    }

    protected override IEnumerator OnPlayerDeadCoroutine()
    {
        if (GameManager.Me is not { Player: { } hero } game)
            yield break;
        yield return Wait.Seconds(0.3f);
        if (game.LevelSpawnPoint is { } spawn)
            hero.Transform.Position = spawn.Position;
        hero.Speed = default;
        hero.healthBase?.ResetHealth();
        hero.healthBase?.SetInvincible(RespawnGrace);
        hero.ShowSprite(true);
        GameManager.SetFollowCameraTarget(hero.Transform);
        hero.ShowRespawnVFX(RespawnGrace);
    }
}
