namespace Varrowind.Engine.Animation.Rigs;

/// <summary>
/// A look of a rig: the head attachment it wears, and palette keys swapped all at once on the slots that skins recolour.
/// </summary>
public sealed record RigSkin(string Name, string Head, IReadOnlyList<KeySwap> Swaps);
