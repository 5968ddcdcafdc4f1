using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.World.Survival;

/// <summary>The base's hit points: the enemies' blows and shots wear it down, but the hero's own sword never does.</summary>
public sealed class PlayerBaseHealth : ScriptObjectHealth
{
    public override bool TakeDamageHelper(
        int amount,
        bool isCriticalHit,
        bool ignoreInvincibility,
        bool isPlayerMelee
    ) => !isPlayerMelee && base.TakeDamageHelper(amount, isCriticalHit, ignoreInvincibility, isPlayerMelee);
}
