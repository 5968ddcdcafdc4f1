using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.World.Levels;

/// <summary>
/// The way out of a level: the hero's touch ends it as the game mode says. A developer's rogue-lite switch sends
/// him on to another premade level instead, to play stage after stage without the menus.
/// </summary>
public sealed class LevelExit : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Utils.IsPlayer(other) || GameManager.Me is not { } game)
            return;
        if (PlatformManager.Me is { IsRunningInEditor: true } && SettingsManager.Me is { IsRogueLiteMode: true })
        {
            Utils.SetNextRandomLevelForEndlessMode(0);
            GameStateGameplayBase.Current?.StartGameplay();
            return;
        }
        if (GameManager.IsGameModeEndless)
            game.LevelEndedEndlessMode();
        else
            game.LevelEndedWon();
    }
}
