/*
 * Keeps a number within a range and shows it by moving the anchors of a fill and a knob. A pointer
 * press or drag becomes a share of the track's width and a sideways move becomes a step; both
 * reach Set through Value, which stores the number, places the parts and then tells listeners.
 * Changing the range or WholeNumbers leaves the stored number alone until the next Set.
 */
using System.Numerics;

namespace Varrowind.Engine.Widgets;

/// <summary>A horizontal slider: dragged with the pointer, or stepped sideways while selected.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>The share of the range that one sideways step moves a slider of fractional values.</summary>
    private const float KeyStep = 0.1f;

    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public WidgetEvent<float> OnValueChanged { get; } = new();

    /// <summary>The filled part, stretched from the left to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob, placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;
        // Here value is the incoming share, not the field: with a range of 10 to 20, 0.25 asks for
        // 12.5.
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (pointer.Button == PointerButton.Left && IsInteractable())
            FollowPointer(pointer);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (pointer.Button == PointerButton.Left && IsInteractable())
            FollowPointer(pointer);
    }

    public override bool OnMove(Vector2 direction)
    {
        // Vertical and exactly diagonal moves are left unhandled.
        if (!IsInteractable() || MathF.Abs(direction.X) <= MathF.Abs(direction.Y))
            return false;
        var step = WholeNumbers ? 1 : (MaxValue - MinValue) * KeyStep;
        Value = value + MathF.Sign(direction.X) * step;
        return true;
    }

    private void FollowPointer(PointerEventData pointer)
    {
        // The fill's parent is measured, not the fill, because the fill's own width changes with
        // the value.
        var track = (FillRect?.ParentRect ?? GetComponent<RectTransform>())?.WorldRect;
        if (track is not { } rect || rect.Size.X <= 0)
            return;
        NormalizedValue = Math.Clamp((pointer.Position.X - rect.Min.X) / rect.Size.X, 0, 1);
    }

    private void Set(float newValue, bool notify)
    {
        // The bounds are put in order first because Math.Clamp throws when the lower one is
        // greater.
        var clamped = Math.Clamp(newValue, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        // Halves round to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        // Compared after clamping and rounding, so pushing further past an end tells listeners
        // nothing.
        var changed = clamped != value;
        value = clamped;
        // Placed even when the number is unchanged, since the range or the parts may have been set
        // since the last call.
        Place();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void Place()
    {
        var share = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(share, FillRect.AnchorMax.Y);
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(share, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(share, HandleRect.AnchorMax.Y);
        }
    }
}
