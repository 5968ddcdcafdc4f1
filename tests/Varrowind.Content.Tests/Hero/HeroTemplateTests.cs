/*
 * Builds the hero from its shipped template on a flat floor and checks the result through the live
 * Player that HeroLevel.Hero returns. One test looks at the wiring right after the first frame:
 * colliders, child objects, start state and clip names. The other steps frames by hand and watches
 * which child objects are switched on as the sprite is hidden and the respawn glow runs out.
 */
using Varrowind.Content.Hero;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Hero;

public sealed class HeroTemplateTests
{
    /// <summary>Every clip that the hero's states play.</summary>
    private static readonly string[] Clips =
    [
        "Idle",
        "Run",
        "Jump",
        "Fall",
        "WallSlide",
        "Push",
        "Ducking",
        "Dash",
        "Attack",
        "Cast",
    ];

    [Fact]
    public void The_hero_finds_its_parts_on_its_template_and_stands_on_its_body_box()
    {
        // Row 0 is solid, so its top lies at y = 16, and feet placed at HeroLevel.Tile stand on it
        // at once.
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, HeroLevel.Tile);
        Assert.Same(hero.myNormalCollider, hero.myCollider);
        Assert.False(hero.myDuckingCollider?.Enabled);
        Assert.Equal(HeroTemplate.BodySize, hero.myNormalCollider?.Bounds.Size);
        Assert.True(hero.GetComponent<Health>()?.isPlayer);
        Assert.NotNull(hero.skeletonFlasher);
        Assert.NotNull(hero.ProjectileSpawner?.gunBarrel);
        Assert.NotNull(hero.pet);
        Assert.NotNull(hero.cameraImpulseSource);
        Assert.NotNull(hero.hitBoxManager?.SceneObject.Transform.Find("attack1"));
        Assert.True(hero.DustRunVFXGo?.ActiveSelf);
        Assert.False(hero.RespawnedVFXGo?.ActiveSelf);
        Assert.Equal(Player.States.Normal, hero.State);
        Assert.True(hero.onGround);
        var rig = hero.skeletonAnimation?.Rig;
        foreach (var clip in Clips)
            Assert.True(rig?.ClipsByName.ContainsKey(clip), clip);
    }

    [Fact]
    public void Hiding_the_hero_hides_its_dust_and_the_respawn_glow_shows_for_its_time()
    {
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, HeroLevel.Tile);
        hero.ShowSprite(false);
        Assert.False(hero.SpriteHolder?.SceneObject.ActiveSelf);
        Assert.False(hero.DustRunVFXGo?.ActiveSelf);
        hero.ShowSprite(true);
        hero.ShowRespawnVFX(0.5f);
        Assert.True(hero.RespawnedVFXGo?.ActiveSelf);
        // The extra frame steps past the end of the half second, so the check doesn't fall on the
        // very frame of the switch.
        level.Frames(HeroLevel.FramesOf(0.5f) + 1);
        Assert.False(hero.RespawnedVFXGo?.ActiveSelf);
        Assert.True(hero.SpriteHolder?.SceneObject.ActiveSelf);

        // Each showing puts the glow out at its own end, even while one begun later is still to run.
        hero.ShowRespawnVFX(0.5f);
        level.Frames(HeroLevel.FramesOf(0.25f));
        hero.ShowRespawnVFX(1);
        level.Frames(HeroLevel.FramesOf(0.25f) + 1);
        Assert.False(hero.RespawnedVFXGo?.ActiveSelf);
        // Begun at about 0.5 s, this showing would last to 2.5 s, but the one-second showing begun
        // at 0.25 s ends at about 1.25 s. The glow is therefore still lit at 1.0 s and out just
        // after 1.25 s.
        hero.ShowRespawnVFX(2);
        level.Frames(HeroLevel.FramesOf(0.5f));
        Assert.True(hero.RespawnedVFXGo?.ActiveSelf);
        level.Frames(HeroLevel.FramesOf(0.25f));
        Assert.False(hero.RespawnedVFXGo?.ActiveSelf);
    }
}
