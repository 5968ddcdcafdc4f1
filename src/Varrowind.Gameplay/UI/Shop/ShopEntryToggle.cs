using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// A list entry's toggle. Selecting the entry, by keys, pad or pointer, switches it on, so that the panel always
/// shows the entry the selection stands on; pressing the entry that is already on tells its listeners again, which
/// is the second activation that takes the selection on to the entry's buy or equip button.
/// </summary>
public sealed class ShopEntryToggle : TaviskCustomToggle
{
    private bool onAtPress;

    /// <summary>True while the entry is being switched on because the selection came to it, not by a press.</summary>
    public bool IsTurningOnBySelection { get; private set; }

    public override void OnSelect()
    {
        base.OnSelect();
        if (IsOn || !IsActiveAndEnabled || !IsInteractable())
            return;
        IsTurningOnBySelection = true;
        try
        {
            IsOn = true;
        }
        finally
        {
            IsTurningOnBySelection = false;
        }
    }

    public override void OnSubmit()
    {
        if (IsOn && IsInteractable())
            OnValueChanged.Invoke(true);
        else
            base.OnSubmit();
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        onAtPress = IsOn;
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEventData pointer)
    {
        if (IsOn && pointer.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            EndPress(pointer);
            // The press that selected the entry has already switched it on: its release chooses nothing more.
            if (!onAtPress)
                return;
            UIManager.Me?.PlayButtonClickSound();
            OnValueChanged.Invoke(true);
            return;
        }
        base.OnPointerUp(pointer);
    }
}
