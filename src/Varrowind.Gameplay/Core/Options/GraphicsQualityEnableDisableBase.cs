using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Options;

/// <summary>
/// Shows something costly only from a graphics level up. It looks at the player's option on its first frame and
/// every few real seconds after, so that it follows a change made in the pause menu too, and acts only on a change.
/// </summary>
public abstract class GraphicsQualityEnableDisableBase : Component
{
    /// <summary>Real seconds between two looks at the option.</summary>
    public const float CheckSeconds = 3;

    /// <summary>No graphics level is this, so that the first look always acts.</summary>
    private const int NoLevelSeen = -100;

    /// <summary>The lowest graphics level, 1 to 3, at which it shows.</summary>
    public int MinimumGraphicsLevelNeeded;

    private int lastSeenGraphicsLevel = NoLevelSeen;

    /// <summary>Real seconds to the next look.</summary>
    private RealTimeCountdown checkTimer;

    /// <summary>On a change of graphics level since the last look: shows it from the minimum up, hides it below.</summary>
    public void AdjustGraphicsLevel()
    {
        if (GameManager.Me is not { } game)
            return;
        var level = game.GraphicsQuality;
        if (level == lastSeenGraphicsLevel)
            return;
        lastSeenGraphicsLevel = level;
        DoStuff(level >= MinimumGraphicsLevelNeeded);
    }

    protected override void Start() => AdjustGraphicsLevel();

    protected override void Update()
    {
        if (checkTimer.Tick(CheckSeconds))
            AdjustGraphicsLevel();
    }

    /// <summary>Shows or hides what it looks after.</summary>
    protected abstract void DoStuff(bool show);
}
