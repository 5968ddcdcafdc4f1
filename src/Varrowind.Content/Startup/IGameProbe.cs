using System.Numerics;

namespace Varrowind.Content.Startup;

/// <summary>How scripted play looks into the game without knowing its scenes.</summary>
public interface IGameProbe
{
    GameState ReadState();

    /// <summary>The centre of the visible, uncovered widget with that name or label, in window pixels.</summary>
    bool TryFindWidget(string nameOrLabel, out Vector2 windowPixels);
}
