using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Screens;

/// <summary>The one event system of the run, with the bridge that carries keys and pads to the widgets.</summary>
internal static class EventSystemTemplate
{
    public static SceneObject Build() =>
        new SceneObject("EventSystem") { Persistent = true }.With(new EventSystem(), new UINavigationInput());
}
