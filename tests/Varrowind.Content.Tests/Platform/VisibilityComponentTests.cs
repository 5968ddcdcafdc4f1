/*
 * Checks the components that hide or destroy their own object, or switch off its collider,
 * depending on device, progress or an open popup. The theory adds one component at a time to a new
 * object in a running game, steps two frames and reads the object's fate, then changes the
 * progress to see that the decision holds. The last test covers the component that keeps watching,
 * and measures how long it takes to react.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform.Visibility;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Content.Tests.Platform;

public sealed class VisibilityComponentTests
{
    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Fate
    {
        Stays,
        Deactivated,
        Destroyed,
    }

    /// <summary>
    /// Theory rows carry only the type name, which is the key here. The values are factories, as
    /// the theory needs a new component for each of its two devices.
    /// </summary>
    private static readonly Dictionary<string, Func<Component>> Kinds = new()
    {
        [nameof(HideIfAdsAreNotEnabled)] = () => new HideIfAdsAreNotEnabled(),
        [nameof(HideIfNotAndroid)] = () => new HideIfNotAndroid(),
        [nameof(HideIfNotMobileVersion)] = () => new HideIfNotMobileVersion(),
        [nameof(HideIfNotSwitch)] = () => new HideIfNotSwitch(),
        [nameof(HideIfNotWebGL)] = () => new HideIfNotWebGL(),
        [nameof(HideIfWorld1Level2Unlocked)] = () => new HideIfWorld1Level2Unlocked(),
        [nameof(HideOnNonMobileDevices)] = () => new HideOnNonMobileDevices(),
        [nameof(ShowOnlyIfMobile)] = () => new ShowOnlyIfMobile(),
    };

    /// <summary>
    /// Destruction is asked first, so a destroyed object is reported as such whatever its
    /// ActiveSelf says.
    /// </summary>
    private static Fate FateOf(SceneObject target) =>
        target.IsDestroyed ? Fate.Destroyed
        : target.ActiveSelf ? Fate.Stays
        : Fate.Deactivated;

    /// <summary>
    /// The first fate is for the desktop, the second for the phone. Neither device is a Switch or a
    /// browser, so those two rows expect destruction on both.
    /// </summary>
    [Theory]
    [InlineData(nameof(HideIfAdsAreNotEnabled), Fate.Destroyed, Fate.Stays)]
    [InlineData(nameof(HideIfNotAndroid), Fate.Destroyed, Fate.Stays)]
    [InlineData(nameof(HideIfNotMobileVersion), Fate.Destroyed, Fate.Stays)]
    [InlineData(nameof(HideIfNotSwitch), Fate.Destroyed, Fate.Destroyed)]
    [InlineData(nameof(HideIfNotWebGL), Fate.Destroyed, Fate.Destroyed)]
    [InlineData(nameof(HideIfWorld1Level2Unlocked), Fate.Stays, Fate.Stays)]
    [InlineData(nameof(HideOnNonMobileDevices), Fate.Deactivated, Fate.Stays)]
    [InlineData(nameof(ShowOnlyIfMobile), Fate.Deactivated, Fate.Stays)]
    public void Each_condition_decides_on_the_first_frame_and_a_later_change_brings_nothing_back(
        string kind,
        Fate onDesktop,
        Fate onPhone
    )
    {
        foreach (var (device, expected) in new[] { (DeviceKind.Desktop, onDesktop), (DeviceKind.Phone, onPhone) })
        {
            using var game = RunningGame.InLevel(new LaunchOptions { Device = device });
            game.UntilStarted();
            // Made only after the game manager has started, so the component makes its decision
            // with the manager's state in place.
            var target = new SceneObject(kind).With(Kinds[kind]());
            game.Frames(2);
            Assert.Equal(expected, FateOf(target));

            // This is the very condition of HideIfWorld1Level2Unlocked, yet its row still expects
            // Stays: the component decides when it starts and does not look again.
            GameManager.Me!.UnlockLevel(1, 2);
            game.Frames(2);
            Assert.Equal(expected, FateOf(target));
            // A deactivated one can be shown again by other code.
            if (expected == Fate.Deactivated)
            {
                // The two frames after it would let a component that checks every frame hide the
                // object again.
                target.SetActive(true);
                game.Frames(2);
                Assert.True(target.ActiveSelf);
            }
        }
    }

    [Fact]
    public void A_first_level_hint_made_after_level_2_opened_goes()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        // The unlock comes before the hint is made, the reverse of the theory above, so the same
        // component now destroys its object.
        GameManager.Me!.UnlockLevel(1, 2);

        var hint = new SceneObject("Hint").With(new HideIfWorld1Level2Unlocked());
        game.Frames(2);

        Assert.True(hint.IsDestroyed);
    }

    [Fact]
    public void The_collider_is_off_within_a_second_of_the_chooser_opening_and_on_again_after_it_closes()
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Device = DeviceKind.Phone });
        game.UntilPlaying();
        var box = new BoxCollider(8, 8);
        // The collider sits on the same object as the component that is to switch it.
        new SceneObject("Touch").With(box, new HideIfControlPopupIsVisible());
        game.Frames(2);
        Assert.True(box.Enabled);

        UIGameHUD.Me!.ShowChooseControlLayoutPopup(true);
        var start = Time.RealNow;
        game.Until(() => !box.Enabled);
        // One second for the component to notice, plus 0.05 seconds of slack, which is three
        // frames at 60 a second.
        Assert.InRange(Time.RealNow - start, 0, 1.05f);

        UIGameHUD.Me.ShowChooseControlLayoutPopup(false);
        // The clock is read anew, so that closing gets its own full allowance.
        start = Time.RealNow;
        game.Until(() => box.Enabled);
        Assert.InRange(Time.RealNow - start, 0, 1.05f);
    }
}
