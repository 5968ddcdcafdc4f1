namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>
/// One period of each waveform, from a phase of 0 to 1. The square and the saw have their jumps smoothed over one
/// sample, which keeps high notes from folding back as harsh whistles.
/// </summary>
internal static class Oscillator
{
    public static float Sample(Waveform wave, float phase, float phaseStep, float duty) =>
        wave switch
        {
            Waveform.Square => Square(phase, phaseStep, duty),
            Waveform.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
            Waveform.Saw => 2 * phase - 1 - Smoothing(phase, phaseStep),
            Waveform.Sine => MathF.Sin(2 * MathF.PI * phase),
            _ => throw new ArgumentOutOfRangeException(nameof(wave), "noise is drawn, not computed"),
        };

    /// <summary>High for the duty part of the period; shifted so that it averages zero at any duty.</summary>
    private static float Square(float phase, float phaseStep, float duty)
    {
        var level = phase < duty ? 1f : -1f;
        level += Smoothing(phase, phaseStep);
        var fall = phase - duty;
        level -= Smoothing(fall < 0 ? fall + 1 : fall, phaseStep);
        return level - (2 * duty - 1);
    }

    /// <summary>The correction that rounds a unit jump at phase 0 over the samples either side of it.</summary>
    private static float Smoothing(float phase, float phaseStep)
    {
        if (phase < phaseStep)
        {
            var t = phase / phaseStep;
            return t + t - t * t - 1;
        }
        if (phase > 1 - phaseStep)
        {
            var t = (phase - 1) / phaseStep;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
