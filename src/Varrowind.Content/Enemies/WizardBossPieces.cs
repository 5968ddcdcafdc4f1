using Varrowind.Content.Levels;
using Varrowind.Gameplay.Enemies.Bosses;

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
            Wire = (_, boss) => EnemyPieces.MarkBossLevel(boss, "Red Wizard"),
        },
        // The Wizard King, floating at his mark until he flies to his first station; "dragon" names his dragon.
        new("wizard-king", [], ["dragon"], ["dragon"])
        {
            Group = "Enemies",
            Single = true,
            Build = site => EnemyPieces.Enemy(WizardBossTemplates.WizardKing, site),
            Wire = (site, boss) =>
            {
                EnemyPieces.MarkBossLevel(boss, "Wizard King");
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
}
