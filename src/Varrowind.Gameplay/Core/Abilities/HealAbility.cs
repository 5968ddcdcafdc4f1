using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>Gives the hero back one heart, and costs nothing when there is no heart to give.</summary>
public sealed class HealAbility : AbilityBase
{
    public const int HealAmount = 1;
    public const string HealVfx = "Particles/Heal_Hearts";
    public const string HealSound = "Heart";

    private Player? player;

    public override void SetEntity(Entity? entity)
    {
        base.SetEntity(entity);
        player = entity as Player;
    }

    public override void Activate()
    {
        if (player is null)
            return;
        GameManager.PlaySound(CastSound);
        if (!CanPayForUse(player))
            return;
        if (player.healthBase is not { } health)
        {
            GameManager.ShowGlobalMessage(null, "Health is null for player");
            return;
        }
        // A heal that the health refuses (full, dead, or outside play) costs nothing.
        if (health.HasMaxHealth() || !health.TakeHeal(HealAmount))
            return;
        Utils.PlayVFX(HealVfx, player.Transform.Position);
        GameManager.PlaySound(HealSound);
        PayForUse(player);
    }
}
