using System.Collections;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.UI.Messages;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Game;

public sealed partial class GameManager
{
    /// <summary>Real seconds that a hit-stop asked for 0 s lasts.</summary>
    private const float ShortestHitStop = 0.1f;

    /// <summary>Seconds that every player message stays.</summary>
    private const float MessageSeconds = 3;

    private Routine? pauseCoroutine;

    /// <summary>Freezes the game for a moment of real time; a new request replaces the running one.</summary>
    public void PauseGameForTime(float time)
    {
        StopPauseCoroutine();
        pauseCoroutine = StartRoutine(HitStop(time));
    }

    /// <summary>Stops time, cancelling a running hit-stop so that it cannot undo the pause.</summary>
    public void Pause()
    {
        StopPauseCoroutine();
        Time.TimeScale = 0;
    }

    public static void UnPause() => Time.TimeScale = 1;

    public void StopPauseCoroutine()
    {
        StopRoutine(pauseCoroutine);
        pauseCoroutine = null;
    }

    /// <summary>Fires the shake once; the strength is the source's own.</summary>
    public void ShakeCamera(float time) => cameraImpulseSource?.GenerateImpulse();

    /// <summary>What the follow camera follows: the hero during play, nothing otherwise.</summary>
    public static void SetFollowCameraTarget(Transform? target)
    {
        if (MainCamera.Me?.FollowCameraGo?.GetComponent<FollowCamera>() is { } follow)
            follow.Target = target;
    }

    public void PlaySound(string? key, bool important) => SoundManager.Me?.PlaySound(key, important);

    public static void PlaySound(string? key) => Me?.PlaySound(key, important: false);

    public void PlaySound(AudioClip? clip, bool important) => SoundManager.Me?.PlaySound(clip, important);

    /// <summary>
    /// A player message, or with no player text a developer message: in debug-message mode the developer text wins,
    /// and otherwise only the player text shows.
    /// </summary>
    public static void ShowGlobalMessage(string? text, string? debugModeText)
    {
        if (AreMessagesSuppressed)
            return;
        if (SettingsManager.Me is { DebugMessagesOn: true } && !string.IsNullOrWhiteSpace(debugModeText))
            ShowOnMessageBar(debugModeText, large: false);
        else if (!string.IsNullOrWhiteSpace(text))
            ShowOnMessageBar(text, large: false);
    }

    public static void ShowGlobalMessage(string? text, bool large)
    {
        if (!AreMessagesSuppressed && !string.IsNullOrWhiteSpace(text))
            ShowOnMessageBar(text, large);
    }

    /// <summary>A developer's line, shown only in debug-message mode.</summary>
    public static void ShowGlobalMessageInternal(string? text)
    {
        if (SettingsManager.Me is { DebugMessagesOn: true } && !string.IsNullOrWhiteSpace(text))
            ShowOnMessageBar(text, large: false);
    }

    /// <summary>The ad indication box with its tag, for that long.</summary>
    public static void ShowAdIndicationBox(float duration, string tag) => UIAdIndicationBox.Me?.ShowBox(duration, tag);

    private static bool AreMessagesSuppressed => DebugLogManager.Me is { SuppressGameMessages: true };

    private static void ShowOnMessageBar(string text, bool large) =>
        UIMessagePopupBar.Me?.ShowMessageText(text, MessageSeconds, large);

    private static IEnumerator HitStop(float time)
    {
        Time.TimeScale = 0;
        yield return Wait.RealSeconds(time > 0 ? time : ShortestHitStop);
        Time.TimeScale = 1;
    }
}
