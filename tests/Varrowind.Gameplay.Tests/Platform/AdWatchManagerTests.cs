/*
 * Checks the quota of four coin ads in three hours and the text that tells how long until it
 * resets. The test framework creates a new instance for each test case, so the constructor gives
 * every case a fresh runtime, platform settings, data and quota. Tests move time by assigning the
 * clock field, which the data manager reads through a delegate.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Platform;

public sealed class AdWatchManagerTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly Runtime runtime = new(GameLayers.Table());
    private readonly Runtime.Scope scope;
    private readonly PlatformManager platform;
    private readonly DataManager data;
    private readonly AdWatchManager quota;
    private DateTime clock = Noon;

    public AdWatchManagerTests()
    {
        scope = runtime.Enter();
        new SceneObject("Platform").With(new PlatformManager(), out platform);
        // The lambda reads the field at each call, so a later change of clock takes effect at
        // once.
        new SceneObject("Data").With(new DataManager { UtcNow = () => clock }, out data);
        data.Initialize();
        new SceneObject("Quota").With(new AdWatchManager(), out quota);
    }

    public void Dispose() => scope.Dispose();

    [Fact]
    public void With_no_ad_watched_four_remain_and_the_reset_is_ready()
    {
        Assert.Equal(AdWatchManager.ReadyText, quota.GetAdResetTimeFormatted());
        Assert.True(quota.CanWatchAdForCoins());
        Assert.Equal(4, quota.GetRemainingAdWatches());
    }

    /// <summary>
    /// At 2:59:00 one minute is left and the text still says so, yet all four ads are back. At
    /// 0:54:01 the time left is 2:05:59, shown as 2h 5m because seconds are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "3h 0m", 0)]
    [InlineData(2, 59, 0, "0h 1m", 4)]
    [InlineData(0, 54, 1, "2h 5m", 0)]
    public void Four_ads_at_noon_leave_none_until_a_minute_before_three(
        int hours,
        int minutes,
        int seconds,
        string left,
        int remaining
    )
    {
        quota.GetRemainingAdWatches();
        for (var i = 0; i < 4; i++)
            quota.IncrementAdWatchCount();
        Assert.False(quota.CanWatchAdForCoins());

        clock = Noon + new TimeSpan(hours, minutes, seconds);
        Assert.Equal(left, quota.GetAdResetTimeFormatted());
        Assert.Equal(remaining, quota.GetRemainingAdWatches());
    }

    [Fact]
    public void A_maximum_lowered_below_the_count_leaves_none_rather_than_fewer_than_none()
    {
        quota.GetRemainingAdWatches();
        for (var i = 0; i < 3; i++)
            quota.IncrementAdWatchCount();
        // The maximum is read when asked for, not when the ads were counted: 2 - 3 would be -1,
        // and the answer stops at 0.
        platform.adWatchMaxPerPeriod = 2;

        Assert.Equal(0, quota.GetRemainingAdWatches());
        Assert.False(quota.CanWatchAdForCoins());
    }
}
