namespace Varrowind.Engine.Graphics.Particles;

/// <summary>A number of particles emitted at once, some seconds into each cycle of a system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
