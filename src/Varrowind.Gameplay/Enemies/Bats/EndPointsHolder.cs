using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Enemies.Bats;

/// <summary>Waypoints in the level, in the order that their user visits them; the user advances the index.</summary>
public sealed class EndPointsHolder : Component
{
    public List<SceneObject> EndPoints = [];

    public int NextEndPointIndex;
}
