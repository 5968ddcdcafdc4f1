using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Enemies.Bats;

/// <summary>
/// A bat that homes on the target its sight finds and spends itself on its first bite: on the hero and his pet,
/// or, when it <see cref="CanHurtEnemies"/>, on the enemies. Without a target it stays where it is.
/// </summary>
public sealed class EnemyFlyingChaseBatNonAggro : EnemyFlyingBat
{
    /// <summary>Units from the target at which it stops coming nearer.</summary>
    public const float DistanceToKeep = 4;

    private const int MostOverlaps = 8;

    private Collider? myCollider2D;

    /// <summary>Bites enemies instead of the hero.</summary>
    public bool CanHurtEnemies;

    private ContactFilter contactFilter;

    private readonly Collider[] overlaps = new Collider[MostOverlaps];

    protected override void Start()
    {
        base.Start();
        myCollider2D = GetComponent<Collider>();
        contactFilter = new ContactFilter(Layers.GetMask(CanHurtEnemies ? "Enemy" : "Default"), IncludeTriggers: true);
    }

    protected override void Fly(Entity e)
    {
        var sees = e.IsTargetInVisionRange && e.Target.Exists();
        if (e.FaceTarget && sees)
            e.Facing = e.Target!.Transform.Position.X >= e.Transform.Position.X ? 1 : -1;
        else if (e.moveX != 0)
            e.Facing = e.moveX;
        if (sees)
            FlyToward(e, e.Target!.Transform.Position, DistanceToKeep);
        if (IsBiteDue())
            BiteFirstVictim();
    }

    /// <summary>The first overlapping victim that counts takes the bite, and the bat dies of it.</summary>
    private void BiteFirstVictim()
    {
        if (myCollider2D is null)
            return;
        var count = Runtime.Current.Physics.OverlapCollider(myCollider2D, contactFilter, overlaps);
        for (var i = 0; i < count; i++)
        {
            var go = overlaps[i].SceneObject;
            if (!go.Exists())
                break;
            if (!Counts(go) || go.GetComponent<HealthBase>() is not { } victim)
                continue;
            Bite(victim);
            health?.Die();
            break;
        }
        Array.Clear(overlaps);
    }

    private bool Counts(SceneObject go) => CanHurtEnemies ? Utils.IsEnemy(go) : Utils.IsPlayer(go) || Utils.IsPet(go);
}
