using System.Numerics;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>The names that the wizard bosses' templates and effects share.</summary>
public static class WizardBoss
{
    public const string HurtEffect = "Particles/Player_Hurt";
    public const string SmokeEffect = "Particles/Explosion_Smoke_Crate";
    public const string MultiFireballTelegraph = "Particles/Boss_Telegraph_MultiFireball";
    public const string CastSound = "CastSpell";

    /// <summary>Where the hurt burst plays, above the boss's feet.</summary>
    public static readonly Vector3 HurtEffectOffset = new(0, 32, 0);
}

/// <summary>
/// What the two wizard bosses share beside every boss's rest and timed states: a first rest of 2 s and later ones of
/// the boss's own length, the hurt burst over the boss when hit and its last cry at death. Each wizard declares how
/// it decides, its attacks and the sounds of its hurt and death.
/// </summary>
[Asks(Effects = [WizardBoss.HurtEffect])]
public abstract class WizardBoss<TStates> : FightingBoss<TStates>
    where TStates : struct, Enum
{
    private const float FirstRestTime = 2;

    /// <summary>The flash, the boss's cry of pain and a red burst over it.</summary>
    public override void OnDamageReceived()
    {
        base.OnDamageReceived();
        PlayHurtSound();
        Utils.PlayVFX(WizardBoss.HurtEffect, Transform.Position + WizardBoss.HurtEffectOffset);
    }

    /// <summary>It stops where it is, cries out and goes as every enemy goes, with its effect.</summary>
    public override void OnDead()
    {
        ChangeState(DeadState);
        PlayDeathSound();
        base.OnDead();
    }

    protected abstract void PlayHurtSound();

    protected abstract void PlayDeathSound();

    /// <summary>2 s before the first attack, and the boss's own rest time after each.</summary>
    protected override float FirstRestSeconds() => FirstRestTime;

    protected override float RestSeconds() => restTime;

    /// <summary>Faces the target while the timed state runs, and goes on to the next once it is past.</summary>
    protected void FaceTargetUntil(TStates next)
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        After(next);
    }
}
