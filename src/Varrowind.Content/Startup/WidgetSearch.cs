namespace Varrowind.Content.Startup;

/// <summary>What looking for a widget on screen found: it, nothing of that name, or only covered ones.</summary>
public enum WidgetSearch
{
    Found,
    Missing,
    Covered,
}
