/*
 * Checks the survival mode's countdown, its view of the player's base and the damage that such a
 * base accepts. A HudGame supplies the passing time, Display builds the label that shows the
 * countdown, and the other tests set the manager's base or call the health methods directly. In
 * the countdown test the stretches of time add up, so changing one shifts every later expectation.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.World.Survival;

namespace Varrowind.Gameplay.Tests.World.Survival;

public sealed class SurvivalModeLevelManagerTests
{
    /// <summary>
    /// The objects carry the names that UIGameHUD defines, and the text starts as "--", so a number
    /// in it was written during the test.
    /// </summary>
    private static SceneObject Display() =>
        new SceneObject("GameHUD")
            .With(new RectTransform(), new UIGameHUD())
            .WithChildren(
                new SceneObject(UIGameHUD.TimeName).WithChildren(
                    new SceneObject(UIGameHUD.TimeTextName).With(new Label { Text = "--" })
                )
            );

    [Fact]
    public void The_countdown_shows_59_in_its_first_second_stops_at_0_and_waits_while_paused()
    {
        using var game = new UI.HudGame();
        var text = game.Build(Display).GetComponentInChildren<Label>() ?? throw new InvalidOperationException();
        var manager = new SceneObject("Arena")
            .With(new SurvivalModeLevelManager())
            .GetComponent<SurvivalModeLevelManager>()!;
        // The first frame's time already takes the whole seconds below 60.
        game.Frames();
        Assert.Equal("59", text.Text);
        // Together with the first frame this stays just under one second, so more than 59 are
        // left; the next 0.1 passes that mark.
        game.Seconds(0.95);
        Assert.Equal("59", text.Text);
        game.Seconds(0.1);
        Assert.Equal("58", text.Text);

        Time.TimeScale = 0;
        game.Seconds(5);
        Assert.Equal("58", text.Text);
        Time.TimeScale = 1;
        // About 58.9 seconds have now counted, leaving a little over 1; another 0.2 brings the
        // whole seconds to 0.
        game.Seconds(57.8);
        Assert.Equal("1", text.Text);
        game.Seconds(0.2);
        Assert.Equal("0", text.Text);
        Assert.Equal(0, manager.timeInSecs);
        // The clock stops once it shows 0, so two more seconds must leave timeDelta as it is.
        var left = manager.timeDelta;
        game.Seconds(2);
        Assert.Equal(left, manager.timeDelta);
    }

    [Fact]
    public void The_base_is_alive_until_it_dies_or_goes()
    {
        using var game = new UI.HudGame();
        var manager = new SceneObject("Arena")
            .With(new SurvivalModeLevelManager())
            .GetComponent<SurvivalModeLevelManager>()!;
        Assert.False(manager.IsPlayerBaseAlive);
        var building = new SceneObject("Base").With(
            new BoxCollider(32, 32),
            new ScriptObjectHealth { maxHealth = 2, health = 2 }
        );
        var health = building.GetComponent<ScriptObjectHealth>()!;
        manager.PlayerBuildingBaseHealth = health;
        Assert.True(manager.IsPlayerBaseAlive);
        health.Die();
        Assert.False(manager.IsPlayerBaseAlive);

        // Health is restored first, because a dead base would read as not alive even without being
        // destroyed.
        health.ResetHealth();
        SceneObject.Destroy(building);
        game.Frames();
        Assert.False(manager.IsPlayerBaseAlive);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 7)]
    public void The_base_takes_the_enemies_blows_but_never_the_hero_s_own_sword(bool heroSword, int left)
    {
        using var game = new UI.HudGame();
        var health = new SceneObject("Base")
            .With(new BoxCollider(24, 36), new PlayerBaseHealth { maxHealth = 10, health = 10 })
            .GetComponent<PlayerBaseHealth>()!;
        game.Frames();

        // The result tells whether the blow counted: true leaves 10 - 3 = 7, and the refused sword
        // leaves 10.
        Assert.Equal(!heroSword, health.TakeDamageHelper(3, false, false, isPlayerMelee: heroSword));
        Assert.Equal(left, health.health);
    }
}
