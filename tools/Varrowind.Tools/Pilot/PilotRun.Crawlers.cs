using System.Numerics;
using Varrowind.Content.Levels;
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

    // Frames past a landing that the crawlers must keep clear of it, for the hero to go on from there, and the
    // frames that he waits at most for them.
    private const int LandingStay = 30;
    private const int CrawlerPatience = 240;
    private int crawlerWaitSince = -1;

    // Where each crawler was last frame, and how far it went in it.
    private readonly Dictionary<HealthBase, Vector2> crawlersSeen = [];
    private readonly Dictionary<HealthBase, float> crawlerSpeeds = [];

    // The fastest that each crawler has been seen to go: it slows only to turn.
    private readonly Dictionary<HealthBase, float> crawlerTop = [];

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
            crawlerTop[target] = MathF.Max(crawlerTop.GetValueOrDefault(target), MathF.Abs(now.X - before.X));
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

    /// <summary>
    /// Whether a jump may leave now for all the crawlers that go to and fro on the floor of its landing: each one's
    /// way along its floor, turning at its ends, keeps clear of the landing from the moment he comes down there until
    /// he can have gone on. He waits for it at the take-off, a while at most.
    /// </summary>
    private bool CrawlersClearOf(Move move)
    {
        if (options.Tour)
            return true;
        var landing = Centre(move.To);
        var flight = Math.Abs(landing.X - Feet.X) / MathF.Max(1, reach!.RunSpeed / FramesPerSecond) + 4;
        foreach (var (target, moving) in crawlerSpeeds)
        {
            var at = crawlersSeen[target];
            if (MathF.Abs(at.Y - landing.Y) > Tile / 2 || MathF.Abs(at.X - landing.X) > 8 * Tile)
                continue;
            var half = target.GetComponent<BoxCollider>() is { } body ? body.Size.X / 2 : 6;
            var (low, high) = FloorAbout(CellAt(at + new Vector2(0, 2)), half);
            // Slowed, it is turning at an end of its floor, and comes back the other way at its full speed.
            var top = crawlerTop.GetValueOrDefault(target);
            var speed =
                MathF.Abs(moving) >= top * 0.8f ? moving
                : at.X > (low + high) / 2 ? -top
                : top;
            var x = at.X;
            for (var frame = 0; frame <= flight + LandingStay; frame++)
            {
                if (frame >= flight && MathF.Abs(x - landing.X) < half + HeroHalfWidth + TrapMargin * 2)
                {
                    if (crawlerWaitSince < 0)
                        crawlerWaitSince = frames;
                    if (frames - crawlerWaitSince > CrawlerPatience)
                        return true;
                    stuckReason = $"waiting for the crawler to leave the landing at {Text(move.To)}";
                    Progress();
                    return false;
                }
                x += speed;
                if (x < low || x > high)
                    (x, speed) = (Math.Clamp(x, low, high), -speed);
            }
        }
        crawlerWaitSince = -1;
        return true;
    }

    /// <summary>The ends of the floor that a crawler goes along, its middle kept so far in from each.</summary>
    private (float Low, float High) FloorAbout(LevelCell cell, float half)
    {
        var (left, right) = (cell.X, cell.X);
        while (left > 0 && grid!.CanStand(left - 1, cell.Y))
            left--;
        while (right < map.Columns - 1 && grid!.CanStand(right + 1, cell.Y))
            right++;
        return (left * Tile + half, (right + 1) * Tile - half);
    }
}
