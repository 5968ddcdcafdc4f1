/*
 * Checks the two panel animators: ShowAnimator, which eases between a hidden pose and rest as its
 * Show flag changes, and StateAnimator, which is told to play its show or hide state. Poses are
 * offsets from where the panel was placed, and TestGame moves time on so that the tests can look
 * midway and at the end.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Animation;

public sealed class PanelAnimatorTests
{
    private static readonly PanelPose Below = new(new Vector2(0, -40), new Vector2(0.5f, 0.5f), 0);

    private sealed class Group : Component, IFadeable
    {
        /// <summary>
        /// Starts at -1, so the 0 expected before the first frame shows that the animator has
        /// written it.
        /// </summary>
        public float Alpha { get; set; } = -1;
    }

    [Fact]
    public void Show_eases_a_panel_up_from_its_hidden_pose_to_its_rest_and_back()
    {
        using var game = new TestGame();
        var panel = new SceneObject("Pause")
            .At(10, 100)
            .With(new Group(), out var group)
            .With(
                new ShowAnimator
                {
                    Hidden = Below,
                    Duration = 0.5f,
                    Easing = EaseKind.Linear,
                },
                out var animator
            );
        Assert.Equal(new Vector3(10, 60, 0), panel.Transform.LocalPosition);
        Assert.Equal(0, group.Alpha);

        animator.Show = true;
        game.Seconds(0.25);
        // Half of the 0.5 s has passed on a linear ease: 60 + 40 / 2 = 80 in height and 0.5 + 0.5
        // / 2 = 0.75 in scale.
        Assert.Equal(80, panel.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.75f, panel.Transform.LocalScale.X, 3);
        game.Seconds(0.5);
        Assert.Equal(new Vector3(10, 100, 0), panel.Transform.LocalPosition);
        Assert.Equal(1, group.Alpha);

        animator.Show = false;
        game.Seconds(0.5);
        Assert.Equal(0, animator.Alpha);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_paused_game_moves_only_panels_on_real_time(bool realTime, float alphaAfter)
    {
        using var game = new TestGame();
        new SceneObject("Bar").With(new StateAnimator { UseRealTime = realTime }, out var animator);
        game.Runtime.Time.TimeScale = 0;
        animator.Play(StateAnimator.ShowState);
        game.Seconds(1);
        Assert.Equal(alphaAfter, animator.Alpha);

        // Hiding starts from full alpha at once, with no time passing, even where the frozen show
        // left it at 0.
        animator.Play(StateAnimator.HideState);
        Assert.Equal(1, animator.Alpha);
    }

    [Fact]
    public void A_floating_text_rises_into_view_and_rises_on_as_it_hides()
    {
        using var game = new TestGame();
        var text = new SceneObject("Buff")
            .At(0, 20)
            .With(
                new StateAnimator
                {
                    Hidden = new(new Vector2(0, -10), Vector2.One, 0),
                    Leaving = new(new Vector2(0, 10), Vector2.One, 0),
                },
                out var animator
            );
        // The text starts at 20 - 10 = 10 and comes to rest at 20; on hiding it goes on to
        // Leaving, 20 + 10 = 30, and not back to Hidden.
        animator.Play(StateAnimator.ShowState);
        Assert.Equal(10, text.Transform.Position.Y);
        game.Seconds(0.5);
        Assert.Equal(20, text.Transform.Position.Y);
        animator.Play(StateAnimator.HideState);
        game.Seconds(0.5);
        Assert.Equal(30, text.Transform.Position.Y);
        Assert.Equal(StateAnimator.HideState, animator.State);
    }
}
