using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Tests.Core.Pooling;

/// <summary>A game with a pool manager, stepped at 60 frames a second, whose templates count the copies they make.</summary>
internal sealed class PoolGame : SteppedGame
{
    public const string Spark = "Effects/Spark";
    public const string Coin = "Pickups/Coin";

    private readonly Dictionary<string, int> built = [];

    public PoolGame()
        : base(new Runtime(new LayerTable("Default")))
    {
        AddTemplate(Spark);
        AddTemplate(Coin);
        new SceneObject("Pool").With(new ObjectPoolManager(), out var manager);
        Manager = manager;
        Frames();
    }

    public ObjectPoolManager Manager { get; }

    /// <summary>Every object the pool has called back with, and none for each failure, in order.</summary>
    public List<SceneObject?> Received { get; } = [];

    /// <summary>Files a template that counts its copies; the build can add to each copy.</summary>
    public void AddTemplate(string address, Func<SceneObject, SceneObject>? dress = null) =>
        Runtime.Assets.AddTemplate(
            address,
            () =>
            {
                built[address] = Built(address) + 1;
                var copy = new SceneObject(address);
                return dress is null ? copy : dress(copy);
            }
        );

    public int Built(string address) => built.GetValueOrDefault(address);

    /// <summary>Asks the pool for a copy, which lands in <see cref="Received"/>.</summary>
    public void Ask(string? address, System.Numerics.Vector3? at = null) =>
        Manager.GetGameObject(address, Received.Add, at);

    /// <summary>A copy made by the pool and out of it, with the address's template cached on the way.</summary>
    public SceneObject MakeOne(string address)
    {
        Ask(address);
        Frames();
        return Received[^1] ?? throw new InvalidOperationException("no copy of " + address);
    }
}
