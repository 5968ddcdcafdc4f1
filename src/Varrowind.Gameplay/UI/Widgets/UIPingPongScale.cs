using System.Numerics;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>Pulses the scale of the widget on its object.</summary>
public sealed class UIPingPongScale : UIPingPongPulse
{
    public override float endVal { get; set; } = 0.1f;

    protected override bool Take() => GetComponent<RectTransform>() is not null;

    protected override void Apply(float value) => Transform.LocalScale = new Vector3(value, value, 1);
}
