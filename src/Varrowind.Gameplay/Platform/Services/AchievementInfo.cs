/*
 * Builds the fixed list of achievements that the view shows, pairing each identifier of
 * GameServicesManager with a name and a sentence on how to earn it. Single achievements are
 * written out, while families with one member per world come from World, which fills the same
 * wording once for each identifier. The entries are text only: the conditions are checked in
 * GameServicesManager, so a changed threshold there, such as the 3 weapons of "Armed I", needs its
 * sentence changed here too.
 */
using static Varrowind.Gameplay.Platform.GameServicesManager;

namespace Varrowind.Gameplay.Platform;

/// <summary>An achievement as the player reads it: its name and what earns it.</summary>
public sealed record AchievementInfo(string Id, string Name, string Description)
{
    /// <summary>
    /// Must stay above All: static fields are initialised in the order they are written, and the
    /// name lambdas index this array while All is being built. Below it, the array would still be
    /// null at that moment.
    /// </summary>
    private static readonly string[] Worlds = ["I", "II", "III", "IV"];

    /// <summary>All the achievements, in the order the view lists them.</summary>
    public static readonly IReadOnlyList<AchievementInfo> All =
    [
        new(achievement_a_hero_rises, "A Hero Rises", "Win the first level of the first world."),
        new(achievement_welcome_to_the_shop, "Welcome to the Shop", "Buy an item with coins in the shop."),
        new(
            achievement_secret_hunter__rookie,
            "Secret Hunter: Rookie",
            "Find both treasure chests of a level and win it."
        ),
        new(achievement_chest_hunter__rookie, "Chest Hunter: Rookie", "Find every chest of a level and win it."),
        .. World(world => $"Boss {Worlds[world]}", world => $"Defeat the boss of world {world + 1}.", BossIds),
        new(achievement_weapon_i, "Armed I", "Own 3 weapons."),
        new(achievement_weapon_ii, "Armed II", "Own 5 weapons."),
        new(achievement_weapon_iii, "Armed III", "Own 10 weapons."),
        new(achievement_ability_i, "Gifted I", "Own 3 abilities."),
        new(achievement_ability_ii, "Gifted II", "Own 5 abilities."),
        new(achievement_armor, "Well Dressed", "Own 3 skins."),
        .. World(
            world => $"Secret Hunter {Worlds[world]}",
            world => $"Find both treasure chests in every level of world {world + 1}.",
            [
                achievement_secret_hunter__i,
                achievement_secret_hunter__ii,
                achievement_secret_hunter__iii,
                achievement_secret_hunter__iv,
            ]
        ),
        .. World(
            world => $"Chest Hunter {Worlds[world]}",
            world => $"Find every chest in every level of world {world + 1}.",
            [
                achievement_chest_hunter__i,
                achievement_chest_hunter__ii,
                achievement_chest_hunter__iii,
                achievement_chest_hunter__iv,
            ]
        ),
        .. World(
            world => $"Hardened {Worlds[world]}",
            world => $"Win every level of world {world + 1} on Hard or Ultra Hard.",
            [
                achievement_hard_difficulty_i,
                achievement_hard_difficulty_ii,
                achievement_hard_difficulty_iii,
                achievement_hard_difficulty_iv,
            ]
        ),
        .. World(
            world => $"Unbreakable {Worlds[world]}",
            world => $"Win every level of world {world + 1} on Ultra Hard.",
            [
                achievement_ultra_hard_difficulty_i,
                achievement_ultra_hard_difficulty_ii,
                achievement_ultra_hard_difficulty_iii,
                achievement_ultra_hard_difficulty_iv,
            ]
        ),
        .. World(
            world => $"Belthorn's Friend {Worlds[world]}",
            world => $"Complete every quest of Belthorn in world {world + 1}.",
            [achievement_belthorn_i, achievement_belthorn_ii, achievement_belthorn_iii, achievement_belthorn_iv]
        ),
    ];

    /// <summary>
    /// The place of an identifier in ids is its world counted from 0, so ids must run in world
    /// order and hold no more entries than Worlds. The second boss has index 1, which gives "Boss
    /// II" from Worlds[1] and "world 2" from world + 1. Select is lazy, but the spread in All runs
    /// it at once.
    /// </summary>
    private static IEnumerable<AchievementInfo> World(
        Func<int, string> name,
        Func<int, string> description,
        string[] ids
    ) => ids.Select((id, world) => new AchievementInfo(id, name(world), description(world)));
}
