/*
 * Pins how the default data folder is chosen from environment variables handed in as a lookup,
 * without touching the process's own, and how preparing a folder that cannot exist fails.
 */
using Varrowind.Desktop.Launch;

namespace Varrowind.Desktop.Tests.Launch;

public sealed class DataFolderTests
{
    /// <summary>
    /// An empty or relative XDG_DATA_HOME is passed over, and the path is built from HOME instead.
    /// </summary>
    [Theory]
    [InlineData("/data/home", "/data/home/varrowind")]
    [InlineData("", "/home/ann/.local/share/varrowind")]
    [InlineData("relative/ignored", "/home/ann/.local/share/varrowind")]
    public void On_linux_the_default_is_under_the_xdg_data_home(string dataHome, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the XDG rules are Linux's");
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = "/home/ann" };

        Assert.Equal(expected, DataFolder.Default(environment.GetValueOrDefault));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_startup_error_that_names_it()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent is a regular file, so no folder can be made under it, whatever rights the
            // test runs with.
            var folder = Path.Combine(file, "data");

            var error = Assert.Throws<StartupException>(() => DataFolder.Prepare(folder));

            Assert.Contains(folder, error.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
