using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using static Varrowind.Gameplay.Core.Input.InputActionNames;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Carries the menu actions of keys, pads and remotes to the widgets: a direction moves the selection (again and
/// again while held, and at each new press however quick) and the confirm action presses the selected control. It
/// lives beside the event system for the whole run.
/// </summary>
public sealed class UINavigationInput : Component
{
    /// <summary>How far a stick must lean before it counts as a direction.</summary>
    public const float AxisThreshold = 0.5f;

    /// <summary>Real seconds a direction is held before it repeats, and between two repeats.</summary>
    public const float RepeatDelaySeconds = 0.4f;
    public const float RepeatSeconds = 0.12f;

    private (int X, int Y) heldDirection;
    private float nextRepeat;

    public static UINavigationInput? Me => Runtime.Current.Singletons.Get<UINavigationInput>();

    /// <summary>Switches the menu controls on when it starts: the first-launch questions come before any menu does.</summary>
    public bool EnableMenuMapsOnStart { get; set; } = true;

    protected override void Awake()
    {
        // The newest bridge is the one that acts, so that a direction never moves the selection twice.
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        if (!Runtime.Current.Input.IsConfigured)
            Runtime.Current.Input.Configure(DefaultInputBindings.Create());
    }

    protected override void Start()
    {
        if (!EnableMenuMapsOnStart || Me != this)
            return;
        foreach (var map in Player.Maps)
            if (map.Category == InputManager.MenuMapCategory)
                map.Enabled = true;
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Update()
    {
        if (Me != this || EventSystem.Current is not { } events)
            return;
        var direction = (Direction(UIHorizontal), Direction(UIVertical));
        // A key let go and pressed again between two frames reads as held throughout: its new press still moves.
        var pressedAgain = direction != (0, 0) && (Player.WasPressed(UIHorizontal) || Player.WasPressed(UIVertical));
        if (direction != heldDirection || pressedAgain)
        {
            heldDirection = direction;
            nextRepeat = Time.RealNow + RepeatDelaySeconds;
            Navigate(events, direction);
        }
        else if (direction != (0, 0) && Time.RealNow >= nextRepeat)
        {
            nextRepeat = Time.RealNow + RepeatSeconds;
            Navigate(events, direction);
        }
        if (Player.WasPressed(UISubmit))
            events.Submit();
    }

    private static InputPlayer Player => Runtime.Current.Input.Player(0);

    private static void Navigate(EventSystem events, (int X, int Y) direction)
    {
        if (direction != (0, 0))
            events.Navigate(new System.Numerics.Vector2(direction.X, direction.Y));
    }

    private static int Direction(string axis)
    {
        var value = Player.Axis(axis);
        return value > AxisThreshold ? 1
            : value < -AxisThreshold ? -1
            : 0;
    }
}
