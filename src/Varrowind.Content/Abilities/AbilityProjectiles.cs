using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Content.Abilities;

/// <summary>What the abilities throw: the pooled projectiles, each a trigger the size of its drawing.</summary>
internal static class AbilityProjectiles
{
    /// <summary>Projectiles draw over the actors, under the effects.</summary>
    private const int SortingLayer = 2;

    private const int SortingOrder = 5;

    public static SceneObject Glimmet() => Simple("Glimmet", "glimmet", 6, 8);

    public static SceneObject EmberBolt() => Simple("EmberBolt", "ember_bolt", 8, 4);

    public static SceneObject TeleportMark() => Simple("TeleportMark", "teleport_mark", 6, 6);

    public static SceneObject PoisonPuff() => Simple("PoisonPuff", "poison_puff", 8, 7);

    /// <summary>A stone that physics throws: it falls, bounces once or twice and splashes where it ends.</summary>
    public static SceneObject Stone() =>
        Simple("Stone", "stone_lob", 6, 6).With(new RigidBody { Bounciness = 0.3f, Friction = 0.6f });

    public static SceneObject ArcSpike() => Fired("ArcSpike", "arc_spike", 10, 4);

    public static SceneObject EnergyWave() => Fired("EnergyWave", "energy_wave", 6, 16);

    public static SceneObject Fireball() => Fired("Fireball", "fireball", 9, 7);

    private static SceneObject Simple(string name, string sprite, float width, float height) =>
        new SceneObject(name, GameLayers.Default).With(
            new BoxCollider(width, height) { IsTrigger = true },
            new SpriteRenderer(sprite) { SortingLayer = SortingLayer, SortingOrder = SortingOrder },
            new SimpleProjectile()
        );

    private static SceneObject Fired(string name, string sprite, float width, float height) =>
        new SceneObject(name, GameLayers.Default).With(
            new BoxCollider(width, height) { IsTrigger = true },
            new SpriteRenderer(sprite) { SortingLayer = SortingLayer, SortingOrder = SortingOrder },
            new Projectile()
        );
}
