using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// The confirm action on a control that has nothing to confirm itself, such as a slider, presses the button that
/// goes with it, so that keys and pads need not first look for that button.
/// </summary>
public sealed class SubmitPressesButton : Component, ISubmitHandler
{
    public Button? Target { get; set; }

    public void OnSubmit()
    {
        if (Target is { } button && button.IsActiveAndEnabled && button.IsInteractable())
            button.OnClick.Invoke();
    }
}
