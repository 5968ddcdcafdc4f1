using System.Numerics;

namespace Varrowind.Content.Startup;

/// <summary>How scripted play looks into the game without knowing its scenes.</summary>
public interface IGameProbe
{
    GameState ReadState();

    /// <summary>The centre of the visible widget with that name or label, in window pixels, where it is not covered.</summary>
    WidgetSearch FindWidget(string nameOrLabel, out Vector2 windowPixels);
}
