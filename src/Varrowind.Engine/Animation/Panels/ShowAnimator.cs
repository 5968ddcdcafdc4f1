namespace Varrowind.Engine.Animation.Panels;

/// <summary>A panel animator driven by one bool, "Show": it eases toward shown while set and toward hidden while not.</summary>
public sealed class ShowAnimator : PanelAnimator
{
    public bool Show
    {
        get => Target > 0;
        set => Target = value ? 1 : 0;
    }
}
