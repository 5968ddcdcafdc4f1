using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.World;

namespace Varrowind.Gameplay.Tests.Core;

/// <summary>
/// A small level for the movers: a game with the game's layers, solid and one-way tiles, and actors 8 by 16
/// units with their pivot at their feet. Steps at 60 frames a second and fails on any fault.
/// </summary>
internal class ActorScene : SteppedGame
{
    public const float ActorWidth = 8;
    public const float ActorHeight = 16;

    public ActorScene()
    {
        new SceneObject("Solid", GameLayers.Solid).With(Solid);
        new SceneObject("OneWay", GameLayers.OneWay).With(OneWay);
    }

    public TileLayerCollider Solid { get; } = new();

    public TileLayerCollider OneWay { get; } = new();

    public static int SolidMask => 1 << GameLayers.Solid;

    public static int OneWayMask => 1 << GameLayers.OneWay;

    /// <summary>Solid cells from column x0 to x1 on one row.</summary>
    public void SolidRow(int row, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
            Solid.SetCell(x, row);
    }

    public T Add<T>(T actor, float x, float y, int layer = GameLayers.Default)
        where T : Actor
    {
        actor.solid_layer = SolidMask;
        actor.oneway_layer = OneWayMask;
        new SceneObject(typeof(T).Name, layer)
            .At(x, y)
            .With(new BoxCollider(ActorWidth, ActorHeight, Pivot.Feet), actor);
        return actor;
    }

    /// <summary>A push block 8 by 8 units, centred on its position, solid to actors.</summary>
    public PushBlock Block(float x, float y)
    {
        var block = new PushBlock { solid_layer = SolidMask, oneway_layer = OneWayMask };
        new SceneObject("Block", GameLayers.Solid) { Tag = "PushBlock" }
            .At(x, y)
            .With(new BoxCollider(8, 8), block);
        return block;
    }
}
