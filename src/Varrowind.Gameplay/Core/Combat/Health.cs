using System.Collections;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Core.Combat;

/// <summary>
/// The health of the hero and of every character: it hands hits, heals and death to the character, shows the
/// damage numbers, pushes the victim back and fires the death event a while after death.
/// </summary>
public partial class Health : HealthBase
{
    public const string TutorialProtectionMessage = "Damage ignored in tutorial mode";

    /// <summary>Seconds the tutorial notice stays.</summary>
    private const float TutorialMessageSeconds = 2;

    /// <summary>Units above the collider's middle where a damage number appears.</summary>
    private const float DamageTextGap = 20;

    private const float HealShake = 0.1f;

    /// <summary>Units per second that a knockback adds, away from the attacker and upward.</summary>
    public const float KnockbackSpeedX = 160;

    public const float KnockbackSpeedY = 190;

    /// <summary>Seconds from death to the death event.</summary>
    public float DieEventsAfterTime = 1;

    public bool initialMaxHealthSet;

    /// <summary>The maximum seen on the first frame, before any scaling.</summary>
    public int initialMaxHealth = 1;

    private bool IsHero => entity is { IsPlayer: true };

    public override bool TakeDamageHelper(int amount, bool isCriticalHit, bool ignoreInvincibility, bool isPlayerMelee)
    {
        if (IsHero && amount >= health && IsInProtectedTutorial())
        {
            // The hero cannot die while learning the controls, so nothing lowers its health in this level again.
            isInfiniteHealth = true;
            UIGameHUD.Me?.ShowMessageText(TutorialProtectionMessage, TutorialMessageSeconds);
        }
        if (!base.TakeDamageHelper(amount, isCriticalHit, ignoreInvincibility, isPlayerMelee))
            return false;
        entity?.DamageReceived(amount, health, maxHealth);
        simpleEntity?.Health?.OnDamageReceived();
        if (ColliderHalfHeight() is { } halfHeight && UIGameHUD.Me is { } hud)
            hud.ShowDamageText(
                amount,
                Transform.Position + new Vector3(0, halfHeight + DamageTextGap, 0),
                isCriticalHit
            );
        return true;
    }

    public override void Die()
    {
        base.Die();
        StartRoutine(DieEventsAfterDelay());
        entity?.Die();
        simpleEntity?.Health?.OnDead();
    }

    public override bool TakeHeal(int amount)
    {
        if (!base.TakeHeal(amount))
            return false;
        entity?.HealingReceived(amount, health, maxHealth);
        GameManager.Me?.ShakeCamera(HealShake);
        return true;
    }

    /// <summary>
    /// Pushes a character that may be knocked back away from the attacker, or lets its controller react; never the
    /// hero. A lighter entity's movement takes the push as well.
    /// </summary>
    public override void Knockback(Vector3 attackerPosition)
    {
        if (PlayStatus != GameManager.GamePlayStatus.Started)
            return;
        simpleEntity?.Movement?.Knockback(attackerPosition);
        if (entity is not { IsPlayer: false, CanGetKnockedBack: true } victim)
            return;
        if (GetComponent<StateControlledEntity>() is { } controller)
        {
            controller.Knockback(attackerPosition);
            return;
        }
        if (!victim.FallDueToGravity)
            return;
        var away = victim.Transform.Position.X - attackerPosition.X >= 0 ? 1 : -1;
        victim.Speed += new Vector2(away * KnockbackSpeedX, KnockbackSpeedY);
    }

    public override void ResetHealth()
    {
        base.ResetHealth();
        SetUIHealthBar();
    }

    /// <summary>Shows the hero's health on the heart bar; nothing for any other character.</summary>
    public void SetUIHealthBar()
    {
        if (IsHero && Runtime.Current.Singletons.Get<UIHealthBar>() is { } bar)
            bar.setHealthBar(health, maxHealth);
    }

    protected override void Start()
    {
        ScaleEnemyHealth();
        health = maxHealth;
        entity = GetComponent<Entity>();
        simpleEntity = GetComponent<SimpleEntity>();
        if (IsHero)
            ApplyHeroCheats();
        SetUIHealthBar();
    }

    /// <summary>The first level, until the second is unlocked, during play.</summary>
    private static bool IsInProtectedTutorial() =>
        GameManager.Me is { GameStatus: GameManager.GamePlayStatus.Started } game
        && game.CurrentWorldNumber == 1
        && game.CurrentLevelNumber == 1
        && !game.IsLevelUnlocked(1, 2);

    /// <summary>
    /// The death event comes on a later frame even with no delay, so that what the killing hit does next (its
    /// knockback) is over before the dead react.
    /// </summary>
    private IEnumerator DieEventsAfterDelay()
    {
        yield return DieEventsAfterTime > 0 ? Wait.Seconds(DieEventsAfterTime) : null;
        RaiseDeathEvent();
    }
}
