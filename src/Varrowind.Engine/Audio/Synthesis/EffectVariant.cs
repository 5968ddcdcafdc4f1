namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>One take of an effect: shifted in pitch, stretched in time, louder or softer, with its own noise.</summary>
internal readonly record struct EffectVariant(float Semitones, float Stretch, float Volume, ulong Seed)
{
    public static readonly EffectVariant Plain = new(0, 1, 1, 1);
}
