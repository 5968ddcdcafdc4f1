using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// A wizard boss's health: the hero's blows and throws hurt it, but not the shots of the creatures it summons or of
/// its dragon, which fly through the air around it.
/// </summary>
public sealed class WizardBossHealth : Health
{
    public override bool CanTakeDamageFrom(Entity? attacker, bool isAttackerPlayer) =>
        isAttackerPlayer || attacker is { IsPlayer: true };
}
