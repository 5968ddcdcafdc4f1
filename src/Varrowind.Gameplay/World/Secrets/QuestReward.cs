using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.World.Secrets;

/// <summary>A quest's reward that bursts out above its giver when the quest is handed in.</summary>
public sealed class QuestReward : Component, ITriggerable
{
    private static readonly Vector3 Above = new(0, 24, 0);

    public SpawnRandomObjects? Rewards;

    public void Trigger() => Rewards?.SpawnObjects(SceneObject, Above, true);

    /// <summary>A reward once given stays given.</summary>
    public void TriggerReset() { }
}
