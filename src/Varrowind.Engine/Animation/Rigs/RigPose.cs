namespace Varrowind.Engine.Animation.Rigs;

/// <summary>A still figure: one piece or none for every slot, by slot index. A slot that a pose omits is hidden.</summary>
public sealed class RigPose(string name, RigPiece?[] pieces)
{
    public string Name { get; } = name;

    public IReadOnlyList<RigPiece?> Pieces { get; } = pieces;
}
