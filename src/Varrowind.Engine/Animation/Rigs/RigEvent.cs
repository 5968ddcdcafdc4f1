namespace Varrowind.Engine.Animation.Rigs;

/// <summary>A named moment of a clip, with an int and a string value ("SetAttackHitbox" 1, "PlaySound" "Swing").</summary>
public sealed record RigEvent(string Name, int Int = 0, string String = "");
