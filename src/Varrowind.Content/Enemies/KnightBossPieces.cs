using Varrowind.Content.Levels;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Bosses;

namespace Varrowind.Content.Enemies;

/// <summary>
/// The armoured bosses and what fights around them: a boss marks its level as a boss level, whose bar shows from the
/// start and whose end its fall brings; the Fallen King's swords wait under the floor of their columns; Belthorn, linked
/// to the boss, joins the fight when his quests are done.
/// </summary>
internal static class KnightBossPieces
{
    public static readonly ThingKind[] Kinds =
    [
        // The Dark Knight, on the floor of its arena.
        new("dark-knight", [], [], [])
        {
            Single = true,
            Group = "Enemies",
            Build = site => EnemyPieces.Enemy(KnightBossTemplates.DarkKnight, site),
            Wire = (_, boss) => EnemyPieces.MarkBossLevel(boss, "Dark Knight"),
        },
        // The Fallen King, on the floor of his arena, with the swords that rise around him.
        new("fallen-king", [], ["swords"], ["swords"])
        {
            Single = true,
            Group = "Enemies",
            Build = site => EnemyPieces.Enemy(KnightBossTemplates.FallenKing, site),
            Wire = (site, boss) =>
            {
                if (boss.GetComponent<BossFallenKing>() is { } king)
                    king.GroundSwords =
                    [
                        .. site.Linked("swords")
                            .Select(sword => sword.GetComponent<GroundSword_FallenKing>())
                            .OfType<GroundSword_FallenKing>(),
                    ];
                EnemyPieces.MarkBossLevel(boss, "Fallen King");
            },
        },
        // A sword asleep under the floor below its mark, in the column of its tile.
        new("ground-sword", [], [], [])
        {
            Group = "Obstacles",
            Build = site =>
            {
                var sword = EnemyPieces.Enemy(KnightBossTemplates.GroundSword, site);
                sword.Transform.Position = sword.Transform.Position with { Y = GroundSword_FallenKing.STATE_IDLE_Y };
                return sword;
            },
        },
        // Belthorn, who joins the fight against the boss that he names, in a world whose quests are all done.
        new("belthorn-ally", ["boss"], [], ["boss"])
        {
            Single = true,
            Group = "Interactables",
            Build = site => EnemyPieces.Enemy(BelthornAllyTemplates.BelthornAlly, site),
            Wire = (site, ally) =>
            {
                if (ally.GetComponent<BelthornBossFightHelper>() is { } helper)
                    helper.targetBoss = site.Linked("boss").Select(b => b.GetComponent<Health>()).FirstOrDefault();
            },
        },
    ];
}
