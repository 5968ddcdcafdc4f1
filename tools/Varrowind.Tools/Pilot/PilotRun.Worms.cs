using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Enemies.Crawlers;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's worms: a worm takes two strokes, and the sword rests between them longer than the worm takes to close
/// the gap. So after a stroke, while the sword rests, the hero keeps out of the way of a worm that comes at him along
/// his floor: he backs off, faster than it crawls, or, with no floor behind him, jumps up and lets it pass under.
/// </summary>
internal sealed partial class PilotRun
{
    // Frames between two strokes of the sword, a little over its rest.
    private const int SwordRest = 23;

    // Units between the bodies under which a worm that comes at the hero while the sword rests is kept off.
    private const float WormGap = 28;

    // Units below and above the hero's feet within which a worm crawls on his floor.
    private const float WormFloor = 12;

    private const float WormHalfWidth = 10;

    private Dictionary<CrawlingEnemy, Vector2> crawlersSeen = [];
    private int swungFrame = -SwordRest;
    private bool wasSwinging;

    /// <summary>True when a worm was kept off this frame, and the keys for it are held.</summary>
    private bool KeepOffWorms(Player hero)
    {
        var swinging = hero.State == Player.States.Attack;
        if (swinging && !wasSwinging)
            swungFrame = frames;
        wasSwinging = swinging;
        var seen = new Dictionary<CrawlingEnemy, Vector2>();
        var feet = Feet;
        (int Side, float Gap)? closest = null;
        foreach (var worm in Scene<WormEnemy>())
        {
            if (worm.GetComponent<HealthBase>() is not { dead: false } || !worm.SceneObject.ActiveInHierarchy)
                continue;
            var now = worm.Transform.Position.Flat();
            seen[worm] = now;
            if (!crawlersSeen.TryGetValue(worm, out var before))
                continue;
            var at = now - feet;
            var gap = MathF.Abs(at.X) - WormHalfWidth - HeroHalfWidth;
            var side = at.X >= 0 ? 1 : -1;
            var coming = (now.X - before.X) * side < -0.2f;
            if (MathF.Abs(at.Y) > WormFloor || !coming || gap > WormGap)
                continue;
            if (closest is not { } known || gap < known.Gap)
                closest = (side, gap);
        }
        crawlersSeen = seen;
        if (options.Tour || !hero.onGround || closest is not var (wormSide, _) || frames - swungFrame >= SwordRest)
            return false;
        stuckReason = "keeping off the worm while the sword rests";
        Progress();
        if (!Back(hero, -wormSide))
            wanted.Add(Key.Space);
        return true;
    }
}
