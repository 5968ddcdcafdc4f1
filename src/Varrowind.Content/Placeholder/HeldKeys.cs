using Varrowind.Engine.Input;

namespace Varrowind.Content.Placeholder;

/// <summary>Which keys are down, as the window and scripts report them.</summary>
internal sealed class HeldKeys
{
    private readonly bool[] down = new bool[Enum.GetValues<Key>().Length];

    public void Set(Key key, bool isDown) => down[(int)key] = isDown;

    public bool IsDown(Key key) => down[(int)key];

    public void ReleaseAll() => Array.Clear(down);
}
