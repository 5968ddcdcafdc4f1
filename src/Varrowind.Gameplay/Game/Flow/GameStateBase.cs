using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>A state of the game's course: it strings screens, loading and play together through timed routines.</summary>
public abstract class GameStateBase : Component
{
    /// <summary>Fades the screen to black.</summary>
    protected static void FadeIn() => ScreenFader.Me?.FadeIn();

    /// <summary>Fades the black away again.</summary>
    protected static void FadeOut() => ScreenFader.Me?.FadeOut();

    protected static bool IsWorld1Level2Unlocked() => GameManager.Me?.IsLevelUnlocked(1, 2) ?? false;
}
