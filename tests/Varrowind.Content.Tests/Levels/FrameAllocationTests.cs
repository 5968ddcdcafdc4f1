using Varrowind.Content.Startup;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;

namespace Varrowind.Content.Tests.Levels;

public sealed class FrameAllocationTests
{
    [Fact]
    public void A_whole_frame_of_play_and_its_picture_allocate_nothing_while_the_hero_stands_and_runs()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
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

        // The first pass over the ground makes its tiles' pixels, and the coins picked up on the way their floating
        // texts and the routines that put those away; after that, nothing.
        game.Runtime.Input.KeyDown(Key.Right);
        Bytes(150);
        game.Runtime.Input.KeyUp(Key.Right);
        Bytes(300);
        Assert.Equal(0, Bytes(120));
        game.Runtime.Input.KeyDown(Key.Left);
        Bytes(10);
        Assert.Equal(0, Bytes(60));
    }
}
