namespace Varrowind.Engine.Input;

/// <summary>A connected pad: its buttons, its axes and the input player it belongs to.</summary>
internal sealed class Gamepad(int id, int player)
{
    public static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
    public static readonly int AxisCount = Enum.GetValues<PadAxis>().Length;

    public int Id { get; } = id;

    public int Player { get; } = player;

    public ButtonBank Buttons { get; } = new(ButtonCount);

    /// <summary>Raw axis values as the pad reported them, before the dead zone.</summary>
    public float[] Axes { get; } = new float[AxisCount];
}
