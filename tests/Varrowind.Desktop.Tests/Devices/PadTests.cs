/*
 * Drives DeviceEvents with a virtual gamepad made through SDL itself, from plugging in to pulling
 * out. The pad's state is set on the virtual joystick, Frame carries it through SDL's event queue
 * into the engine's input, and the configured buttons Jump and Up show what arrived. SDL must be
 * initialised first and is shut down at the end, whatever the outcome.
 */
using SDL;
using Varrowind.Desktop.Devices;
using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using static SDL.SDL3;

namespace Varrowind.Desktop.Tests.Devices;

/// <summary>SDL's devices are global to the process: these tests run alone.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class SdlDevices;

[Collection(typeof(SdlDevices))]
public sealed unsafe class PadTests
{
    /// <summary>
    /// The virtual pad's button and axis counts. The test uses SDL's gamepad button and axis values
    /// as indices into them, so the counts must stay above the indices used.
    /// </summary>
    private const int Buttons = 15;
    private const int Axes = 6;

    [Fact]
    public void A_pad_plugged_in_is_read_with_its_buttons_and_its_stick_up_positive_until_it_is_pulled_out()
    {
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_GAMEPAD), SDL_GetError());
        try
        {
            var runtime = new Runtime(new LayerTable("Default"));
            runtime.Input.Configure(
                new InputSetup([], [])
                {
                    LegacyButtons =
                    [
                        new("Jump", [InputBinding.OfButton(PadButton.South)]),
                        new("Up", [InputBinding.OfAxis(PadAxis.LeftY)]),
                    ],
                }
            );
            using var devices = new DeviceEvents(runtime.Input, mouseIsFinger: false);
            var description = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = Axes,
                nbuttons = Buttons,
            };
            var id = SDL_AttachVirtualJoystick(&description);
            var joystick = SDL_OpenJoystick(id);
            // This frame delivers the event that announces the pad, before any of its buttons or
            // sticks move.
            Frame(runtime, devices);

            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            // SDL counts a stick's upward push as negative, so the lowest value is fully up and
            // must hold the Up button, which is bound to the positive LeftY axis.
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
            Frame(runtime, devices);
            Assert.True(runtime.Input.IsButtonHeld("Jump"));
            Assert.True(runtime.Input.IsButtonHeld("Up"));

            // The South button is never released: pulling out the pad must by itself let go of
            // Jump.
            SDL_CloseJoystick(joystick);
            SDL_DetachVirtualJoystick(id);
            Frame(runtime, devices);
            Assert.False(runtime.Input.IsButtonHeld("Jump"));
            Assert.Equal(0, runtime.Faults.Count);
        }
        finally
        {
            // Runs even when an assertion fails, and after devices has been disposed, since that
            // variable lives inside the try block.
            SDL_Quit();
        }
    }

    /// <summary>
    /// One frame in the order it needs: SDL reads the joysticks, which queues their changes as
    /// events, the queue is emptied into devices, and the step then makes the new state visible to
    /// the assertions.
    /// </summary>
    private static void Frame(Runtime runtime, DeviceEvents devices)
    {
        SDL_UpdateJoysticks();
        SDL_PumpEvents();
        SDL_Event e;
        while (SDL_PollEvent(&e))
            devices.Handle(e);
        runtime.Step(1.0 / 60);
    }
}
