using System.Numerics;

namespace Varrowind.Engine.Input;

/// <summary>
/// The devices' events of a game and the action mapper behind them. The window hands events in as they happen, on
/// the game's thread; each frame applies the ones queued since the last, so a tap shorter than a frame still counts
/// as a press: a key or finger that goes down and up within one frame's events is down for that frame and up the next.
/// </summary>
public sealed partial class InputSystem
{
    private const int QueueCapacity = 256;
    private readonly Runtime runtime;
    private readonly List<DeviceEvent> queued = new(QueueCapacity);
    private readonly List<DeviceEvent> applying = new(QueueCapacity);
    private readonly List<DeviceEvent> heldOver = new(QueueCapacity);
    private InputPlayer[] players = [];
    private float deadZone = InputSetup.DefaultDeadZone;

    internal InputSystem(Runtime runtime) => this.runtime = runtime;

    public bool IsConfigured => players.Length > 0;

    public void KeyDown(Key key) => queued.Add(new DeviceEvent(DeviceEventKind.KeyDown, Code: (int)key));

    public void KeyUp(Key key) => queued.Add(new DeviceEvent(DeviceEventKind.KeyUp, Code: (int)key));

    /// <summary>A pad's events count from now until it is removed; removing it lets go of all it held.</summary>
    public void PadAdded(int pad) => queued.Add(new DeviceEvent(DeviceEventKind.PadAdded, pad));

    public void PadRemoved(int pad) => queued.Add(new DeviceEvent(DeviceEventKind.PadRemoved, pad));

    public void PadButtonDown(int pad, PadButton button) =>
        queued.Add(new DeviceEvent(DeviceEventKind.PadButtonDown, pad, (int)button));

    public void PadButtonUp(int pad, PadButton button) =>
        queued.Add(new DeviceEvent(DeviceEventKind.PadButtonUp, pad, (int)button));

    public void PadAxisMoved(int pad, PadAxis axis, float value) =>
        queued.Add(new DeviceEvent(DeviceEventKind.PadAxisMoved, pad, (int)axis, value));

    /// <summary>A finger or the mouse's button, by id, at a position in window pixels from the top left.</summary>
    public void PointerDown(int pointer, Vector2 windowPixels) =>
        queued.Add(new DeviceEvent(DeviceEventKind.PointerDown, pointer, Position: windowPixels));

    public void PointerMoved(int pointer, Vector2 windowPixels) =>
        queued.Add(new DeviceEvent(DeviceEventKind.PointerMoved, pointer, Position: windowPixels));

    public void PointerUp(int pointer, Vector2 windowPixels) =>
        queued.Add(new DeviceEvent(DeviceEventKind.PointerUp, pointer, Position: windowPixels));

    /// <summary>The window lost focus: every key, button and finger is released, and every stick centred.</summary>
    public void FocusLost() => queued.Add(new DeviceEvent(DeviceEventKind.FocusLost));

    /// <summary>Gives the mapper the game's actions and maps; done once, at start-up.</summary>
    public void Configure(InputSetup setup)
    {
        if (IsConfigured)
            throw new InvalidOperationException("The input actions are already set up");
        if (setup.PlayerCount < 1)
            throw new ArgumentException("The input needs at least one player", nameof(setup));
        var actions = setup.Actions.ToArray();
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var a = 0; a < actions.Length; a++)
            if (!ids.TryAdd(actions[a].Name, a))
                throw new ArgumentException($"The action \"{actions[a].Name}\" is defined twice", nameof(setup));
        var made = new InputPlayer[setup.PlayerCount];
        for (var id = 0; id < made.Length; id++)
            made[id] = new InputPlayer(this, id, actions, ids, setup.Maps);
        ConfigureLegacyButtons(setup.LegacyButtons);
        deadZone = setup.DeadZone;
        players = made;
    }

    public InputPlayer Player(int id) =>
        id >= 0 && id < players.Length
            ? players[id]
            : throw new ArgumentOutOfRangeException(nameof(id), id, "No such input player: is the input set up?");

    internal void BeginFrame()
    {
        applying.Clear();
        applying.AddRange(heldOver);
        applying.AddRange(queued);
        heldOver.Clear();
        queued.Clear();
        foreach (var e in applying)
            Apply(e);
        EndEvents();
        UpdateTouchRegions();
        UpdateLegacyButtons();
        foreach (var player in players)
            player.Update();
        foreach (var player in players)
            player.CallPressedHandlers(runtime);
    }

    internal void EndFrame()
    {
        EndDeviceFrame();
        EndLegacyFrame();
        foreach (var player in players)
            player.EndFrame();
    }

    internal void ReportUnknownAction(string action) => runtime.Faults.Report($"No input action \"{action}\"");
}
