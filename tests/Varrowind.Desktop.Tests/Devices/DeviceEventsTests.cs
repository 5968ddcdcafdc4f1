/*
 * Feeds hand-built SDL events to DeviceEvents and reads the outcome from the engine's input. Each
 * test follows the same path: Handle takes the events, one Step of the runtime runs a frame, and
 * only then are keys or pointers looked at. No window or real device takes part. xUnit makes a new
 * instance of the class for each test case, so each starts with a fresh runtime.
 */
using System.Numerics;
using SDL;
using Varrowind.Desktop.Devices;
using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;

namespace Varrowind.Desktop.Tests.Devices;

/// <summary>SDL's events, made by hand, as the game's input receives them.</summary>
public sealed class DeviceEventsTests
{
    private readonly Runtime runtime = new(new LayerTable("Default"));

    [Fact]
    public void Keys_go_down_and_up_by_their_place_and_repeats_are_ignored()
    {
        using var devices = new DeviceEvents(runtime.Input, mouseIsFinger: false);

        devices.Handle(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Scancode.SDL_SCANCODE_D));
        runtime.Step(1.0 / 60);
        // The key is written Engine.Input.Key because the plain name Key means the helper method
        // in this class.
        Assert.True(runtime.Input.IsKeyHeld(Engine.Input.Key.D));

        // The release and the repeated press fall in the same frame, the repeat last. Were the
        // repeat taken as a press, D would be held again after the step.
        devices.Handle(Key(SDL_EventType.SDL_EVENT_KEY_UP, SDL_Scancode.SDL_SCANCODE_D));
        devices.Handle(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Scancode.SDL_SCANCODE_D, repeat: true));
        runtime.Step(1.0 / 60);
        Assert.False(runtime.Input.IsKeyHeld(Engine.Input.Key.D));
    }

    [Theory]
    [InlineData(false, PointerIds.Mouse)]
    [InlineData(true, PointerIds.FirstFinger)]
    public void The_left_button_presses_the_mouse_or_a_finger_in_window_pixels(bool mouseIsFinger, int pointer)
    {
        // Mouse events come in window points, and PixelsPerPoint scales them: the press at 10, 20
        // must arrive as 20, 40.
        using var devices = new DeviceEvents(runtime.Input, mouseIsFinger) { PixelsPerPoint = 2 };

        devices.Handle(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button: 1, x: 10, y: 20));
        runtime.Step(1.0 / 60);

        var pressed = Assert.Single(runtime.Input.Pointers);
        Assert.Equal(pointer, pressed.Id);
        Assert.True(pressed.IsDown);
        Assert.Equal(new Vector2(20, 40), pressed.Position);
    }

    [Fact]
    public void As_a_finger_the_mouse_neither_hovers_nor_right_clicks()
    {
        using var devices = new DeviceEvents(runtime.Input, mouseIsFinger: true);

        // A motion with no button down and a press of button 3, SDL's right button, must both
        // leave no pointer behind, since a finger that does not touch has no place.
        devices.Handle(Motion(x: 5, y: 5));
        devices.Handle(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button: 3, x: 5, y: 5));
        runtime.Step(1.0 / 60);

        Assert.Empty(runtime.Input.Pointers);
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the event type, so setting the type inside
    /// the key member also sets the type of the event itself.
    /// </summary>
    private static SDL_Event Key(SDL_EventType type, SDL_Scancode scancode, bool repeat = false) =>
        new()
        {
            key = new SDL_KeyboardEvent
            {
                type = type,
                scancode = scancode,
                repeat = repeat,
            },
        };

    private static SDL_Event MouseButton(SDL_EventType type, byte button, float x, float y) =>
        new()
        {
            button = new SDL_MouseButtonEvent
            {
                type = type,
                button = button,
                down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
                x = x,
                y = y,
            },
        };

    private static SDL_Event Motion(float x, float y) =>
        new()
        {
            motion = new SDL_MouseMotionEvent
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_MOTION,
                x = x,
                y = y,
            },
        };
}
