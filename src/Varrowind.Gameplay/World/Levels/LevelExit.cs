using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Levels;

/// <summary>The way out of a level: the hero's touch ends it as the game mode says.</summary>
public sealed class LevelExit : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Utils.IsPlayer(other) || GameManager.Me is not { } game)
            return;
        if (GameManager.IsGameModeEndless)
            game.LevelEndedEndlessMode();
        else
            game.LevelEndedWon();
    }
}
