/*
 * Steps and draws the platforms' gallery with the hero standing among its pieces, and checks that
 * the running thread allocates no managed memory meanwhile. A helper runs a number of frames and
 * returns the growth of the thread's allocation counter; it is called once to warm up and once to
 * measure.
 */
using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine.Graphics;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Pieces.Platforms;

public sealed class PlatformAllocationTests
{
    [Fact]
    public void Frames_among_travelling_blocks_fading_glass_and_glinting_crystals_allocate_nothing()
    {
        using var game = new RunningGame(new LaunchOptions { Level = "Gallery.Platforms" });
        game.UntilPlaying();
        GameManager.Me!.UnlockLevel(1, 2);
        // On the pillar between the two rows of glass, with the blocks, the spring and the crystals in view.
        GameManager.Me.Player!.Transform.Position = new Vector3(72 * 16 + 8, 32, 0);
        // One list is drawn into throughout, as a new one for each frame would itself be counted.
        var picture = new DrawList();
        long Bytes(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                game.Runtime.Step(1.0 / 60);
                game.Game.Render(picture);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The count of this first run is dropped: one-off costs, such as compiling methods and
        // growing buffers, would otherwise fall into the measured frames.
        Bytes(300);
        Assert.Equal(0, Bytes(240));
    }
}
