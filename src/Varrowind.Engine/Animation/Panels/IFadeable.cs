namespace Varrowind.Engine.Animation.Panels;

/// <summary>Something on a panel's object whose opacity a panel animator sets: a widget group, say.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
