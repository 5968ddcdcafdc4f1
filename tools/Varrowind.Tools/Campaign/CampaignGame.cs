using System.Globalization;
using System.Text.Json;
using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Devices;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;
using Varrowind.Tools.Play;

namespace Varrowind.Tools.Campaign;

/// <summary>The campaign could go no further: the stage it was in, and where and why.</summary>
internal sealed class CampaignStopped(string stage, string reason) : Exception(reason)
{
    public string Stage { get; } = stage;
}

/// <summary>
/// One start of the game with no window, played at 60 frames a second of game time by a player's hands: keys held
/// and tapped, and the mouse pressed on the widget of a name or label where it is shown and not covered. What it
/// reads off the game is what the screen shows: the screen and popup, and the labels in view.
/// </summary>
internal sealed class CampaignGame : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly DrawList frame = new();
    private readonly string? shots;
    private SoftwareFrame? pictures;
    private int shotCount;

    public CampaignGame(LaunchOptions launch, string contentFolder, string? shots)
    {
        this.shots = shots;
        Game = HeadlessGame.Start(launch, contentFolder);
    }

    public Game Game { get; }

    /// <summary>The stage that a stop is told under.</summary>
    public string Stage { get; set; } = "start";

    /// <summary>Seconds of game time played in this start, by the campaign's hands and the pilot's alike.</summary>
    public double Seconds => Game.Runtime.Time.RealTime;

    public GameState State() => Game.ReadState();

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Game.Runtime.Assets.WaitForWorkers();
            Game.Runtime.Step(1.0 / FramesPerSecond);
            if (Game.Runtime.Faults.Count > 0)
                Stop("the game reported a fault: " + string.Join("; ", Game.Runtime.Faults.Messages));
        }
    }

    /// <summary>Frames of game time.</summary>
    public void Wait(double seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Frames until the condition holds; a stop naming what never came after the seconds given.</summary>
    public void Until(Func<bool> condition, double seconds, string what)
    {
        for (var i = 0; i < seconds * FramesPerSecond; i++)
        {
            if (condition())
                return;
            Step();
        }
        if (!condition())
            Stop($"{what} did not come within {seconds:0} s");
    }

    /// <summary>Whether the widget of that name or label is shown where the pointer reaches it.</summary>
    public bool Shown(string widget) => Game.FindWidget(widget, out _) == WidgetSearch.Found && !Fading;

    /// <summary>Waits until the widget shows, then presses and lets go of the mouse on it.</summary>
    public void Click(string widget, double wait = 10)
    {
        Until(() => Shown(widget), wait, $"the {widget} button");
        Game.FindWidget(widget, out var at);
        Game.Runtime.Input.PointerDown(PointerIds.Mouse, at);
        Step();
        Game.Runtime.Input.PointerUp(PointerIds.Mouse, at);
        Step();
    }

    public void Tap(Key key)
    {
        Game.Runtime.Input.KeyDown(key);
        Step();
        Game.Runtime.Input.KeyUp(key);
        Step();
    }

    public void Down(Key key) => Game.Runtime.Input.KeyDown(key);

    public void Up(Key key) => Game.Runtime.Input.KeyUp(key);

    /// <summary>The screen's fade is over it: a press now falls on what is going away.</summary>
    public bool Fading
    {
        get
        {
            using var scope = Game.Runtime.Enter();
            return ScreenFader.Me?.IsVisible() ?? false;
        }
    }

    public string? Screen => State().Screen;

    public string? Popup => State().Popup;

    public IReadOnlyList<string> Texts => State().Texts;

    /// <summary>
    /// The text of the label shown in the widget of that name, itself or inside it, under the named ancestors when
    /// given (outermost first); null when no such label is shown.
    /// </summary>
    public string? Label(params string[] path) => Labels(path).FirstOrDefault();

    public List<string> Labels(params string[] path)
    {
        using var scope = Game.Runtime.Enter();
        var labels = new List<Label>();
        Game.Runtime.Scene.FindComponents(labels);
        return labels
            .Where(l => l.Enabled && l.SceneObject.ActiveInHierarchy && CanvasGroup.AlphaAt(l.SceneObject) > 0)
            .Where(l => Within(l.SceneObject, path))
            .Select(l => l.Text)
            .ToList();
    }

    /// <summary>The controls named so, shown, and whether each can be pressed (a locked one is greyed).</summary>
    public List<(string Name, bool Pressable)> Controls(string container)
    {
        using var scope = Game.Runtime.Enter();
        var found = new List<Selectable>();
        Game.Runtime.Scene.FindComponents(found);
        return found
            .Where(s => s.SceneObject.ActiveInHierarchy && Within(s.SceneObject, [container]))
            .Select(s => (s.SceneObject.Name, s.IsInteractable()))
            .ToList();
    }

    /// <summary>The star pictures shown in a widget, and how many of them are full.</summary>
    public (int Shown, int Full) Stars(string container, string widget)
    {
        using var scope = Game.Runtime.Enter();
        var images = new List<Image>();
        Game.Runtime.Scene.FindComponents(images);
        var stars = images
            .Where(i => i.SceneObject.ActiveInHierarchy && Within(i.SceneObject, [container, widget, "StarContainer"]))
            .Where(i => i.SceneObject.Name != "StarContainer")
            .ToList();
        return (stars.Count, stars.Count(s => s.Sprite?.Name.Contains("full", StringComparison.Ordinal) == true));
    }

    /// <summary>Whether the object, or one above it, is named the last of the path, under the others in turn.</summary>
    private static bool Within(SceneObject item, string[] path)
    {
        var at = path.Length - 1;
        for (var t = item.Transform; t is not null && at >= 0; t = t.Parent)
            if (t.SceneObject.Name == path[at])
                at--;
        return at < 0;
    }

    /// <summary>A picture of the moment, when pictures are asked for.</summary>
    public void Shot(string what)
    {
        if (shots is null)
            return;
        Directory.CreateDirectory(shots);
        pictures ??= new SoftwareFrame();
        shotCount++;
        Game.Render(frame);
        PngWriter.Save(
            pictures.Draw(frame),
            Path.Combine(shots, string.Create(CultureInfo.InvariantCulture, $"campaign.{shotCount:000}.{what}.png"))
        );
    }

    /// <summary>Stops the campaign at this stage, with where the game was.</summary>
    public Exception Stop(string reason)
    {
        Shot("stopped");
        var state = Game.ReadState();
        var where = JsonSerializer.Serialize(
            state with
            {
                Texts = state.Texts.Take(12).ToList(),
            },
            StateJson.Default.GameState
        );
        throw new CampaignStopped(Stage, $"{reason}; the game showed {where}");
    }

    /// <summary>Whether the game manager has read the save and the menus can begin.</summary>
    public bool Started
    {
        get
        {
            using var scope = Game.Runtime.Enter();
            return GameManager.Me is { HasStarted: true } && UIManager.Me is not null;
        }
    }

    /// <summary>A clean quit, as closing the window makes: what is unsaved is written.</summary>
    public void Dispose()
    {
        Game.Quit();
        pictures?.Dispose();
    }
}
