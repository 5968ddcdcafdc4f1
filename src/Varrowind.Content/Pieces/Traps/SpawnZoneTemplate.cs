using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Pieces.Traps;

/// <summary>
/// An unseen zone, as wide as its row and four tiles high, that calls up the enemy of the entry's template while the
/// hero is inside: "count" of them, "every" so many seconds, at the point "at" or on the zone's own floor.
/// </summary>
internal static class SpawnZoneTemplate
{
    private const float Height = 4 * TrapArt.Tile;

    public static SceneObject Build(PieceSite site)
    {
        var size = new Vector2(site.Width * TrapArt.Tile, Height);
        var at = new SceneObject("SpawnPos");
        var spawner = new EnemySpawnerOnTrigger
        {
            NumEnemiesToSpawn = (int)site.Number("count", 5),
            TimeBetweenSpawning = site.Number("every", 3),
            EnemySpawnPos = at.Transform,
        };
        if (site["enemy"] is { } address && Runtime.Current.Assets.Contains(address))
            if (Runtime.Current.Assets.LoadNow<Template>(address) is { } enemy)
            {
                // What the zone calls up wears the look of the level's world, as placed enemies do.
                var world = site.Level.World;
                spawner.EnemyPrefabs.Add(
                    new Template(enemy.Name, () => Enemies.EnemyLooks.Dress(enemy.Build(), address, world))
                );
            }
        return new SceneObject("Spawn Zone", GameLayers.OnlyDefault)
            .With(new BoxCollider(size, new Vector2(0, size.Y / 2)) { IsTrigger = true }, spawner)
            .WithChildren(at)
            .At(site.Foot.X, site.Foot.Y);
    }

    /// <summary>Enemies appear at the point that the entry names, when it names one.</summary>
    public static void Wire(PieceSite site, SceneObject zone)
    {
        if (site.Linked("at") is [var point, ..] && zone.GetComponent<EnemySpawnerOnTrigger>() is { } spawner)
            spawner.EnemySpawnPos = point.Transform;
    }
}
