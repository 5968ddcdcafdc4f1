using System.Runtime.InteropServices;

namespace Varrowind.Desktop.Window;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a quit, so that the game leaves as it does when the window closes. The .NET runtime
/// takes these signals before SDL can, so SDL would never report them.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(Action quit)
    {
        registrations = [Register(PosixSignal.SIGINT, quit), Register(PosixSignal.SIGTERM, quit)];
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private static PosixSignalRegistration Register(PosixSignal signal, Action quit) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                quit();
            }
        );
}
