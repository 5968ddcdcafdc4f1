using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Cameras;

/// <summary>The camera of the game and the follow camera that play uses.</summary>
public sealed class MainCamera : Component
{
    /// <summary>The object of the follow camera.</summary>
    public SceneObject? FollowCameraGo;

    public static MainCamera? Me => Runtime.Current.Singletons.Get<MainCamera>();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
