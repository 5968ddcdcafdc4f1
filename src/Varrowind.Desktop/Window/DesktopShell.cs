using SDL;
using Varrowind.Engine.Services;
using static SDL.SDL3;

namespace Varrowind.Desktop.Window;

/// <summary>
/// The program around the game on a desktop: pages open in the system's browser or store, and quitting closes the
/// window. Only web and store addresses are handed to the system, and never through a shell.
/// </summary>
internal sealed unsafe class DesktopShell : IApplicationShell
{
    public void OpenUrl(string url)
    {
        if (PageAddress.IsOpenable(url))
            SDL_OpenURL(url);
    }

    public void Quit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>A desktop window has no apps to step behind; the game asks this only of a phone.</summary>
    public void MoveToBack() { }
}
