using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Enemies.Crawlers;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's care with worms and crawlers that come along his floor: one that takes more than a blow to kill
/// keeps coming after the first, and the sword needs a moment before it swings again. Till it can, the hero backs
/// away along his floor, faster than it crawls, and meets it with the next swing.
/// </summary>
internal sealed partial class PilotRun
{
    // Frames from the start of a swing till the next may start, and from a press till the blade is out.
    private const int SwingRecovery = 21;
    private const int BladeOut = 7;

    // Units between the bodies at which a crawler touches the hero.
    private const float TouchGap = 2;

    // Where each crawler was last frame, and how far it went in it.
    private readonly Dictionary<HealthBase, Vector2> crawlersSeen = [];
    private readonly Dictionary<HealthBase, float> crawlerSpeeds = [];

    /// <summary>Each crawler's place and its speed along its floor, read every frame.</summary>
    private void WatchCrawlers()
    {
        var seen = new Dictionary<HealthBase, Vector2>();
        crawlerSpeeds.Clear();
        foreach (var target in Targets())
        {
            if (target.GetComponent<CrawlingEnemy>() is null)
                continue;
            var now = target.Transform.Position.Flat();
            seen[target] = now;
            if (!crawlersSeen.TryGetValue(target, out var before))
                continue;
            crawlerSpeeds[target] = now.X - before.X;
        }
        crawlersSeen.Clear();
        foreach (var (health, at) in seen)
            crawlersSeen[health] = at;
    }

    private int swungAt = -SwingRecovery;
    private bool swinging;

    /// <summary>
    /// A crawler on the hero's floor that comes at him and would touch him before his next blade is out: he steps
    /// back from it. False when none does, or his sword is ready, or his floor gives no room behind him.
    /// </summary>
    private bool BackFromCrawlers(Player hero)
    {
        var attacking = hero.State == Player.States.Attack;
        if (attacking && !swinging)
            swungAt = frames;
        swinging = attacking;
        var feet = Feet;
        var backFrom = 0;
        foreach (var (target, speed) in crawlerSpeeds)
        {
            var at = crawlersSeen[target] - feet;
            var side = at.X >= 0 ? 1 : -1;
            if (MathF.Abs(at.Y) > 12 || speed * side >= -0.2f)
                continue;
            var half = target.GetComponent<BoxCollider>() is { } body ? body.Size.X / 2 : 6;
            var gap = MathF.Abs(at.X) - half - HeroHalfWidth;
            var ready = Math.Max(0, swungAt + SwingRecovery - frames);
            if (ready > 0 && gap - MathF.Abs(speed) * (ready + BladeOut) < TouchGap && gap < 4 * Tile)
                backFrom = side;
        }
        if (options.Tour || !hero.onGround || backFrom == 0)
            return false;
        stuckReason = "backing from the crawler till the sword is ready again";
        Progress();
        return Back(hero, -backFrom);
    }
}
