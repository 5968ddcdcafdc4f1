using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varrowind.Desktop.Window;

/// <summary>
/// Turns Ctrl+C and SIGTERM into SDL's quit event, so that the game leaves as it does when the window closes. The
/// runtime takes these signals before SDL can, so SDL would never see them.
/// </summary>
internal sealed unsafe class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals()
    {
        registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM)];
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private static PosixSignalRegistration Register(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
                SDL_PushEvent(&quit);
            }
        );
}
