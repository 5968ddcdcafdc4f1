using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// A list entry's toggle: pressing the entry that is already on tells its listeners again, which is the second
/// activation that takes the selection on to the entry's buy or equip button.
/// </summary>
public sealed class ShopEntryToggle : TaviskCustomToggle
{
    public override void OnSubmit()
    {
        if (IsOn && IsInteractable())
            OnValueChanged.Invoke(true);
        else
            base.OnSubmit();
    }

    public override void OnPointerUp(PointerEventData pointer)
    {
        if (IsOn && pointer.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            UIManager.Me?.PlayButtonClickSound();
            OnValueChanged.Invoke(true);
            return;
        }
        base.OnPointerUp(pointer);
    }
}
