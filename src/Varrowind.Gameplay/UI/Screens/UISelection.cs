using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>Keeps some control selected, so that keys and pads always have a place to start from.</summary>
public static class UISelection
{
    /// <summary>Selects the fallback while nothing live is selected.</summary>
    public static void Keep(SceneObject fallback)
    {
        if (EventSystem.Current is not { } events || !fallback.Exists() || !fallback.ActiveInHierarchy)
            return;
        if (events.Selected is { } selected && selected.Exists() && selected.ActiveInHierarchy)
            return;
        Utils.SetUISelectedGameObject(fallback);
    }
}
