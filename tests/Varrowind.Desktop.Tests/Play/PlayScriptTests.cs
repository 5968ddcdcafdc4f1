/*
 * Runs short play scripts against a real game and checks what they print, what they save and how
 * they fail. Each test passes its script to Play, which starts a game on a temporary data folder,
 * lets the test add objects to the scene, and hands both to PlayScript.Run. States land in the
 * output writer and complaints in the error writer, which the tests then read. xUnit builds a new
 * instance for each case, so the folder and writers start empty.
 */
using System.Numerics;
using System.Text.Json;
using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Tools.Play;
using WidgetImage = Varrowind.Engine.Widgets.Image;

namespace Varrowind.Desktop.Tests.Play;

public sealed class PlayScriptTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => folder.Dispose();

    private const int TestCanvasOrder = 1000;

    private bool Play(string script, Action? addToScene = null)
    {
        var options = new LaunchOptions
        {
            DataFolder = folder.Path,
            Width = 320,
            Height = 180,
            Level = "World.1.Level.1",
        };
        var runtime = Game.CreateRuntime(options.Seed);
        var game = Game.Start(
            runtime,
            options,
            PreferenceStore.Open(folder.File("preferences.json")),
            GameProgram.ContentFolder
        );
        // The extra objects are made with the runtime entered, after the game has started and
        // before the script's first line runs.
        using (runtime.Enter())
            addToScene?.Invoke();
        var played = PlayScript.Run(game, "test.play", new StringReader(script), output, error);
        // A fault inside the game fails the test even when the script is meant to stop early.
        Assert.Equal(0, runtime.Faults.Count);
        return played;
    }

    [Fact]
    public void A_held_key_runs_the_hero_and_the_shots_and_states_show_it()
    {
        var before = folder.File("before.png");
        var after = folder.File("after.png");

        var played = Play($"wait 6\nstate\nshot {before}\ndown Right\nwait 0.5\nstate\nup Right\nshot {after}\n");

        Assert.True(played, error.ToString());
        var states = output
            .ToString()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .ToArray();
        Assert.Equal(2, states.Length);
        Assert.Equal("World.1.Level.1", states[0].GetProperty("level").GetString());
        Assert.Equal("Normal", states[0].GetProperty("hero").GetProperty("state").GetString());
        Assert.Contains(
            states[0].GetProperty("texts").EnumerateArray(),
            text => text.GetString() is { } shown && shown.Contains("A D run", StringComparison.Ordinal)
        );
        // The two readings lie either side of the half second with Right held, so full speed all
        // along would give 52.5 units, just inside the upper bound of 53.
        var travelled =
            states[1].GetProperty("hero").GetProperty("x").GetSingle()
            - states[0].GetProperty("hero").GetProperty("x").GetSingle();
        // Half a second at 105 units a second, less the first steps of speeding up.
        Assert.InRange(travelled, 40, 53);
        var start = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(before));
        var end = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(after));
        Assert.Equal((320, 180), (end.Width, end.Height));
        Assert.NotEqual(start.Data, end.Data);
    }

    /// <summary>
    /// Lines count from 1 and blank ones count too, so the click after two empty lines is reported
    /// at 3.
    /// </summary>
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
        // The state added at the end shows that the script really stops: had it gone on, one more
        // line would be printed than expected below.
        Assert.False(Play(script + "state\n"));

        Assert.Equal(expected, error.ToString().Trim());
        // Only the first case has a good line ahead of the bad one, and what it printed must still
        // be there.
        var statesBeforeTheBadLine = script.StartsWith("state\n", StringComparison.Ordinal) ? 1 : 0;
        Assert.Equal(
            statesBeforeTheBadLine,
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length
        );
    }

    [Fact]
    public void Click_finds_a_widget_by_name_or_label_and_refuses_one_that_is_covered()
    {
        void Menu()
        {
            // Above the loader's own screen, which the game shows while it starts.
            var canvas = new SceneObject("Canvas")
                .With(new Canvas { SortingOrder = TestCanvasOrder }, new RectTransform().Stretch())
                .With(new EventSystem());
            // The caption is a child of Start, so that "click Play" has to find the button through
            // the label it carries.
            Widget(canvas, "Start", new Vector2(100, 100), new Button())
                .WithChildren(
                    new SceneObject("Caption").With(new RectTransform().Stretch(), new Label { Text = "Play" })
                );
            Widget(canvas, "Quit", new Vector2(200, 100), new Button());
            // Made after Quit and with the same rectangle, the curtain lies over it, while Start,
            // 100 units away, stays uncovered.
            Widget(canvas, "Curtain", new Vector2(200, 100), new WidgetImage());
        }

        Assert.True(Play("click Start\nclick Play\ndrag Start 10 0\n", Menu), error.ToString());
        Assert.False(Play("click Quit\n", Menu));
        Assert.Equal("test.play:1: the widget Quit is covered", error.ToString().Trim());
    }

    /// <summary>
    /// Puts a widget around the given centre on the canvas. The object gets an image in every case,
    /// so a widget that is itself an image isn't added a second time.
    /// </summary>
    private static SceneObject Widget<T>(SceneObject canvas, string name, Vector2 centre, T widget)
        where T : Component
    {
        var rect = new RectTransform().Anchor(Vector2.Zero, centre, new Vector2(40, 20));
        var made = new SceneObject(name).With(rect, new WidgetImage());
        if (widget is not WidgetImage)
            made.With(widget);
        made.Transform.SetParent(canvas.Transform, keepWorldPosition: false);
        return made;
    }
}
