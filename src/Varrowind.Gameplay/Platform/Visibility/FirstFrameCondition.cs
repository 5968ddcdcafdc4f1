using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Platform.Visibility;

/// <summary>
/// A tiny component for an object that only makes sense on some platforms, in some builds or at some point of
/// progress: on its first frame it asks its condition once and, when that fails, removes its object for good or,
/// for the kinds that say so, only deactivates it, so that other code may show it again. A later change of the
/// condition brings nothing back.
/// </summary>
public abstract class FirstFrameCondition : Component
{
    /// <summary>The object belongs where it is.</summary>
    protected abstract bool IsMet { get; }

    /// <summary>A failed condition deactivates the object instead of destroying it.</summary>
    protected virtual bool DeactivatesOnly => false;

    protected override void Start()
    {
        if (IsMet)
            return;
        if (DeactivatesOnly)
            SceneObject.SetActive(false);
        else
            SceneObject.Destroy(SceneObject);
    }
}

/// <summary>Stays where ads can be shown.</summary>
public sealed class HideIfAdsAreNotEnabled : FirstFrameCondition
{
    protected override bool IsMet => PlatformManager.IsAdsAvailable;
}

/// <summary>Stays in the Android player.</summary>
public sealed class HideIfNotAndroid : FirstFrameCondition
{
    protected override bool IsMet => PlatformManager.Me is { Device.Platform: DevicePlatform.Android };
}

/// <summary>Stays on a phone or tablet.</summary>
public sealed class HideIfNotMobileVersion : FirstFrameCondition
{
    protected override bool IsMet => Core.Utils.IsMobileDevice;
}

/// <summary>Stays on the console, of which no build exists.</summary>
public sealed class HideIfNotSwitch : FirstFrameCondition
{
    protected override bool IsMet => Core.Utils.IsNintendoSwitch;
}

/// <summary>Stays in a browser build, of which none exists.</summary>
public sealed class HideIfNotWebGL : FirstFrameCondition
{
    protected override bool IsMet => PlatformManager.Me is { IsWebGLVersion: true };
}

/// <summary>A first-level hint: stays only while level 2 of world 1 is still locked.</summary>
public sealed class HideIfWorld1Level2Unlocked : FirstFrameCondition
{
    protected override bool IsMet => Game.GameManager.Me is { } game && !game.IsLevelUnlocked(1, 2);
}

/// <summary>Deactivated, not removed, off a phone or tablet.</summary>
public sealed class HideOnNonMobileDevices : FirstFrameCondition
{
    protected override bool IsMet => Core.Utils.IsMobileDevice;

    protected override bool DeactivatesOnly => true;
}

/// <summary>Deactivated, not removed, off a phone or tablet.</summary>
public sealed class ShowOnlyIfMobile : FirstFrameCondition
{
    protected override bool IsMet => Core.Utils.IsMobileDevice;

    protected override bool DeactivatesOnly => true;
}
