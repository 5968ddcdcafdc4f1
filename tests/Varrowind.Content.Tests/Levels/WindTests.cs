/*
 * Runs a real level and changes the graphics quality under it, to show that the wind's particle
 * system stops at level 1 and plays again at level 2. The component polls the option, so the test
 * runs frames after each change before it looks.
 */
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Gameplay.Core.Options;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Levels;

public sealed class WindTests
{
    /// <summary>Real seconds of one look at the option, and a frame.</summary>
    private const int PollFrames = (int)(GraphicsQualityEnableDisableBase.CheckSeconds * 60) + 1;

    [Fact]
    public void The_wind_dies_down_at_the_lowest_graphics_level_and_blows_again_above_it()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        var wind = game
            .Runtime.Scene.FindComponent<GraphicsQualityParticleSystemEnableDisable>()
            ?.GetComponent<ParticleSystem>();
        Assert.True(wind is { IsPlaying: true }, "no wind blows");

        GameManager.Me!.GraphicsQuality = 1;
        // `PollFrames` is one frame more than the whole frames in a polling interval, so a look at
        // the option falls within the wait.
        game.Frames(PollFrames);
        Assert.False(wind.IsPlaying);

        GameManager.Me.GraphicsQuality = 2;
        game.Frames(PollFrames);
        Assert.True(wind.IsPlaying);
    }
}
