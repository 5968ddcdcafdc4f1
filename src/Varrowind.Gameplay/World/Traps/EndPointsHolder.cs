using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>The waypoints that something travels between; whoever travels them advances the index.</summary>
public sealed class EndPointsHolder : Component
{
    public List<SceneObject> EndPoints = [];

    public int NextEndPointIndex;
}
