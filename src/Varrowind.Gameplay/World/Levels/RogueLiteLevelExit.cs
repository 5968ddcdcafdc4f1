using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.World.Levels;

/// <summary>A way out that goes straight on to another premade level, chosen at random.</summary>
public sealed class RogueLiteLevelExit : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Utils.IsPlayer(other))
            return;
        Utils.SetNextRandomLevelForEndlessMode(0);
        GameStateGameplayBase.Current?.StartGameplay();
    }
}
