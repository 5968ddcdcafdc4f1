using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Core.StaticHelpers;

/// <summary>A game with the game's layers for the static helpers, stepped at 60 frames a second; fails on any fault.</summary>
internal sealed class UtilsGame(ulong seed = 1) : SteppedGame(new Runtime(GameLayers.Table(), seed))
{
    /// <summary>A game manager over a fresh save, so that level keys can be written.</summary>
    public GameManager AddGameManager()
    {
        new SceneObject("Data").With(new DataManager(), out var data);
        data.Initialize();
        new SceneObject("Game").With(new GameManager(), out var game);
        return game;
    }

    /// <summary>Marks a level unlocked in the save slot in use.</summary>
    public static void Unlock(int world, int level) => DataManager.Me?.Data?.SetBool($"Level.{world}.{level}", true);

    /// <summary>A box of that size centred on the place.</summary>
    public BoxCollider Box(string name, float x, float y, int layer = GameLayers.Enemy, float size = 8)
    {
        new SceneObject(name, layer).At(x, y).With(new BoxCollider(size, size), out var box);
        return box;
    }
}
