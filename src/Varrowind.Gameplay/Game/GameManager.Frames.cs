using Varrowind.Engine.Audio;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Game;

// The frame rate of play and of the menus, and the pause with muted sound around ads and the revive offer.
public sealed partial class GameManager
{
    /// <summary>Frames a second outside play.</summary>
    private const int MenuFrameRate = 30;

    /// <summary>The remote setting's rate during play, 30 elsewhere.</summary>
    public static int GetFramerate(bool isGameplay) =>
        isGameplay ? PlatformManager.Me?.ApplicationFramerate ?? 60 : MenuFrameRate;

    public static void SetFrameRate(bool isGameplay)
    {
        var rate = GetFramerate(isGameplay);
        if (Time.TargetFrameRate != rate)
            Time.TargetFrameRate = rate;
    }

    /// <summary>Silence and a stopped clock, while an ad or the revive offer shows.</summary>
    public static void MuteAndPause()
    {
        if (Me is not { } me)
            return;
        MuteAudioListeners();
        me.Pause();
    }

    public static void UnmuteAndUnpause()
    {
        if (Me is null)
            return;
        UnmuteAudioListeners();
        Time.TimeScale = 1;
    }

    public static void MuteAudioListeners() => AudioListener.Volume = 0;

    public static void UnmuteAudioListeners() => AudioListener.Volume = 1;

    public static void AdStarted() => MuteAndPause();

    public static void AdEnded() => UnmuteAndUnpause();
}
