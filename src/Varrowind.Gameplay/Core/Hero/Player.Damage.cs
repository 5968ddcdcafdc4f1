using System.Collections;
using System.Numerics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>Hurt feedback, death, the death state and the respawn's visuals.</summary>
public sealed partial class Player
{
    /// <summary>Real seconds that the game stops when the hero is hit.</summary>
    private const float HitStopSeconds = 0.2f;

    private static readonly Vector2 RespawnSquash = new(1.3f, 0.8f);

    // When each showing of the respawn effect ends, and the routine that puts them out.
    private readonly List<double> respawnVfxEnds = [];
    private Routine? respawnVfxRoutine;

    public override void DamageReceived(int amount, int health, int maxHealth)
    {
        base.DamageReceived(amount, health, maxHealth);
        ShakeCamera();
        var at = Transform.Position + DeathVFXOffset;
        Utils.PlayVFX("Particles/Player_Hurt", at);
        Utils.PlayVFX("Particles/Sword_HitFlash", at);
        Utils.PlayVFX("Particles/Sword_HitSmallStreak", at, ActivateFacingWay);
        Utils.PlayVFX("Particles/Sword_HitLargeStreak", at, ActivateFacingWay);
        GameManager.PlaySound(IsMale ? "PlayerHurt" : "PlayerHurt_Female");
        skeletonFlasher?.FlashMe();
        SetSpriteScale(spriteScaleLand, true);
        if (SettingsManager.Me is not { GodMode: true })
            GameManager.Me?.PauseGameForTime(HitStopSeconds);
    }

    public override void Die()
    {
        base.Die();
        ResetSkeletonAttachments();
        Speed = Vector2.Zero;
        ChangeState(States.Respawn);
    }

    /// <summary>Shows or hides the hero's picture and its run dust; the respawn effect goes off either way.</summary>
    public void ShowSprite(bool show)
    {
        ShowSpriteHolder(show);
        DustRunVFXGo?.SetActive(show);
        RespawnedVFXGo?.SetActive(false);
    }

    /// <summary>
    /// Shows the respawn effect for that many game seconds. Each showing puts the effect out at its own end, even
    /// while a later one runs; deactivating the hero forgets them all.
    /// </summary>
    public void ShowRespawnVFX(float time)
    {
        // One routine puts out every showing, so that taking a checkpoint allocates nothing.
        if (respawnVfxRoutine is not { IsRunning: true })
        {
            respawnVfxEnds.Clear();
            respawnVfxRoutine = StartRoutine(PutOutRespawnVfx());
            if (!respawnVfxRoutine.IsRunning)
                return;
        }
        RespawnedVFXGo?.SetActive(true);
        var until = Engine.Runtime.Current.Time.GameTime + time;
        if (Engine.Runtime.Current.Time.GameTime < until)
            respawnVfxEnds.Add(until);
        else
            RespawnedVFXGo?.SetActive(false);
    }

    private IEnumerator PutOutRespawnVfx()
    {
        while (true)
        {
            yield return null;
            var now = Engine.Runtime.Current.Time.GameTime;
            for (var i = respawnVfxEnds.Count - 1; i >= 0; i--)
                if (now >= respawnVfxEnds[i])
                {
                    respawnVfxEnds.RemoveAt(i);
                    RespawnedVFXGo?.SetActive(false);
                }
        }
    }

    private void Respawn_Enter()
    {
        respawnTimer = 0;
        GameManager.Me?.PlayerRespawnStateEntered();
        ShowSprite(false);
    }

    private void Respawn_Update()
    {
        respawnTimer += Time.DeltaTime;
        if (respawnTimer / RespawnTime >= 1)
            ChangeState(States.Normal);
    }

    /// <summary>The death is handed to the game manager, which decides on revive, respawn or restart.</summary>
    private void Respawn_Exit()
    {
        GameManager.SetFollowCameraTarget(null);
        respawnTimer = 0;
        SetSpriteScale(RespawnSquash, true);
        GameManager.Me?.PlayerDead();
    }
}
