/*
 * Checks the translation between SDL's key names, its scancodes and the engine's keys: sample
 * names that must parse, without regard to case for a letter, others that must be refused, and a
 * round trip for each key.
 */
using Varrowind.Desktop.Devices;
using Varrowind.Engine.Input;

namespace Varrowind.Desktop.Tests.Devices;

public sealed class KeyNamesTests
{
    [Theory]
    [InlineData("Right", Key.Right)]
    [InlineData("Space", Key.Space)]
    [InlineData("Return", Key.Return)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("X", Key.X)]
    [InlineData("x", Key.X)]
    [InlineData("0", Key.D0)]
    [InlineData("Left Shift", Key.LeftShift)]
    [InlineData("F11", Key.F11)]
    public void Sdl_key_names_read_as_keys(string name, Key expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }

    [Theory]
    [InlineData("Rigth")]
    [InlineData("")]
    [InlineData("Keypad 5")]
    public void Other_names_are_not_keys(string name) => Assert.False(KeyNames.TryParse(name, out _));

    [Fact]
    public void Every_key_has_a_place_and_a_name_that_lead_back_to_it()
    {
        // Going over the enum's values means that a newly added key fails here until it has both a
        // scancode and a name. Unknown is left out, as it stands for no key.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.Unknown))
        {
            Assert.Equal(key, KeyNames.FromScancode(KeyNames.ScancodeOf(key)));
            Assert.True(KeyNames.TryParse(KeyNames.NameOf(key), out var named), key.ToString());
            Assert.Equal(key, named);
        }
    }
}
