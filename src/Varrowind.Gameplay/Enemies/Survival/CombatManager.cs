using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Enemies.Survival;

/// <summary>Spaces the arena enemies' attacks: at most one begins in any second of game time.</summary>
public sealed class CombatManager : Component
{
    /// <summary>Game seconds at which the last attack began.</summary>
    public float lastEnemyAttackedTime;

    /// <summary>Seconds that must pass between two attacks.</summary>
    public float minTimeBetweenEnemyAttacks = 1;

    public static CombatManager? Me => Runtime.Current.Singletons.Get<CombatManager>();

    /// <summary>Whether an attack may begin now; never in the first second of the game.</summary>
    public bool CanAttack => lastEnemyAttackedTime + minTimeBetweenEnemyAttacks < Time.Now;

    /// <summary>An attack begins now.</summary>
    public void EnemyAttacked() => lastEnemyAttackedTime = Time.Now;

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
