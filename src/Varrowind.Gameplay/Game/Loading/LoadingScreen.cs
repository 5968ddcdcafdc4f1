using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Game.Loading;

/// <summary>The overlay shown while a level loads, with its animation; it outlives scene loads.</summary>
public sealed class LoadingScreen : Component
{
    public static LoadingScreen? Me => Runtime.Current.Singletons.Get<LoadingScreen>();

    public SceneObject? AnimationGo { get; set; }

    public void Show(bool show) => SceneObject.SetActive(show);

    public void ShowAnimationGo(bool show) => AnimationGo?.SetActive(show);

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
