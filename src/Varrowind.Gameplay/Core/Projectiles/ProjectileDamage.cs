using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>The damage rules between the hero, its pet and everybody else that every projectile obeys.</summary>
public static class ProjectileDamage
{
    /// <summary>A hero victim takes this much from any projectile, and never a critical hit.</summary>
    public const int DamageToHero = 1;

    /// <summary>Units; the reach of a splash around the point where a projectile ends.</summary>
    public const float SplashRadius = 48;

    /// <summary>
    /// The objects of the mask within the splash radius of a place, other than the projectile's own, at the front of
    /// the buffer (at most its length); their count. The rest of the buffer is cleared.
    /// </summary>
    public static int FindSplashVictims(Vector3 at, Collider[] buffer, int layerMask, SceneObject self)
    {
        var found = Runtime.Current.Physics.OverlapCircle(new Vector2(at.X, at.Y), SplashRadius, buffer, layerMask);
        var kept = 0;
        for (var i = 0; i < found; i++)
            if (buffer[i].SceneObject != self)
                buffer[kept++] = buffer[i];
        Array.Clear(buffer, kept, buffer.Length - kept);
        return kept;
    }

    /// <summary>The most victims a splash can find.</summary>
    public const int SplashBufferSize = 5;

    public static bool IsHero(HealthBase? health) => health is { isPlayer: true };

    /// <summary>The hero and its pet never hurt each other, whichever of the two fired.</summary>
    public static bool AreHeroAndPet(
        SceneObject? owner,
        HealthBase? ownerHealth,
        SceneObject victim,
        HealthBase? victimHealth
    )
    {
        var ownerIsHero = IsHero(ownerHealth) || Utils.IsPlayer(owner);
        var victimIsHero = IsHero(victimHealth) || Utils.IsPlayer(victim);
        return (ownerIsHero && Utils.IsPet(victim)) || (victimIsHero && Utils.IsPet(owner));
    }

    /// <summary>
    /// What one victim takes from a hit of that damage: a hero victim always 1, and, when neither side is the hero,
    /// the damage times the multiplier, so that an enemy's shots hurt everybody but the hero that much harder.
    /// </summary>
    public static int AmountFor(HealthBase victim, HealthBase? ownerHealth, int damage, int nonPlayerDamageMult)
    {
        if (IsHero(victim))
            return DamageToHero;
        return IsHero(ownerHealth) ? damage : damage * nonPlayerDamageMult;
    }
}
