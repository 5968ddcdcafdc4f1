/*
 * Checks the health bars that the HUD hands out for an owner: how they start, how health turns
 * into a fill between 0 and 1, and how long they stay up. SetHealthAndShow sets the fill and can
 * bring the bar up with its countdown, while UpdateHealth touches the fill alone. The tests make a
 * bar with OwnedBar, feed it health and step the time around ShowSeconds and HideSeconds.
 */
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Floating;

namespace Varrowind.Gameplay.Tests.UI;

public sealed class HealthBarTests
{
    /// <summary>
    /// The owner is a bare scene object, since a bar needs only a transform to hang under. It is
    /// returned as well so that a test can compare the parent.
    /// </summary>
    private static (HealthBar Bar, SceneObject Owner) OwnedBar(HudGame game)
    {
        var owner = new SceneObject("Knight");
        return (game.Hud.GetHealthBar(owner.Transform).Found(), owner);
    }

    private static float Fill(HealthBar bar) => bar.fillImage.Found().FillAmount;

    [Fact]
    public void Each_owner_gets_a_new_bar_under_it_hidden_and_full_until_the_first_hit()
    {
        using var game = new HudGame();
        var (bar, owner) = OwnedBar(game);
        var (other, _) = OwnedBar(game);

        Assert.NotSame(bar, other);
        Assert.Equal(owner.Transform, bar.Transform.Parent);
        Assert.False(bar.SceneObject.ActiveSelf);
        // The bar itself is inactive, so the search has to include inactive objects to reach the
        // canvas group.
        Assert.Equal(0, bar.GetComponentInChildren<CanvasGroup>(includeInactive: true).Found().Alpha);
        Assert.Equal(1, Fill(bar));
    }

    [Fact]
    public void A_bar_stays_up_until_four_seconds_after_the_last_hit_then_hides_and_goes_two_seconds_later()
    {
        using var game = new HudGame();
        var (bar, _) = OwnedBar(game);
        bar.SetHealthAndShow(3, 4);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.75f, Fill(bar));
        // The second hit comes before the first countdown ends and starts it afresh. The checks
        // then fall 3.9, 4.1, 5.9 and 6.1 seconds after that hit: showing, hiding, still active,
        // gone.
        game.Seconds(3);
        bar.SetHealthAndShow(1, 4);

        game.Seconds(HealthBar.ShowSeconds - 0.1);
        Assert.Equal(StateAnimator.ShowState, bar.animator.Found().State);
        game.Seconds(0.2);
        Assert.Equal(StateAnimator.HideState, bar.animator.Found().State);
        game.Seconds(HealthBar.HideSeconds - 0.2);
        Assert.True(bar.SceneObject.ActiveSelf);
        game.Seconds(0.2);
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.25f, Fill(bar));
    }

    [Fact]
    public void A_killing_blow_empties_the_bar_without_playing_show_and_lets_a_hide_under_way_run_on()
    {
        using var game = new HudGame();
        var (bar, _) = OwnedBar(game);
        // A bar at zero health is switched on and emptied, but the animator has been given no
        // state to play, hence the empty name.
        bar.SetHealthAndShow(0, 5);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0, Fill(bar));
        Assert.Equal("", bar.animator.Found().State);

        bar.SetHealthAndShow(2, 5);
        game.Seconds(1);
        // The blow lands one second into the countdown begun at 2 of 5, and -3 is held at an empty
        // fill.
        bar.SetHealthAndShow(-3, 5);
        Assert.Equal(0, Fill(bar));
        // With the second already spent this is 0.1 past the end of the countdown begun by the
        // earlier hit. Had the killing blow restarted it, the bar would have 0.9 seconds left and
        // still be active.
        game.Seconds(HealthBar.ShowSeconds - 1 + HealthBar.HideSeconds + 0.1);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The fill is health over maximum, held between 0 and 1: 12 of 10 gives 1 and -1 of 10 gives
    /// 0. A maximum of zero gives a full bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0.5f)]
    [InlineData(12, 10, 1f)]
    [InlineData(-1, 10, 0f)]
    [InlineData(5, 0, 1f)]
    public void Updating_the_health_sets_the_fill_alone(float health, float maxHealth, float fill)
    {
        using var game = new HudGame();
        var (bar, _) = OwnedBar(game);
        bar.UpdateHealth(health, maxHealth);
        Assert.Equal(fill, Fill(bar));
        Assert.False(bar.SceneObject.ActiveSelf);
        // With no maximum even the call that normally shows the bar leaves it switched off,
        // whatever the health.
        bar.SetHealthAndShow(health, 0);
        Assert.False(bar.SceneObject.ActiveSelf);
    }
}
