using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// A level begun again, when the hero's lives are spent, is built anew from its start: what the pilot learnt of the
/// old one's pieces tells nothing of the new, and the ground that it reached then is not reached now.
/// </summary>
internal sealed partial class PilotRun
{
    // Frames after the level is built anew in which the hero may still be placed at the spawn.
    private const int Placing = FramesPerSecond;

    private SceneObject? levelBuilt;
    private int builtFrame = -Placing;

    private void WatchLevel()
    {
        if (GameManager.Me?.CurrentLevel is { } level && level != levelBuilt)
        {
            if (levelBuilt is not null)
            {
                builtFrame = frames;
                panes.Clear();
            }
            levelBuilt = level;
        }
        // Until the hero stands at the spawn, what is seen of his reach belongs to the old level.
        if (frames - builtFrame < Placing)
            everReachable.Clear();
    }
}
