/*
 * Checks the object pool: a request for an address is answered through a callback, either inside
 * the call with a parked copy or on a later frame with a new one. Returned copies are switched off
 * and hung under a parent named after their address, which they carry in PrefabInfo. PoolGame
 * gathers the answers in Received, so tests that first make a copy clear that list before they
 * count. Because new copies arrive only as frames pass, most tests ask, check, step and check
 * again.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Tests.Core.Pooling;

public sealed class ObjectPoolManagerTests
{
    /// <summary>
    /// At two copies a frame, 3 requests are met as 2 and 1, and 2 requests leave the next frame
    /// empty. Of 5 requests, one is still waiting after both frames.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(5, 2, 2)]
    public void New_copies_are_made_two_a_frame_in_the_order_asked(int asked, int nextFrame, int frameAfter)
    {
        using var game = new PoolGame();
        // Making one copy first puts the template in the cache, so that loading it plays no part
        // in the counts that follow.
        game.MakeOne(PoolGame.Coin);
        game.Received.Clear();

        for (var i = 0; i < asked; i++)
            game.Ask(PoolGame.Coin, new Vector3(i, 10, 0));
        Assert.Empty(game.Received);
        game.Frames();
        Assert.Equal(nextFrame, game.Received.Count);
        game.Frames();
        Assert.Equal(nextFrame + frameAfter, game.Received.Count);

        Assert.Equal(1 + nextFrame + frameAfter, game.Built(PoolGame.Coin));
        Assert.All(
            game.Received,
            (copy, i) =>
            {
                Assert.NotNull(copy);
                Assert.Equal(PoolGame.Coin, copy.GetComponent<PrefabInfo>()?.PrefabName);
                // Request i asked for x = i, so equal positions prove that the answers come in the
                // order of the requests.
                Assert.Equal(new Vector3(i, 10, 0), copy.Transform.Position);
                Assert.Null(copy.Transform.Parent);
            }
        );
    }

    [Fact]
    public void The_first_copy_waits_for_its_template_to_load_and_later_ones_take_the_cached_one()
    {
        using var game = new PoolGame();

        game.Ask(PoolGame.Spark);
        // The template enters the cache only when its load is done, which here takes the next
        // frame. The copy is made in that same frame.
        Assert.Empty(game.Manager.PrefabCache);
        game.Frames();

        var copy = Assert.Single(game.Received);
        Assert.True(copy?.ActiveSelf, "a new copy comes in its template's own state");
        Assert.Equal(PoolGame.Spark, game.Manager.PrefabCache[PoolGame.Spark].Name);
    }

    [Fact]
    public void A_parked_copy_is_handed_out_inside_the_call_inactive_and_at_the_place_asked()
    {
        using var game = new PoolGame();
        var coin = game.MakeOne(PoolGame.Coin);
        game.Received.Clear();

        Assert.True(game.Manager.ReturnGameObject(coin));
        Assert.False(coin.ActiveSelf);
        Assert.Equal(PoolGame.Coin, coin.Transform.Parent?.SceneObject.Name);

        game.Ask(PoolGame.Coin, new Vector3(40, -8, 0));

        Assert.Same(coin, Assert.Single(game.Received));
        // Unlike a new copy, a parked one arrives switched off, so whoever asked for it has to
        // switch it on.
        Assert.False(coin.ActiveSelf);
        Assert.Null(coin.Transform.Parent);
        Assert.Equal(new Vector3(40, -8, 0), coin.Transform.Position);
        // The extra frames would bring out a second copy if the request had also been queued.
        game.Frames(2);
        Assert.Equal(1, game.Built(PoolGame.Coin));
    }

    [Fact]
    public void A_warm_pool_hands_out_a_copy_and_queues_a_request_without_allocating()
    {
        using var game = new PoolGame();
        var coin = game.MakeOne(PoolGame.Coin);
        SceneObject? received = null;
        // The callback is created once, outside the measured calls, since creating a delegate
        // there would allocate and spoil the count.
        Action<SceneObject?> callback = copy => received = copy;
        // Rounds first, so that the queues and the free list of requests have grown to what they hold.
        for (var round = 0; round < 2; round++)
        {
            game.Manager.ReturnGameObject(coin);
            game.Manager.GetGameObject(PoolGame.Coin, callback);
            game.Ask(PoolGame.Spark);
            game.Frames();
        }
        game.Manager.ReturnGameObject(coin);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Manager.GetGameObject(PoolGame.Coin, callback);
        var handOut = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // The only coin has just been handed out, so this request goes to the queue. No frame
        // follows, so it is not answered and received still holds the coin.
        game.Manager.GetGameObject(PoolGame.Coin, callback);
        var queued = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(coin, received);
        Assert.Equal((0, 0), (handOut, queued));
    }

    [Fact]
    public void A_copy_returned_twice_is_parked_once_and_handed_to_one_user()
    {
        using var game = new PoolGame();
        var coin = game.MakeOne(PoolGame.Coin);
        game.Received.Clear();

        Assert.True(game.Manager.ReturnGameObject(coin));
        // Returning a parked copy again also reports success but must not enter it a second time.
        // Otherwise both requests below would be given the same coin.
        Assert.True(game.Manager.ReturnGameObject(coin));
        game.Ask(PoolGame.Coin);
        game.Ask(PoolGame.Coin);
        game.Frames();

        Assert.Equal(2, game.Received.Count);
        Assert.Same(coin, game.Received[0]);
        Assert.NotSame(coin, game.Received[1]);
        Assert.Equal(2, game.Built(PoolGame.Coin));
    }

    [Fact]
    public void A_template_that_fails_to_load_calls_back_with_none_and_says_which()
    {
        using var game = new PoolGame();
        // The expected fault is announced before the frame in which the load fails.
        game.ExpectFault("No asset of type Template at \"Effects/Nowhere\"");

        game.Ask("Effects/Nowhere");
        Assert.Empty(game.Received);
        game.Frames();

        Assert.Null(Assert.Single(game.Received));
        Assert.Contains("Couldn't find prefab with name: Effects/Nowhere", game.LogLines);
        // A failed load leaves no entry in the cache, and the caller still gets its answer, a
        // null.
        Assert.Empty(game.Manager.PrefabCache);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_spawn_without_an_address_calls_back_with_none_at_once(string? address)
    {
        using var game = new PoolGame();

        // No frame is stepped here: the null answer has to come inside the call.
        game.Manager.SpawnGameObject(address, game.Received.Add);

        Assert.Null(Assert.Single(game.Received));
        Assert.Contains("ObjectPoolManager.ShowGameObject: Prefab name is empty.", game.LogLines);
    }

    /// <summary>
    /// With null the object gets no PrefabInfo at all. An empty name and a blank one are treated
    /// the same way: the return reports false and the object is destroyed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" ")]
    public void An_object_without_an_address_is_destroyed_on_return(string? prefabName)
    {
        using var game = new PoolGame();
        var stray = new SceneObject("Stray");
        if (prefabName is not null)
            stray.AddComponent(new PrefabInfo { PrefabName = prefabName });

        Assert.False(game.Manager.ReturnGameObject(stray));
        game.Frames();

        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void After_a_reset_no_waiting_request_calls_back_and_every_parked_copy_is_off()
    {
        using var game = new PoolGame();
        var first = game.MakeOne(PoolGame.Coin);
        var second = game.MakeOne(PoolGame.Coin);
        game.Manager.ReturnGameObject(first);
        game.Manager.ReturnGameObject(second);
        var parent = second.Transform.Parent ?? throw new InvalidOperationException("not parked");
        // A user that kept its reference switches a parked copy back on; another hangs its own object there.
        second.SetActive(true);
        var stranger = new SceneObject("Stranger");
        stranger.Transform.SetParent(parent);
        game.MakeOne(PoolGame.Spark);
        game.Received.Clear();
        // The Spark template is already cached, so these three requests wait for their copies and
        // not for a load. The reset drops them.
        for (var i = 0; i < 3; i++)
            game.Ask(PoolGame.Spark);

        game.Manager.ResetPool();
        game.Frames(3);

        Assert.Empty(game.Received);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Contains(
            "ReturnAllActiveObjectsToPool: Couldn't return object to pool: Stranger. Has PrefabInfo component: False",
            game.LogLines
        );

        game.Ask(PoolGame.Coin);
        game.Ask(PoolGame.Coin);
        game.Ask(PoolGame.Spark);
        game.Frames();
        // Both coins are handed out once and in the order they were parked, and the object named
        // Stranger is not among them. The third answer is the new Spark, so none of the dropped
        // requests has come back.
        Assert.Equal([first, second], game.Received.Take(2));
        Assert.Equal(3, game.Received.Count);
    }

    [Fact]
    public void A_load_in_flight_at_a_reset_still_calls_back()
    {
        using var game = new PoolGame();

        game.Ask(PoolGame.Spark);
        // Here the template is still loading, and the reset does not cancel the request that waits
        // for it, unlike those waiting for a copy.
        game.Manager.ResetPool();
        game.Frames();

        Assert.NotNull(Assert.Single(game.Received));
    }

    /// <summary>
    /// An object is parked only if it came from the pool and a return is wanted. Otherwise it is
    /// destroyed after the delay. The last row shows that parking does not depend on
    /// shouldSetInactive.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, false, false)]
    public void Return_to_pool_or_destroy_parks_what_it_can_and_destroys_the_rest(
        bool fromPool,
        bool shouldReturn,
        bool shouldSetInactive,
        bool destroyed
    )
    {
        using var game = new PoolGame();
        var go = fromPool ? game.MakeOne(PoolGame.Coin) : new SceneObject("Loose");
        const float delaySeconds = 0.5f;

        Utils.ReturnToPoolOrDestroyGO(go, shouldReturn, delaySeconds, shouldSetInactive);
        // Neither a fresh copy nor the loose object has a parent, so having one now means it was
        // parked. This is read before the wait, while the object surely still exists.
        var parked = go.Transform.Parent is not null;
        // A parked object is off even when that was not asked for, and one awaiting destruction
        // goes off at once if it was.
        Assert.Equal(!shouldSetInactive && !parked, go.ActiveSelf);
        // The object must still exist at 0.4 s and, if it is to be destroyed, be gone by 0.6 s, on
        // either side of the 0.5 s delay.
        game.Seconds(delaySeconds - 0.1);
        Assert.False(go.IsDestroyed);
        game.Seconds(0.2);

        Assert.Equal(destroyed, go.IsDestroyed);
        Assert.Equal(!destroyed, parked);
    }

    [Fact]
    public void Return_to_pool_or_destroy_of_nothing_only_says_so()
    {
        using var game = new PoolGame();

        Utils.ReturnToPoolOrDestroyGO(null, shouldReturnToPool: true, destroyDelay: 0, shouldSetInactive: true);

        Assert.Contains("Couldn't return to pool or destroy, as go is null", game.LogLines);
    }
}
