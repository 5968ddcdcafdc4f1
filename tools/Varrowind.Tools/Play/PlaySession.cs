using System.Numerics;
using System.Text.Json;
using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Devices;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;

namespace Varrowind.Tools.Play;

/// <summary>
/// The game played by a script, with no window: exactly 60 frames a second of game time, as fast as the machine
/// goes, drawn only when a shot asks for a picture.
/// </summary>
internal sealed class PlaySession(Game game, TextWriter output) : IDisposable
{
    // A phone's or tablet's widgets are touched by a finger; a desktop's are clicked with the mouse.
    private readonly int pointer = game.Options.IsMobile ? PointerIds.FirstFinger : PointerIds.Mouse;
    public const int FramesPerSecond = 60;
    private const double FrameSeconds = 1.0 / FramesPerSecond;

    private const int DragFrames = 10;
    private readonly DrawList frame = new();
    private readonly SoftwareFrame pictures = new();

    public void Run(ScriptLine line)
    {
        var input = game.Runtime.Input;
        switch (line.Action)
        {
            case ScriptAction.Wait:
                Frames((int)Math.Round(line.Seconds * FramesPerSecond));
                break;
            case ScriptAction.Down:
                input.KeyDown(line.Key);
                break;
            case ScriptAction.Up:
                input.KeyUp(line.Key);
                break;
            case ScriptAction.Tap:
                input.KeyDown(line.Key);
                Frames(1);
                input.KeyUp(line.Key);
                Frames(1);
                break;
            case ScriptAction.Click:
                var at = Widget(line);
                input.PointerDown(pointer, at);
                Frames(1);
                input.PointerUp(pointer, at);
                Frames(1);
                break;
            case ScriptAction.Drag:
                Drag(Widget(line), new Vector2(line.DeltaX, line.DeltaY));
                break;
            case ScriptAction.Shot:
                game.Render(frame);
                PngWriter.Save(pictures.Draw(frame), line.Text);
                break;
            case ScriptAction.State:
                output.WriteLine(JsonSerializer.Serialize(game.ReadState(), StateJson.Default.GameState));
                output.Flush();
                break;
        }
    }

    public void Dispose() => pictures.Dispose();

    /// <summary>
    /// Runs frames of game time. Work that the game has handed to other threads is waited for before each frame, so
    /// that a script plays the same however fast the machine is: a load finishes on the frame after it began.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.Runtime.Assets.WaitForWorkers();
            game.Runtime.Step(FrameSeconds);
        }
    }

    private Vector2 Widget(ScriptLine line) =>
        game.FindWidget(line.Text, out var at) switch
        {
            WidgetSearch.Found => at,
            WidgetSearch.Covered => throw new ScriptException(line.Number, $"the widget {line.Text} is covered"),
            _ => throw new ScriptException(line.Number, $"no widget named {line.Text}"),
        };

    private void Drag(Vector2 from, Vector2 by)
    {
        var input = game.Runtime.Input;
        input.PointerDown(pointer, from);
        Frames(1);
        for (var step = 1; step <= DragFrames; step++)
        {
            input.PointerMoved(pointer, from + by * step / DragFrames);
            Frames(1);
        }
        input.PointerUp(pointer, from + by);
        Frames(1);
    }
}
