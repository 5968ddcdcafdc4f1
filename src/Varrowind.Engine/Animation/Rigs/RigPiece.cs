using System.Numerics;

namespace Varrowind.Engine.Animation.Rigs;

/// <summary>What a pose puts in one slot: an attachment, its offset from the slot's rest in pixels (y down) and its clockwise quarter turns.</summary>
public readonly record struct RigPiece(string Attachment, Vector2 Offset, int QuarterTurns);
