/*
 * Checks what a spawner sets on the object it creates from a template, and how it refuses when the
 * template or the mark is missing. SpawnObject returns the new object inside the call, so place,
 * lifetime and vision are checked at once, while the effect and the end of the lifetime need
 * frames to pass.
 */
using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Tests.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Lifetime;

public sealed class GameObjectSpawnerTests
{
    /// <summary>
    /// The vision sits on a child and starts at 50, so a radius of 120 on the summon can come only
    /// from the reference.
    /// </summary>
    private static readonly Template Summon = new(
        "Enemies/Bat",
        () => new SceneObject("Bat").WithChildren(new SceneObject("Vision").With(new VisionRange { radius = 50 }))
    );

    [Fact]
    public void A_summon_appears_at_the_mark_with_its_lifetime_the_reference_vision_and_an_effect()
    {
        using var scene = new ProjectileScene();
        var mark = new SceneObject("Mark").At(40, 24);
        var reference = new VisionRange { radius = 120 };
        new SceneObject("Eyes").With(reference);
        var spawner = new GameObjectSpawner
        {
            PrefabToSpawn = Summon,
            SpawnPositionTransform = mark.Transform,
            LifeTimeInSecs = 3,
            VisionRangeRef = reference,
            vfxId = ProjectileScene.Smoke,
            offset = new Vector3(0, 8, 0),
        };
        new SceneObject("Wizard").With(spawner);

        var summon = spawner.SpawnObject();

        Assert.NotNull(summon);
        // The summon stands exactly on the mark: the offset of 8 does not move it.
        Assert.Equal(new Vector3(40, 24, 0), summon.Transform.Position);
        Assert.Equal(3, summon.GetComponent<DestroyGOAfterWaitTime>()?.TimeInSecs);
        Assert.Equal(120, summon.GetComponentInChildren<VisionRange>()?.radius);
        // The effect is not ready inside the call, so frames run first. It is counted before the
        // next spawn, so that the count covers the first one alone.
        scene.Frames(2);
        Assert.Equal(1, scene.Built(ProjectileScene.Smoke));
        Assert.NotSame(summon, spawner.SpawnObject());
        scene.Seconds(3.1);
        Assert.False(summon.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_template_or_a_mark_nothing_is_spawned_and_the_spawner_says_whose_it_is(
        bool withTemplate,
        bool withMark
    )
    {
        using var scene = new ProjectileScene();
        var spawner = new GameObjectSpawner
        {
            PrefabToSpawn = withTemplate ? Summon : null,
            SpawnPositionTransform = withMark ? new SceneObject("Mark").Transform : null,
        };
        // The spawner hangs on a child, which shows that the message names the parent, Boss, and
        // not Hand.
        new SceneObject("Boss").WithChildren(new SceneObject("Hand").With(spawner));

        Assert.Null(spawner.SpawnObject());
        Assert.Contains("Prefab to spawn or position transform is null: Boss", scene.Runtime.Log.Recent);
    }
}
