using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>Pulses the alpha of the widget group on its object.</summary>
public sealed class UIPingPongCanvasAlpha : UIPingPongPulse
{
    private CanvasGroup? group;

    public override float endVal { get; set; } = 1;

    protected override bool Take() => (group = GetComponent<CanvasGroup>()) is not null;

    protected override void Apply(float value)
    {
        if (group is not null)
            group.Alpha = value;
    }
}
