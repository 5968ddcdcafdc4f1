using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Engine.Storage;
using Varrowind.Tools.Play;

namespace Varrowind.Desktop.Tests.Play;

public sealed class PlayScriptTests : IDisposable
{
    private const uint Gold = 0xfbc43eFF;
    private const uint Dusk = 0x31334bFF;
    private readonly TemporaryFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => folder.Dispose();

    private bool Play(string script)
    {
        var options = new LaunchOptions
        {
            DataFolder = folder.Path,
            Width = 320,
            Height = 180,
        };
        var runtime = Game.CreateRuntime(options.Seed);
        var game = Game.Start(runtime, options, PreferenceStore.Open(folder.File("preferences.json")));
        var played = PlayScript.Run(game, "test.play", new StringReader(script), output, error);
        Assert.Equal(0, runtime.Faults.Count);
        return played;
    }

    [Fact]
    public void Held_keys_move_the_square_and_a_shot_shows_it()
    {
        var before = folder.File("before.png");
        var after = folder.File("after.png");

        var played = Play($"wait 0.1\nshot {before}\ndown Right\nwait 0.25\nup Right\nshot {after}\n");

        Assert.True(played, error.ToString());
        var start = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(before));
        var end = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(after));
        Assert.Equal((320, 180), (end.Width, end.Height));
        Assert.Equal(Gold, Pixel(start, 160, 90));
        Assert.Equal(Dusk, Pixel(end, 160 - 40, 90));
        Assert.Equal(Gold, Pixel(end, 160 + 100, 90));
    }

    [Fact]
    public void State_prints_one_line_of_json_per_request()
    {
        Assert.True(Play("state\ntap Space\n# a comment\n\nstate\n"), error.ToString());

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Equal(
            """{"screen":null,"popup":null,"level":null,"status":null,"hero":null,"texts":[],"faults":0}""",
            lines[0]
        );
    }

    [Theory]
    [InlineData("state\nwait soon\n", "test.play:2: wait takes seconds, such as 0.5, not \"soon\"")]
    [InlineData("tap Rigth\n", "test.play:1: unknown key \"Rigth\"")]
    [InlineData("down\n", "test.play:1: expected a key name, such as Right")]
    [InlineData("jump\n", "test.play:1: unknown line \"jump\"")]
    [InlineData("\n\nclick Start\n", "test.play:3: no widget named Start")]
    [InlineData("drag Volume 40\n", "test.play:1: drag takes NAME DX DY, such as \"drag Volume 40 0\"")]
    [InlineData("drag Volume 40 0\n", "test.play:1: no widget named Volume")]
    [InlineData("shot picture.jpg\n", "test.play:1: shot takes a file ending in .png, not \"picture.jpg\"")]
    [InlineData("state now\n", "test.play:1: unknown line \"state now\"")]
    public void A_bad_line_stops_the_script_with_its_number(string script, string expected)
    {
        Assert.False(Play(script + "state\n"));

        Assert.Equal(expected, error.ToString().Trim());
        var statesBeforeTheBadLine = script.StartsWith("state\n", StringComparison.Ordinal) ? 1 : 0;
        Assert.Equal(
            statesBeforeTheBadLine,
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length
        );
    }

    private static uint Pixel(StbImageSharp.ImageResult image, int x, int y)
    {
        var at = (y * image.Width + x) * 4;
        var d = image.Data;
        return (uint)(d[at] << 24 | d[at + 1] << 16 | d[at + 2] << 8 | d[at + 3]);
    }
}
