using SDL;
using Varrowind.Engine.Input;
using static SDL.SDL3;

namespace Varrowind.Desktop.Devices;

/// <summary>
/// The game's keys by their place on the keyboard (SDL's scancodes, so that WASD stays put on any layout), and by
/// SDL's names for them: Right, Space, Return, Escape, X, Left Shift.
/// </summary>
internal static class KeyNames
{
    private static readonly Key[] KeyOfScancode = MapScancodes();

    public static Key FromScancode(SDL_Scancode scancode) =>
        (uint)scancode < (uint)KeyOfScancode.Length ? KeyOfScancode[(int)scancode] : Key.Unknown;

    public static SDL_Scancode ScancodeOf(Key key) =>
        key switch
        {
            >= Key.A and <= Key.Z => SDL_Scancode.SDL_SCANCODE_A + (key - Key.A),
            Key.D0 => SDL_Scancode.SDL_SCANCODE_0,
            >= Key.D1 and <= Key.D9 => SDL_Scancode.SDL_SCANCODE_1 + (key - Key.D1),
            >= Key.F1 and <= Key.F12 => SDL_Scancode.SDL_SCANCODE_F1 + (key - Key.F1),
            Key.Space => SDL_Scancode.SDL_SCANCODE_SPACE,
            Key.Return => SDL_Scancode.SDL_SCANCODE_RETURN,
            Key.Escape => SDL_Scancode.SDL_SCANCODE_ESCAPE,
            Key.Tab => SDL_Scancode.SDL_SCANCODE_TAB,
            Key.Backspace => SDL_Scancode.SDL_SCANCODE_BACKSPACE,
            Key.Delete => SDL_Scancode.SDL_SCANCODE_DELETE,
            Key.Left => SDL_Scancode.SDL_SCANCODE_LEFT,
            Key.Right => SDL_Scancode.SDL_SCANCODE_RIGHT,
            Key.Up => SDL_Scancode.SDL_SCANCODE_UP,
            Key.Down => SDL_Scancode.SDL_SCANCODE_DOWN,
            Key.LeftShift => SDL_Scancode.SDL_SCANCODE_LSHIFT,
            Key.RightShift => SDL_Scancode.SDL_SCANCODE_RSHIFT,
            Key.LeftControl => SDL_Scancode.SDL_SCANCODE_LCTRL,
            Key.RightControl => SDL_Scancode.SDL_SCANCODE_RCTRL,
            Key.LeftAlt => SDL_Scancode.SDL_SCANCODE_LALT,
            Key.RightAlt => SDL_Scancode.SDL_SCANCODE_RALT,
            _ => SDL_Scancode.SDL_SCANCODE_UNKNOWN,
        };

    /// <summary>The key of an SDL key name, in any case: "Right", "space", "Left Shift", "0".</summary>
    public static bool TryParse(string name, out Key key)
    {
        var scancode = SDL_GetScancodeFromName(name);
        key = FromScancode(scancode);
        return key != Key.Unknown;
    }

    public static string NameOf(Key key) => SDL_GetScancodeName(ScancodeOf(key)) ?? "";

    private static Key[] MapScancodes()
    {
        var map = new Key[(int)SDL_Scancode.SDL_SCANCODE_COUNT];
        foreach (var key in Enum.GetValues<Key>())
            if (ScancodeOf(key) is var scancode and not SDL_Scancode.SDL_SCANCODE_UNKNOWN)
                map[(int)scancode] = key;
        return map;
    }
}
