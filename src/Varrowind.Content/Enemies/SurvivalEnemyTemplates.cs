namespace Varrowind.Content.Enemies;

/// <summary>The survival arena's enemies, by their addresses.</summary>
internal static class SurvivalEnemyTemplates
{
    public const string RunningKnight = "Enemies/Survival/RunningMeleeKnight";
    public const string FlyingWizard = "Enemies/Survival/RangedFlyingWizard";
    public const string BigKnight = "Enemies/Survival/RangedRogueBigKnight";
    public const string BaseBreaker = "Enemies/Survival/MeleeBaseBreaker";

    /// <summary>Every kind that the waves draw from.</summary>
    public static readonly string[] All = [RunningKnight, FlyingWizard, BigKnight, BaseBreaker];
}
