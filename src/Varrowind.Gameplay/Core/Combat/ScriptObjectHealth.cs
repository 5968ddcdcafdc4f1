using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Core.Combat;

/// <summary>The health of an object that is not a character; a script on it takes the hits and the death.</summary>
public class ScriptObjectHealth : HealthBase
{
    /// <summary>Units above the collider where the bar and the damage numbers appear.</summary>
    private const float TextGap = 20;

    public bool ShowDamageText;

    /// <summary>A bar above the object shows its health after each hit.</summary>
    public bool UseHealthBar;

    /// <summary>Only the hero's attacks hurt it.</summary>
    public bool AcceptDamageOnlyFromPlayer;

    public IScriptReplacement? scriptReplacementComponent;
    public HealthBar? healthBar;

    public override bool CanTakeDamageFrom(Entity? attacker, bool isAttackerPlayer) =>
        isAttackerPlayer || attacker is { IsPlayer: true } || !AcceptDamageOnlyFromPlayer;

    public override bool TakeDamageHelper(int amount, bool isCriticalHit, bool ignoreInvincibility, bool isPlayerMelee)
    {
        if (!base.TakeDamageHelper(amount, isCriticalHit, ignoreInvincibility, isPlayerMelee))
            return false;
        if (ShowDamageText && ColliderHalfHeight() is { } halfHeight && UIGameHUD.Me is { } hud)
            hud.ShowDamageText(amount, Transform.Position + new Vector3(0, halfHeight + TextGap, 0), isCriticalHit);
        if (UseHealthBar && healthBar.Exists())
            healthBar.SetHealthAndShow(health, maxHealth);
        scriptReplacementComponent?.OnDamageReceivedEvent();
        return true;
    }

    /// <summary>Unlike a character's, the death event fires at once; then the script's own death runs.</summary>
    public override void Die()
    {
        base.Die();
        RaiseDeathEvent();
        scriptReplacementComponent?.OnKilledEvent();
    }

    protected override void Awake()
    {
        scriptReplacementComponent = GetComponent<IScriptReplacement>();
        var collider = EnsureCollider();
        if (!UseHealthBar || UIGameHUD.Me is not { } hud)
            return;
        healthBar = hud.GetHealthBar(Transform);
        if (healthBar.Exists())
        {
            var height = collider?.Bounds.Size.Y ?? 0;
            healthBar.SetPosition(Transform.Position + new Vector3(0, height + TextGap, 0));
        }
    }
}
