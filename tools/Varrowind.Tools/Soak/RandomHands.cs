using System.Numerics;
using Varrowind.Content;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;

namespace Varrowind.Tools.Soak;

/// <summary>
/// A player with no idea what he is doing: keys held for random spans, a gamepad's buttons and stick, clicks or
/// taps on what the screen offers and anywhere else, the window resized and the game sent to the background and
/// back. Every choice comes from one seeded source, so a run plays the same each time.
/// </summary>
internal sealed class RandomHands(Game game, Random random)
{
    private const int Pad = 0;
    private const int FramesPerSecond = 60;
    private const int PauseEverySeconds = 40;

    // Keys by how often a player presses them in a level: mostly on, up and at things.
    private static readonly (Key Key, int Weight)[] PlayKeys =
    [
        (Key.Right, 12),
        (Key.Left, 4),
        (Key.Up, 3),
        (Key.Down, 3),
        (Key.Space, 8),
        (Key.X, 8),
        (Key.C, 2),
        (Key.LeftShift, 3),
    ];

    // And in the menus: through them, more often on than back.
    private static readonly (Key Key, int Weight)[] MenuKeys =
    [
        (Key.Right, 2),
        (Key.Left, 2),
        (Key.Up, 2),
        (Key.Down, 2),
        (Key.Return, 14),
        (Key.Space, 2),
        (Key.Escape, 1),
        (Key.Q, 1),
        (Key.E, 1),
        (Key.Tab, 1),
    ];

    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();

    /// <summary>Window shapes: 16:9, 4:3, 21:9, portrait, and a small one.</summary>
    public static readonly (int Width, int Height)[] Shapes =
    [
        (1280, 720),
        (1024, 768),
        (1680, 720),
        (720, 1280),
        (640, 360),
    ];

    private readonly Dictionary<Key, int> heldKeys = [];
    private readonly Dictionary<PadButton, int> heldButtons = [];
    private readonly List<Selectable> selectables = [];
    private int stickUntil = -1;
    private int pointerUpAt = -1;
    private Vector2 pointerAt;
    private int backAt = -1;
    private int frame;

    /// <summary>Whether a level is in play, which changes what the hands reach for.</summary>
    public bool InPlay { get; set; }

    public int KeyPresses { get; private set; }
    public int ButtonPresses { get; private set; }
    public int Clicks { get; private set; }
    public int Resizes { get; private set; }
    public int FocusChanges { get; private set; }

    private InputSystem Input => game.Runtime.Input;

    private int Pointer => game.Options.IsMobile ? PointerId.FirstFinger : PointerId.Mouse;

    /// <summary>The gamepad is plugged in from the first frame.</summary>
    public void Begin() => Input.PadAdded(Pad);

    /// <summary>What the hands do before one frame.</summary>
    public void Act()
    {
        frame++;
        Release();
        if (Chance(6))
            PressKey();
        // A level is paused now and then, and the pause then played like any menu.
        if (InPlay && Chance(PauseEverySeconds * FramesPerSecond))
            Press(Key.Escape);
        // In the menus a press more often means back than in a level, so there the hands wait for the screen longer.
        if (Chance(InPlay ? 90 : 300))
            PressButton();
        if (Chance(240))
            MoveStick();
        if (pointerUpAt < 0 && Chance(InPlay ? 75 : 240))
            Click();
        if (Chance(45 * FramesPerSecond))
            Resize();
        if (backAt < 0 && Chance(60 * FramesPerSecond))
            LeaveForAWhile();
    }

    /// <summary>Lets go of everything, as a player whose game is closed would.</summary>
    public void LetGo()
    {
        foreach (var key in heldKeys.Keys)
            Input.KeyUp(key);
        foreach (var button in heldButtons.Keys)
            Input.PadButtonUp(Pad, button);
        heldKeys.Clear();
        heldButtons.Clear();
        if (pointerUpAt >= 0)
            Input.PointerUp(Pointer, pointerAt);
        if (backAt >= 0)
            game.OnApplicationPause(false);
        pointerUpAt = backAt = -1;
    }

    private bool Chance(int oneIn) => random.Next(oneIn) == 0;

    private void Release()
    {
        foreach (var (key, until) in heldKeys.ToList())
            if (until <= frame)
            {
                Input.KeyUp(key);
                heldKeys.Remove(key);
            }
        foreach (var (button, until) in heldButtons.ToList())
            if (until <= frame)
            {
                Input.PadButtonUp(Pad, button);
                heldButtons.Remove(button);
            }
        if (stickUntil == frame)
        {
            Input.PadAxisMoved(Pad, PadAxis.LeftX, 0);
            Input.PadAxisMoved(Pad, PadAxis.LeftY, 0);
        }
        if (pointerUpAt == frame)
        {
            Input.PointerUp(Pointer, pointerAt);
            pointerUpAt = -1;
        }
        if (backAt == frame)
        {
            game.OnApplicationPause(false);
            backAt = -1;
        }
    }

    private void PressKey()
    {
        var keys = InPlay ? PlayKeys : MenuKeys;
        var pick = random.Next(keys.Sum(k => k.Weight));
        Press(keys.First(k => (pick -= k.Weight) < 0).Key);
    }

    private void Press(Key key)
    {
        if (heldKeys.ContainsKey(key))
            return;
        Input.KeyDown(key);
        heldKeys[key] = frame + 1 + random.Next(90);
        KeyPresses++;
    }

    private void PressButton()
    {
        var button = Buttons[random.Next(Buttons.Length)];
        if (heldButtons.ContainsKey(button))
            return;
        Input.PadButtonDown(Pad, button);
        heldButtons[button] = frame + 1 + random.Next(40);
        ButtonPresses++;
    }

    private void MoveStick()
    {
        Input.PadAxisMoved(Pad, PadAxis.LeftX, random.NextSingle() * 2 - 1);
        Input.PadAxisMoved(Pad, PadAxis.LeftY, random.NextSingle() * 2 - 1);
        stickUntil = frame + 1 + random.Next(120);
    }

    /// <summary>Most clicks land on something that the screen offers; the rest anywhere at all.</summary>
    private void Click()
    {
        var screen = game.Runtime.Screen;
        pointerAt =
            random.Next(4) > 0 && OnOffer() is { Count: > 0 } offered
                ? offered[random.Next(offered.Count)]
                : new Vector2(random.NextSingle() * screen.Width, random.NextSingle() * screen.Height);
        Input.PointerDown(Pointer, pointerAt);
        pointerUpAt = frame + 1 + random.Next(6);
        Clicks++;
    }

    private List<Vector2> OnOffer()
    {
        using var scope = game.Runtime.Enter();
        selectables.Clear();
        game.Runtime.Scene.FindComponents(selectables);
        var points = new List<Vector2>();
        foreach (var selectable in selectables)
            if (
                selectable.IsInteractable()
                && selectable.SceneObject.GetComponent<RectTransform>()
                    is { Canvas: { Mode: CanvasMode.Screen } canvas } rect
            )
                points.Add(canvas.ToWindow(rect.WorldRect.Center));
        return points;
    }

    private void Resize()
    {
        var (width, height) = Shapes[random.Next(Shapes.Length)];
        game.Runtime.Screen.Resize(width, height);
        Resizes++;
    }

    /// <summary>The window loses focus and is hidden, then comes back a moment later.</summary>
    private void LeaveForAWhile()
    {
        Input.FocusLost();
        game.OnApplicationPause(true);
        backAt = frame + 1 + random.Next(3 * FramesPerSecond);
        FocusChanges++;
    }
}
