using Varrowind.Content.Levels;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The wizard bosses that a boss level places: each makes its level a boss level, with the boss bar and its name on
/// the level's start and the level's end at its fall. The Wizard King commands the dragon that his entry links.
/// </summary>
internal static class WizardBossPieces
{
    public static readonly ThingKind[] Kinds =
    [
        // The Red Wizard, who rises from his mark to hover over the hero.
        new("red-wizard", [], [], [])
        {
            Group = "Enemies",
            Single = true,
            Build = site => EnemyPieces.Enemy(WizardBossTemplates.RedWizard, site),
            Wire = (_, boss) => MakeBossLevel(boss, "Red Wizard"),
        },
        // The Wizard King, floating at his mark until he flies to his first station; "dragon" names his dragon.
        new("wizard-king", [], ["dragon"], ["dragon"])
        {
            Group = "Enemies",
            Single = true,
            Build = site => EnemyPieces.Enemy(WizardBossTemplates.WizardKing, site),
            Wire = (site, boss) =>
            {
                MakeBossLevel(boss, "Wizard King");
                if (site.Linked("dragon") is [var dragon, ..] && boss.GetComponent<BossWizardKing>() is { } king)
                    king.BossWizardKingPetDragon = dragon.GetComponent<BossWizardKingPetDragon>();
            },
        },
        // The Wizard King's dragon on the floor of its tile, facing left.
        new("wizard-dragon", [], [], [])
        {
            Group = "Enemies",
            Single = true,
            Build = site => EnemyPieces.Enemy(WizardBossTemplates.WizardKingDragon, site),
        },
    ];

    /// <summary>The level's root tells the game that this is a boss level, whose end is this boss's fall.</summary>
    private static void MakeBossLevel(SceneObject boss, string name)
    {
        if (boss.Transform.Parent?.Parent?.SceneObject is not { } root)
            return;
        var info = root.GetComponent<LevelInfo>() ?? root.AddComponent(new LevelInfo());
        info.IsBossLevel = true;
        info.Boss = boss.GetComponent<HealthBase>();
        info.BossName = name;
    }
}
