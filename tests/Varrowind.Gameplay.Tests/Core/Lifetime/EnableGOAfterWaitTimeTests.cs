/*
 * Checks that a child appears three seconds after its parent is shown and vanishes with it. The
 * tests switch the parent on, then step the scene to either side of the limit.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Tests.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Lifetime;

public sealed class EnableGOAfterWaitTimeTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void A_child_shows_three_real_seconds_after_its_parent(float timeScale, bool shows)
    {
        using var scene = new ProjectileScene();
        var (parent, child) = Parent(scene);
        // At scale 0 game time stands still, yet the child must still appear, so the wait has to
        // run on unscaled time.
        Time.TimeScale = timeScale;

        parent.SetActive(true);
        scene.Seconds(2.9);
        Assert.False(child.ActiveSelf);
        scene.Seconds(0.2);

        Assert.Equal(shows, child.ActiveSelf);
    }

    [Fact]
    public void A_parent_shown_for_less_than_three_seconds_never_shows_its_child_and_hiding_hides_it()
    {
        using var scene = new ProjectileScene();
        var (parent, child) = Parent(scene);

        parent.SetActive(true);
        scene.Seconds(2.5);
        // Hiding restarts the wait. After the next 2.5 seconds 5 have passed in all, but only 2.5
        // since the last showing; one more makes 3.5.
        parent.SetActive(false);
        parent.SetActive(true);
        scene.Seconds(2.5);
        Assert.False(child.ActiveSelf);

        scene.Seconds(1);
        Assert.True(child.ActiveSelf);
        parent.SetActive(false);
        Assert.False(child.ActiveSelf);
    }

    private static (SceneObject Parent, SceneObject Child) Parent(ProjectileScene scene)
    {
        SceneObject? child = null;
        // Both objects start inactive so that no wait begins before the test shows the parent. The
        // child is assigned inside this callback, which has to run before the return.
        var parent = scene.Runtime.Scene.Instantiate(() =>
        {
            child = new SceneObject("Badge").Inactive();
            return new SceneObject("Panel")
                .Inactive()
                .With(new EnableGOAfterWaitTime { GO = child })
                .WithChildren(child);
        });
        return (parent, child!);
    }
}
