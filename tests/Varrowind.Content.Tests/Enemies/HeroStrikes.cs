using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Enemies;

/// <summary>The hero fighting one foe on flat ground by the keyboard alone.</summary>
internal static class HeroStrikes
{
    /// <summary>Frames between strikes: the sword's cooldown, so that none is wasted.</summary>
    private const int StrikeEvery = 24;

    /// <summary>Units from the foe within which a strike reaches it.</summary>
    private const float Reach = 28;

    /// <summary>
    /// The hero walks up to the foe until he is <paramref name="stopAt"/> units from it, which each hit throws
    /// back, and strikes whenever it is within reach, until it is beaten or the frames run out; the strikes it took.
    /// </summary>
    public static int Until(RunningGame game, SceneObject foe, Func<bool> beaten, int frames, float stopAt)
    {
        var input = game.Runtime.Input;
        var strikes = 0;
        for (var frame = 0; frame < frames && !beaten(); frame++)
        {
            var gap = foe.Transform.Position.X - GameManager.Me!.PlayerGO!.Transform.Position.X;
            if (gap > stopAt)
                input.KeyDown(Key.Right);
            else
                input.KeyUp(Key.Right);
            if (frame % StrikeEvery == 0 && gap <= Reach)
            {
                input.KeyDown(Key.X);
                strikes++;
            }
            else
                input.KeyUp(Key.X);
            game.Frames(1);
        }
        input.KeyUp(Key.Right);
        return strikes;
    }
}
