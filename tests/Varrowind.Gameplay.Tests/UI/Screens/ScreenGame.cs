using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Tests.UI.Screens;

/// <summary>
/// A game with a game manager, an event system and a canvas whose manager files four screens and two popups, each
/// a recording panel with a button, stepped at 60 frames a second.
/// </summary>
internal sealed class ScreenGame : SteppedGame
{
    public static readonly string[] Screens = ["MainMenu", "Shop", "Options", "GameHUD"];
    public static readonly string[] Popups = ["NewsPopup", "DebugPopup"];

    public ScreenGame()
    {
        new SceneObject("Game").With(new GameManager(), out var game);
        Game = game;
        new SceneObject("Events").With(new EventSystem(), out var events);
        Events = events;
        var root = Runtime.Instantiate(new("UICanvas", Canvas));
        Manager = root.GetComponent<UIManager>() ?? throw new InvalidOperationException("no manager");
    }

    public GameManager Game { get; }

    public EventSystem Events { get; }

    public UIManager Manager { get; }

    public RecordingPanel Panel(string name) =>
        Utils.FindGameObjectSingleDepth(Manager.SceneObject, name)?.GetComponent<RecordingPanel>()
        ?? throw new InvalidOperationException("no panel " + name);

    private static SceneObject Canvas()
    {
        var root = new SceneObject("UICanvas").With(new Canvas(), new RectTransform().Stretch(), new UIManager());
        foreach (var name in Screens.Concat(Popups))
        {
            var button = new SceneObject(name + "Button").With(
                new RectTransform().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 20)),
                new Button()
            );
            var panel = new SceneObject(name)
                .With(new RectTransform().Stretch(), new RecordingPanel { DefaultButton = button })
                .WithChildren(button);
            panel.Transform.SetParent(root.Transform, keepWorldPosition: false);
        }
        return root;
    }
}

/// <summary>A panel that writes down what the manager asks of it.</summary>
internal sealed class RecordingPanel : UIScreenBase
{
    public List<string> Calls { get; } = [];

    /// <summary>Whether the cancel action goes back from the panel, as a panel's shown back button decides.</summary>
    public bool HasBackButton { get; set; }

    public override bool CurrentScreenHasBackButton => HasBackButton;

    public override void Initialize() => Calls.Add("Initialize");

    public override void OnShow() => Calls.Add("OnShow");
}
