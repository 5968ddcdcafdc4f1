using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// A button that acts when the pointer is released, even after the finger has slid off it, and sounds the click.
/// </summary>
public class TaviskCustomButton : Button
{
    public override void OnPointerClick(PointerEventData pointer) { }

    public override void OnPointerUp(PointerEventData pointer)
    {
        base.OnPointerUp(pointer);
        if (pointer.Button != PointerButton.Left || !IsInteractable())
            return;
        UIManager.Me?.PlayButtonClickSound();
        OnClick.Invoke();
    }
}
