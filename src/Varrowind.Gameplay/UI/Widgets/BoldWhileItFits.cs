using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Keeps a one-line label bold while the bold line fits its box, and drops the bold where it would wrap, as a long
/// title does on a portrait screen: the plain line is narrower by a unit a letter.
/// </summary>
public sealed class BoldWhileItFits : Component
{
    /// <summary>Canvas units of one line at scale 1.</summary>
    public const float LineHeight = 11;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<Label>() is not { } label)
            return;
        label.Bold = true;
        if (label.PreferredSize.Y > LineHeight * Math.Max(1, label.Scale))
            label.Bold = false;
    }
}
