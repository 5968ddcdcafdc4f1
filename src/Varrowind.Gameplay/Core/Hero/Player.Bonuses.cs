namespace Varrowind.Gameplay.Core.Hero;

/// <summary>What the equipped weapon, skin and ability add to the hero's movement.</summary>
public sealed partial class Player
{
    /// <summary>Units per second: the bounds of the run speed once an item has changed it.</summary>
    private const float SlowestRun = 100;

    private const float FastestRun = 200;

    /// <summary>The jumps allowed before landing, the ground jump included, once an item adds air jumps.</summary>
    private const int FewestJumpsWithBonus = 2;

    private const int MostJumpsWithBonus = 4;

    /// <summary>Seconds: the bounds of the dash time once a skin has lengthened it.</summary>
    private const float ShortestDash = 0.1f;

    private const float LongestDash = 1;

    /// <summary>Seconds of sliding that a clinging hero may hang on a wall.</summary>
    private const float ClingSlideTime = 3;

    /// <summary>Adds the bonuses on top of the numbers the hero has now; a second call compounds them.</summary>
    public override void ApplyStatBonuses()
    {
        base.ApplyStatBonuses();
        if (EquippedWeapon is { MovementSpeedMultiplier: > 0 } weapon)
            MaxRun = Math.Clamp((1 + weapon.MovementSpeedMultiplier) * MaxRun, SlowestRun, FastestRun);
        if (EquippedSkin is { MovementSpeedMultiplier: > 0 } skin)
            MaxRun = Math.Clamp((1 + skin.MovementSpeedMultiplier) * MaxRun, SlowestRun, FastestRun);
        var extraJumps = Math.Max(
            EquippedWeapon?.NumExtraJumpsInAir ?? 0,
            Math.Max(EquippedSkin?.NumExtraJumpsInAir ?? 0, EquippedAbility?.NumExtraJumpsInAir ?? 0)
        );
        if (extraJumps > 0)
            NumJumpsAllowedInAir = Math.Clamp(extraJumps + 2, FewestJumpsWithBonus, MostJumpsWithBonus);
        if (EquippedSkin is { AllowsClingingToWall: true } || EquippedWeapon is { AllowsClingingToWall: true })
        {
            WallSlideStartMax = 0;
            WallSlideTime = ClingSlideTime;
            CanWallCling = true;
        }
        else
        {
            CanWallCling = false;
        }
        if (EquippedSkin is { DashDurationAdditional: > 0 } dashSkin)
            DashTime = Math.Clamp(DashTime + dashSkin.DashDurationAdditional, ShortestDash, LongestDash);
    }
}
