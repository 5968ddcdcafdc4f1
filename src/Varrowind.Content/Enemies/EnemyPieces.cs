using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Knights;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Enemies;

/// <summary>The enemies that a level places, each standing on the floor of its tile.</summary>
internal static class EnemyPieces
{
    public static readonly ThingKind[] Kinds =
    [
        // A knight with a sword that patrols its floor, or with "guard: yes" stands where it is.
        new("knight", [], ["guard"], [])
        {
            Group = "Enemies",
            Enemy = _ => KnightTemplates.WalkingKnight,
            Build = site =>
            {
                var knight = Dressed(KnightTemplates.WalkingKnight, site);
                if (site["guard"] == "yes" && knight.GetComponent<EnemyWalkingMeleeKnight>() is { } controller)
                    controller.CanWalk = false;
                return knight;
            },
            Check = (_, thing) =>
                thing["guard"] is null or "yes" or "no"
                    ? []
                    : [$"guard of a knight is yes or no, not \"{thing["guard"]}\""],
        },
        // The other knights, each as its template makes it.
        Knight("running-knight", KnightTemplates.RunningKnight),
        Knight("dashing-knight", KnightTemplates.DashingKnight),
        Knight("jumping-knight", KnightTemplates.JumpingKnight),
        Knight("ranged-knight", KnightTemplates.RangedKnight),
        Knight("rock-thrower", KnightTemplates.RockThrowerKnight),
    ];

    private static ThingKind Knight(string name, string address) =>
        new(name, [], [], [])
        {
            Group = "Enemies",
            Enemy = _ => address,
            Build = site => Dressed(address, site),
        };

    /// <summary>A common enemy, made and stood as <see cref="Enemy"/> makes it, in the look of the level's world.</summary>
    internal static SceneObject Dressed(string address, PieceSite site) =>
        EnemyLooks.Dress(Enemy(address, site), address, site.Level.World);

    /// <summary>The enemy's template, made and stood on the floor of the site's tile.</summary>
    internal static SceneObject Enemy(string address, PieceSite site)
    {
        var template =
            Runtime.Current.Assets.LoadNow<Template>(address)
            ?? throw new ContentException(site.Level.File, site.Thing.Line, $"there is no enemy {address}");
        var foot = site.Foot;
        return template.Build().At(foot.X, foot.Y);
    }

    /// <summary>
    /// The level that holds the boss is a boss level: its root names the boss, shows the boss bar from the start and
    /// ends the level at its fall.
    /// </summary>
    internal static void MarkBossLevel(SceneObject boss, string name)
    {
        if (boss.Transform.Parent?.Parent?.SceneObject is not { } root)
            return;
        var info = root.GetComponent<LevelInfo>() ?? root.AddComponent(new LevelInfo());
        info.IsBossLevel = true;
        info.Boss = boss.GetComponent<HealthBase>();
        info.BossName = name;
    }
}
