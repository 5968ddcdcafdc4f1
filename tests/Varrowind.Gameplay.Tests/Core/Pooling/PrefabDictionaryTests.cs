/*
 * Checks the lookup of templates by key against a list with a null entry and a repeated key, and
 * against a dictionary with no entries set.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Tests.Core.Pooling;

public sealed class PrefabDictionaryTests
{
    private static readonly Template Bat = new("Bat", () => new SceneObject("Bat"));
    private static readonly Template Knight = new("Knight", () => new SceneObject("Knight"));
    /// <summary>
    /// Shares its key with Knight but has its own name, so a lookup that took the last match would
    /// show.
    /// </summary>
    private static readonly Template Later = new("Later", () => new SceneObject("Later"));

    /// <summary>
    /// The null entry is skipped, "knight" gives the earlier of its two entries, and "Knight" finds
    /// nothing because case counts.
    /// </summary>
    [Theory]
    [InlineData("bat", "Bat")]
    [InlineData("knight", "Knight")]
    [InlineData("Knight", null)]
    [InlineData("wizard", null)]
    public void A_key_finds_the_first_entry_that_has_it_exactly(string key, string? template)
    {
        var dictionary = new PrefabDictionary
        {
            Prefabs =
            [
                null,
                new PrefabKeyPair { Key = "bat", Prefab = Bat },
                new PrefabKeyPair { Key = "knight", Prefab = Knight },
                new PrefabKeyPair { Key = "knight", Prefab = Later },
            ],
        };

        Assert.Equal(template, dictionary.GetPrefab(key)?.Name);
        Assert.Null(new PrefabDictionary().GetPrefab(key));
    }
}
