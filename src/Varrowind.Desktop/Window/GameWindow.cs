/*
 * Opens an SDL window with its renderer and drives the game from it on one loop. Open builds the
 * window or throws a StartupException; Run then repeats the same round until a quit arrives: drain
 * the events, step the runtime, render into the draw list, present, and wait for the pacer.
 * Closing the window, the game's own quit and a termination signal all arrive as events in that
 * loop. Dispose must come after Run has returned, because it shuts SDL down.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SDL;
using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Devices;
using Varrowind.Desktop.Drawing;
using Varrowind.Desktop.Launch;
using Varrowind.Desktop.Sound;
using Varrowind.Engine.Graphics;
using static SDL.SDL3;

namespace Varrowind.Desktop.Window;

/// <summary>
/// The game's desktop window: it runs frames at the game's rate, draws each one at the window's resolution, hands
/// the devices' events in, and plays the mix. F11 or Alt+Enter toggles fullscreen.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Varrowind";
    private const int IconScale = 4;
    private const int IconSidePixels = 64;

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private readonly SdlCanvas canvas;
    private readonly DrawList frame = new();
    private readonly FramePacer pacer = new();

    /// <summary>
    /// Takes ownership of both handles, which Dispose releases, so Open calls this only once both
    /// exist.
    /// </summary>
    private GameWindow(SDL_Window* window, SDL_Renderer* renderer)
    {
        this.window = window;
        this.renderer = renderer;
        canvas = new SdlCanvas(renderer);
    }

    /// <summary>Opens the window, or says in one line why there is none.</summary>
    public static GameWindow Open(LaunchOptions options, Bitmap icon)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD))
            throw new StartupException($"no display to open a window on: {SDL_GetError()}");
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        if (options.Fullscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        var window = SDL_CreateWindow(Title, options.Width, options.Height, flags);
        if (window is null)
            throw new StartupException($"cannot open a window: {SDL_GetError()}");
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        // No GameWindow owns the window yet, so it has to be destroyed here before throwing.
        if (renderer is null)
        {
            SDL_DestroyWindow(window);
            throw new StartupException($"cannot draw in the window: {SDL_GetError()}");
        }
        // The pacer keeps time; waiting for the display as well would make frames late by turns.
        SDL_SetRenderVSync(renderer, 0);
        SetIcon(window, icon);
        return new GameWindow(window, renderer);
    }

    /// <summary>Runs frames until the window closes or the program is told to quit.</summary>
    public void Run(Game game, bool showFrameStats)
    {
        var runtime = game.Runtime;
        var shell = new DesktopShell();
        runtime.Shell = shell;
        using var devices = new DeviceEvents(runtime.Input, mouseIsFinger: game.Options.IsMobile);
        // A signal only pushes a quit event, so the loop below ends at its next drain instead of
        // being cut off mid-frame.
        using var signals = new QuitSignals(shell.Quit);
        // Null without a sound device, which using accepts. These three are disposed in reverse
        // order as Run returns, so the audio stream is closed before Dispose reaches SDL_Quit.
        using var audio = AudioOutput.Open(runtime.Audio);
        // Sets the sizes before the first step; later changes come through the pixel-size event.
        FollowWindowSize(runtime.Screen, devices);
        var lastStep = Stopwatch.GetTimestamp();
        var firstFrame = true;
        SDL_Event e;
        while (true)
        {
            var quit = false;
            while (SDL_PollEvent(&e))
            {
                switch ((SDL_EventType)e.type)
                {
                    case SDL_EventType.SDL_EVENT_QUIT:
                    case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                        // A break here would leave only the switch, hence the flag. Events already
                        // queued are still handled, but no further frame is stepped.
                        quit = true;
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                        game.OnApplicationPause(true);
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                        game.OnApplicationPause(false);
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                        FollowWindowSize(runtime.Screen, devices);
                        break;
                    // A toggle's key press is kept from the game, repeats included, so holding F11
                    // toggles once. Any other key fails the guard and falls to the default case.
                    case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenToggle(e.key):
                        if (!e.key.repeat)
                            ToggleFullscreen();
                        break;
                    default:
                        devices.Handle(e);
                        break;
                }
            }
            if (quit)
                break;

            var now = Stopwatch.GetTimestamp();
            // Time runs from step to step, so it includes drawing and the pacer's wait: about
            // 0.0167 s at 60 frames a second, and nearly 0 for the first frame.
            runtime.Step(Stopwatch.GetElapsedTime(lastStep, now).TotalSeconds);
            lastStep = now;
            // The fault was raised on the audio thread; taking it here reports it from the loop's
            // thread.
            if (audio?.TakeFault() is { } fault)
                runtime.Faults.Report(fault);

            game.Render(frame);
            canvas.Draw(frame);
            SDL_RenderPresent(renderer);
            if (firstFrame && showFrameStats)
                Console.Out.WriteLine(FirstFrameLine());
            firstFrame = false;
            // The rate is read anew each frame, so a change by the game takes effect at once.
            pacer.WaitForNextFrame(runtime.Time.TargetFrameRate);
        }
        if (showFrameStats)
            Console.Out.WriteLine($"{SDL_GetRendererName(renderer)}: {pacer.Stats.Summary()}");
    }

    /// <summary>How long after the process began the first frame was shown.</summary>
    private static string FirstFrameLine()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"first frame shown {sinceStart.TotalSeconds:F2} s after start"
        );
    }

    public void Dispose()
    {
        // Released in order of dependence: the canvas uses the renderer, the renderer its window,
        // and SDL_Quit ends what they all stand on.
        canvas.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>
    /// The ALT mask covers both Alt keys, so either one with Enter is enough.
    /// </summary>
    private static bool IsFullscreenToggle(SDL_KeyboardEvent key) =>
        key.scancode == SDL_Scancode.SDL_SCANCODE_F11
        || (key.scancode == SDL_Scancode.SDL_SCANCODE_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    private void ToggleFullscreen()
    {
        // Asks SDL for the present state rather than remembering it, so a change made outside this
        // method is not undone by mistake.
        var isFullscreen = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        SDL_SetWindowFullscreen(window, !isFullscreen);
    }

    /// <summary>
    /// Updates the screen and the devices together, so that pointer positions and drawing keep to
    /// the same window size.
    /// </summary>
    private void FollowWindowSize(Screen screen, DeviceEvents devices)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        screen.Resize(width, height);
        devices.PixelsPerPoint = SDL_GetWindowPixelDensity(window);
        devices.WindowPixels = new Vector2(width, height);
    }

    /// <summary>The icon's pixels grown by whole steps and centred on a square, which window managers expect.</summary>
    private static void SetIcon(SDL_Window* window, Bitmap art)
    {
        var surface = SDL_CreateSurface(IconSidePixels, IconSidePixels, SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888);
        // Failure here costs only the icon; the window still opens.
        if (surface is null)
            return;
        // Art 12 pixels wide gives (64 - 48) / 2 = 8 clear pixels on each side. Art 20 wide gives
        // -8, which crops two of its columns from each side.
        var left = (IconSidePixels - art.Width * IconScale) / 2;
        var top = (IconSidePixels - art.Height * IconScale) / 2;
        SDL_LockSurface(surface);
        for (var y = 0; y < IconSidePixels; y++)
        {
            // Rows are found by pitch, in bytes, since a surface may pad its rows beyond their
            // pixels.
            var row = new Span<uint>((byte*)surface->pixels + y * surface->pitch, IconSidePixels);
            for (var x = 0; x < IconSidePixels; x++)
            {
                var artX = (x - left) / IconScale;
                var artY = (y - top) / IconScale;
                // The tests against left and top are needed because integer division rounds
                // towards zero: with left 8, x = 5 gives -3 / 4 = 0, which would pass for the
                // first column.
                var inside = x >= left && y >= top && artX < art.Width && artY < art.Height;
                // Pixels are copied unconverted, so the art must pack red in the highest byte and
                // alpha in the lowest, as the surface does.
                row[x] = inside ? art[artX, artY] : 0;
            }
        }
        SDL_UnlockSurface(surface);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
