using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Platform;

/// <summary>The platform's settings and remote tuning, reached through <see cref="Me"/>.</summary>
public class PlatformManager : Component
{
    /// <summary>Which ground probe the movers use; remote key "prop_use_new_raycast_movement".</summary>
    public bool useNewRaycastMovement = true;

    public static PlatformManager? Me => Runtime.Current.Singletons.Get<PlatformManager>();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);
}
