using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Content.Proving;

/// <summary>Play on the proving ground: a fallen hero stands up again at the start, whole.</summary>
internal sealed class ProvingGroundState : GameStateGameplayBase
{
    /// <summary>Seconds of invincibility after standing up.</summary>
    private const float RespawnGrace = 1.5f;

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
