/*
 * Checks that PreferenceStore keeps typed values in a JSON file and falls back to defaults or an
 * empty store when it cannot read them. Tests of persistence call Save and then open the path
 * again, so the values they read come from the file and not from the first store's memory.
 */
using Varrowind.Engine.Storage;

namespace Varrowind.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void Values_of_each_type_survive_a_save_and_a_fresh_open()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("preferences.json");
        var store = PreferenceStore.Open(path);
        store.SetInt("coins", 1234);
        store.SetFloat("music", 0.35f);
        store.SetString("language", "fr");
        store.Save();

        var reopened = PreferenceStore.Open(path);

        Assert.Equal(1234, reopened.GetInt("coins"));
        Assert.Equal(0.35f, reopened.GetFloat("music"));
        Assert.Equal("fr", reopened.GetString("language"));
        Assert.Equal(["preferences.json"], folder.Names());
    }

    [Fact]
    public void A_missing_key_or_one_of_another_type_gives_the_default()
    {
        using var folder = new TemporaryFolder();
        var store = PreferenceStore.Open(folder.File("preferences.json"));
        store.SetString("name", "Halvric");
        store.SetFloat("volume", 0.5f);

        // Only the first key is absent. The others exist with another type, and nothing is
        // converted: 0.5 is neither cut to an int nor turned into text.
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(7, store.GetInt("name", 7));
        Assert.Equal(7, store.GetInt("volume", 7));
        Assert.Equal(2.5f, store.GetFloat("name", 2.5f));
        Assert.Equal("none", store.GetString("volume", "none"));
        Assert.True(store.HasKey("name"));
    }

    [Fact]
    public void The_file_is_one_flat_json_object()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("preferences.json");
        var store = PreferenceStore.Open(path);
        store.SetInt("b", 2);
        store.SetString("a", "x");
        store.Save();

        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        var names = document.RootElement.EnumerateObject().Select(p => p.Name);
        // Set as b then a, but expected as a then b: the file lists its keys in sorted order,
        // whatever the order of the calls.
        Assert.Equal(["a", "b"], names);
    }

    /// <summary>
    /// The rows are an empty file, JSON cut short, two valid documents that are not objects, and
    /// text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 12")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\u00ff\u00fe garbage")]
    public void A_damaged_file_reads_as_empty_and_the_next_save_replaces_it(string damaged)
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, damaged);

        var store = PreferenceStore.Open(path);
        // The cut-off row does name coins, so this also shows that nothing is salvaged from a
        // damaged file.
        Assert.False(store.HasKey("coins"));
        store.SetInt("coins", 3);
        store.Save();

        Assert.Equal(3, PreferenceStore.Open(path).GetInt("coins"));
    }

    [Fact]
    public void A_missing_file_and_folder_read_as_empty_and_are_made_on_save()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "new", "preferences.json");

        var store = PreferenceStore.Open(path);
        Assert.Equal(0, store.GetInt("anything"));
        store.Save();

        // Saving an empty store still writes a file, holding an empty object.
        Assert.Equal("{}", File.ReadAllText(path));
    }
}
