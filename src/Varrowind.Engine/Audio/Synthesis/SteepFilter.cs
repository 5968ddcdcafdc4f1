namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>
/// A four-pole low-pass or high-pass filter, flat up to its corner and falling 24 dB an octave past it: steep enough
/// to keep noise and bright waves from hissing above the corner.
/// </summary>
internal struct SteepFilter(float cornerHz, bool highPass)
{
    // The two sections' resonances that together make the flattest pass band.
    private const float FirstResonance = 0.5412f;
    private const float SecondResonance = 1.3066f;

    private BiquadFilter first = new(cornerHz, highPass, FirstResonance);
    private BiquadFilter second = new(cornerHz, highPass, SecondResonance);

    public float Next(float x) => second.Next(first.Next(x));
}
