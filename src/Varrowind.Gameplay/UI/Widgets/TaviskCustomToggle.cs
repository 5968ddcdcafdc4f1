using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>A toggle that flips when the pointer is released, even after the finger has slid off it, with the click.</summary>
public class TaviskCustomToggle : Toggle
{
    public override void OnPointerClick(PointerEventData pointer) { }

    public override void OnPointerUp(PointerEventData pointer)
    {
        base.OnPointerUp(pointer);
        if (pointer.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
            return;
        UIManager.Me?.PlayButtonClickSound();
        IsOn = !IsOn;
    }

    /// <summary>Ends the press of the pointer without flipping the toggle.</summary>
    protected void EndPress(PointerEventData pointer) => base.OnPointerUp(pointer);
}
