/*
 * Maps a world's number to the names of the sprites and scenery pictures that dress its ground, as
 * three lists that may be empty.
 */
namespace Varrowind.Content.Levels;

/// <summary>What grows or lies about on one world's ground: small sprites before it, big scenery behind.</summary>
public sealed record DecorTheme(string[] Small, string[] Scenery, string[] Hanging)
{
    /// <summary>
    /// Any number but 2, 3 or 4, so 1 but also 0 or 9, falls through to the grass and oak set
    /// instead of throwing. Only world 3 has hanging pieces and world 4 has no scenery, so check a
    /// list's length before picking from it. Each call builds new arrays, which records compare by
    /// reference: two results for one world are not equal.
    /// </summary>
    public static DecorTheme Of(int world) =>
        world switch
        {
            2 => new(
                ["dead_shrub", "skull", "boulder", "dead_shrub"],
                ["scenery/snow-pine", "scenery/snow-pine-tall"],
                []
            ),
            3 => new(
                ["glowcap", "glowcap", "skull", "boulder"],
                ["scenery/crystal-violet", "scenery/crystal-aqua", "scenery/crystal-violet-small"],
                ["scenery/crystal-hanging"]
            ),
            4 => new(["skull", "boulder"], [], []),
            _ => new(
                [
                    "grass_tuft1",
                    "grass_tuft2",
                    "fern",
                    "flower_white",
                    "flower_bell",
                    "grass_tuft1",
                    "toadstool",
                    "boulder",
                ],
                ["scenery/bush", "scenery/bush-small", "scenery/oak-small", "scenery/oak", "scenery/oak-tall"],
                []
            ),
        };
}
