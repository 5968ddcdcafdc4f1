/*
 * Checks how many requests the preloader makes for each address, when it makes them, and what the
 * pool holds afterwards. The number of requests is not counted directly but read from the time at
 * which the second address's template first builds a copy. After the preloader has finished, each
 * address is asked for once more to show that a parked copy is waiting.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Tests.Core.Pooling;

public sealed class ObjectPoolPreloaderTests
{
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>
    /// The requested count is held between 1 and 10, so -3 and 0 still give one request, and 25
    /// gives ten.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(25, 10)]
    public void Each_address_is_asked_for_its_clamped_count_then_one_parked_copy_serves_them_all(
        int numItemsToPreload,
        int requests
    )
    {
        using var game = new PoolGame();
        double? secondAddressAt = null;
        game.AddTemplate(
            PoolGame.Coin,
            copy =>
            {
                // Keeps the time of the first build only, so a later build could not shift the
                // measurement.
                secondAddressAt ??= game.Runtime.Time.RealTime;
                return copy;
            }
        );
        new SceneObject("Preloader").With(
            new ObjectPoolPreloader
            {
                prefabsToPreload = [PoolGame.Spark, PoolGame.Coin],
                numItemsToPreload = numItemsToPreload,
            }
        );
        // The preloader gets its first frame before the clock is read, so the start delay is
        // measured from there.
        game.Frames();
        var startedAt = game.Runtime.Time.RealTime;

        game.Seconds(
            ObjectPoolPreloader.StartDelaySeconds
                + 2 * (ObjectPoolPreloader.MostItemsToPreload * ObjectPoolPreloader.RequestIntervalSeconds)
                + 2 * ObjectPoolPreloader.AddressIntervalSeconds
                + 1
        );

        // The second address's first request follows the first address's last one by the pause between them;
        // its copy is made a frame later, once its template has loaded.
        var expected =
            ObjectPoolPreloader.StartDelaySeconds
            + requests * ObjectPoolPreloader.RequestIntervalSeconds
            + ObjectPoolPreloader.AddressIntervalSeconds
            + ObjectPoolPreloader.RequestIntervalSeconds;
        Assert.NotNull(secondAddressAt);
        Assert.InRange(secondAddressAt.Value - startedAt, expected, expected + 3 * FrameSeconds);
        foreach (var address in (string[])[PoolGame.Spark, PoolGame.Coin])
        {
            Assert.Equal(1, game.Built(address));
            Assert.True(game.Manager.PrefabCache.ContainsKey(address));
            // Without the clearing, Assert.Single would also count the copy received for the
            // previous address. No frame is stepped after the request, so the copy must arrive
            // inside the call.
            game.Received.Clear();
            game.Ask(address);
            var copy = Assert.Single(game.Received);
            Assert.False(copy?.ActiveSelf);
        }
    }
}
