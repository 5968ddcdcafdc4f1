using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>Runs its actions when the selection leaves its control.</summary>
public sealed class DeselectTrigger : Component, IDeselectHandler
{
    public List<Action> OnDeselected { get; } = [];

    public void OnDeselect()
    {
        foreach (var action in OnDeselected.ToArray())
            action();
    }
}
