using Varrowind.Content.Enemies;
using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.World.Survival;

namespace Varrowind.Content.Pieces.Survival;

/// <summary>
/// The survival arena's pieces: the shrine that the hero defends, the gates in its walls, and the arena's keeper with
/// its waves, which come in at two points, one on each side.
/// </summary>
internal static class SurvivalPieces
{
    public const string KeeperName = "SurvivalArena";
    public const string GateName = "ArenaGate";

    public static readonly ThingKind[] Kinds =
    [
        // The heartstone shrine on the floor of its tile: the base that the survival enemies come to break.
        new("base", [], [], []) { Single = true, Build = site => BaseTemplate.Build(site.Foot) },
        // A stone archway with a raised portcullis in the arena's wall: a keeper's point where its waves come in.
        new("gate", [], [], [])
        {
            Build = site =>
                new SceneObject(GateName)
                    .At(site.Foot.X, site.Foot.Y)
                    .With(new SpriteRenderer("arena_gate") { SortingLayer = LevelProps.PropLayer }),
        },
        // The arena's keeper: the minute's countdown, the base it watches, and the waves that come at the points
        // left and right.
        new("arena", ["base", "left", "right"], [], ["base", "left", "right"])
        {
            Single = true,
            Build = site => new SceneObject(KeeperName).With(new SurvivalModeLevelManager(), Spawner()),
            Wire = (site, keeper) =>
            {
                var manager = keeper.GetComponent<SurvivalModeLevelManager>()!;
                var spawner = keeper.GetComponent<EnemySpawner>()!;
                manager.PlayerBuildingBaseHealth = site.Linked("base").FirstOrDefault()?.GetComponent<HealthBase>();
                spawner.LeftSpawnPoint = site.Linked("left").FirstOrDefault()?.Transform;
                spawner.RightSpawnPoint = site.Linked("right").FirstOrDefault()?.Transform;
            },
            Check = (level, thing) =>
                thing["base"] is [var mark] && level.ThingMarked(mark) is { Kind: not "base" }
                    ? [$"base of an arena names a {level.ThingMarked(mark)!.Kind}, not a base"]
                    : [],
        },
    ];

    /// <summary>The spawner with every survival enemy that has been filed.</summary>
    private static EnemySpawner Spawner()
    {
        var spawner = new EnemySpawner();
        var assets = Runtime.Current.Assets;
        foreach (var address in SurvivalEnemyTemplates.All)
            if (assets.Contains(address) && assets.LoadNow<Template>(address) is { } template)
                spawner.EnemyPrefabs.Add(template);
        return spawner;
    }
}
