/*
 * Checks the overworld map in a running level, with and without the EnableOverWorld switch.
 * Without it, a request for the map is refused and play goes on. With it, the map waits for an
 * avatar template, shows the avatar and lets the keys walk it.
 */
using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.World.Overworld;

namespace Varrowind.Content.Tests.Overworld;

public sealed class WorldMapTests
{
    [Fact]
    public void Without_the_switch_the_map_never_becomes_ready_and_asking_for_it_changes_nothing()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        // Gives the map time to become ready, so that the check below does not pass merely by
        // coming too early.
        game.Frames(60);
        var map = GameStateMapScreen.Me!;
        map.ShowMap();

        Assert.False(map.IsReady);
        Assert.Contains(GameStateMapScreen.NotReadyError, game.Runtime.Log.Recent);
        Assert.True(Gameplay.Game.GameManager.Me!.IsInGameplayMode);
    }

    [Fact]
    public void Given_an_avatar_the_map_shows_it_and_it_walks_as_fast_on_a_diagonal_as_straight()
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Switch = "EnableOverWorld" });
        game.UntilPlaying();
        var map = GameStateMapScreen.Me!;
        map.OnPlayerLoaded(new Template("Avatar", static () => new SceneObject("Avatar").With(new PlayerOverWorld())));
        game.Until(() => map.IsReady);
        map.ShowMap();
        var avatar = map.playerGO!;
        Assert.True(avatar.ActiveSelf);
        Assert.Equal(Vector3.Zero, avatar.Transform.Position);

        float Walk(params Key[] keys)
        {
            var from = avatar.Transform.Position;
            // Keys go down together and are all released afterwards, so one walk does not steer
            // the next.
            foreach (var key in keys)
                game.Runtime.Input.KeyDown(key);
            game.Frames(30);
            foreach (var key in keys)
                game.Runtime.Input.KeyUp(key);
            return Vector3.Distance(from, avatar.Transform.Position);
        }

        // The speed climbs to the top whether or not a key is held.
        game.Frames(10);
        var straight = Walk(Key.Right);
        var diagonal = Walk(Key.Right, Key.Up);
        // 30 frames are half a second, so a speed of 105 covers 52.5.
        Assert.Equal(105 * 0.5f, straight, 1);
        // Adding both axes at full speed would give about 74 on the diagonal.
        Assert.Equal(straight, diagonal, 1);
        Walk(Key.Left);
        Assert.Equal(-1, avatar.Transform.LocalScale.X);
    }
}
