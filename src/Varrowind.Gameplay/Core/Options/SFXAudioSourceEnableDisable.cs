using Varrowind.Engine.Audio;
using Varrowind.Engine.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Options;

/// <summary>
/// Keeps an ambient or looping sound at the player's sound-effect volume. It looks at the option on its first frame
/// and every real second after, so that it follows a change made in the pause menu too, and acts only on a change.
/// </summary>
public sealed class SFXAudioSourceEnableDisable : Component
{
    /// <summary>Real seconds between two looks at the option.</summary>
    public const float CheckSeconds = 1;

    /// <summary>Scales the source's own volume by the effect volume; otherwise the effect volume replaces it.</summary>
    public bool useInitialVolume;

    private AudioSource? source;

    /// <summary>Empty until the first look has found a game manager.</summary>
    private float? lastSeenSfxVol;

    /// <summary>The source's volume on the first frame.</summary>
    private float initialVolume;

    /// <summary>Real seconds to the next look.</summary>
    private RealTimeCountdown checkTimer;

    /// <summary>Sets the source's volume when the effect volume has changed since the last look.</summary>
    public void AdjustSFX()
    {
        if (GameManager.Me is not { } game)
            return;
        var volume = game.SFXVol;
        if (lastSeenSfxVol is { } last && FloatMath.Approximately(last, volume))
            return;
        lastSeenSfxVol = volume;
        DoStuff();
    }

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start()
    {
        if (source.Exists())
            initialVolume = source.Volume;
        AdjustSFX();
    }

    protected override void Update()
    {
        if (checkTimer.Tick(CheckSeconds))
            AdjustSFX();
    }

    private void DoStuff()
    {
        if (lastSeenSfxVol is not { } volume || !source.Exists())
            return;
        source.Volume = useInitialVolume ? Math.Clamp(initialVolume * volume, 0, 1) : volume;
    }
}
