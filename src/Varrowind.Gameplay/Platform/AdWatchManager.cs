using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Platform;

/// <summary>
/// The quota of the shop's rewarded ads for coins: so many a period of some hours, counted in the save container so
/// that it survives restarts and travels with the cloud copy. A spent period is renewed only when the shop asks how
/// many remain, a minute before its end.
/// </summary>
public sealed class AdWatchManager : Component
{
    public const string ReadyText = "Ready";

    /// <summary>Seconds before a period's end at which it already counts as over.</summary>
    private const long EarlyResetSeconds = 60;

    public static AdWatchManager? Me => Runtime.Current.Singletons.Get<AdWatchManager>();

    /// <summary>The present instant in Unix seconds, by the save's calendar clock.</summary>
    private static long UnixNow() =>
        new DateTimeOffset(DataManager.Me?.UtcNow() ?? DateTime.UnixEpoch, TimeSpan.Zero).ToUnixTimeSeconds();

    private static GameDataContainer? Container => DataManager.Me?.GetContainer();

    private static int MaxPerPeriod => PlatformManager.Me?.AdWatchMaxPerPeriod ?? 4;

    private static long PeriodSeconds => (PlatformManager.Me?.AdWatchPeriodHours ?? 3) * 3600L;

    public bool CanWatchAdForCoins() => Container is { } container && container.AdWatchCount < MaxPerPeriod;

    /// <summary>A finished ad for coins: a period starts with the first, and each counts; the caller saves.</summary>
    public void IncrementAdWatchCount()
    {
        if (Container is not { } container)
            return;
        if (container.AdWatchPeriodStartTimestamp == 0)
            container.AdWatchPeriodStartTimestamp = UnixNow();
        container.AdWatchCount++;
    }

    public int GetRemainingAdWatches()
    {
        if (Container is not { } container)
            return 0;
        var now = UnixNow();
        if (
            container.AdWatchPeriodStartTimestamp == 0
            || now - container.AdWatchPeriodStartTimestamp >= PeriodSeconds - EarlyResetSeconds
        )
        {
            container.AdWatchCount = 0;
            container.AdWatchPeriodStartTimestamp = now;
        }
        return Math.Max(0, MaxPerPeriod - container.AdWatchCount);
    }

    public long GetSecondsUntilAdReset()
    {
        if (Container is not { AdWatchPeriodStartTimestamp: > 0 } container)
            return 0;
        return Math.Max(0, container.AdWatchPeriodStartTimestamp + PeriodSeconds - UnixNow());
    }

    /// <summary>"Ready", or the whole hours and minutes left: "2h 5m".</summary>
    public string GetAdResetTimeFormatted()
    {
        var left = GetSecondsUntilAdReset();
        return left <= 0
            ? ReadyText
            : string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", left / 3600, left % 3600 / 60);
    }

    protected override void Awake()
    {
        if (Me is { } other && other != this)
        {
            Log.Warning("Found an instance of AdWatchManager. Destroying duplicate.");
            SceneObject.Destroy(SceneObject);
            return;
        }
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
    }

    protected override void OnDestroy()
    {
        if (Me == this)
            Runtime.Current.Singletons.Clear(this);
    }
}
