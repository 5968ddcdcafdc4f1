using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Content.Proving;

/// <summary>
/// Drives a training knight or turret: it falls, slides to a stop after a knockback, stands up again a while after it
/// has been beaten, and a knight with a weapon sensor swings at the hero when he comes within reach, so that his
/// parry and his hurt can be tried.
/// </summary>
internal sealed class TrainingDummy : Component, IScriptReplacement
{
    /// <summary>Seconds between a knight's swings.</summary>
    private const float SwingInterval = 2.5f;

    /// <summary>Units per second squared with which a knocked-back knight slows down on the ground.</summary>
    private const float GroundFriction = 600;

    /// <summary>Seconds from a knight's fall to its return.</summary>
    private const float RiseAfter = 3;

    private Entity? entity;
    private Health? health;

    protected override void Awake()
    {
        entity = GetComponent<Entity>();
        health = GetComponent<Health>();
    }

    protected override void Start()
    {
        entity?.PlayAnim("Idle", false);
        if (health is not null)
            health.OnDeathImmediateEvent += Fallen;
    }

    public void OnKilledEvent() { }

    public void OnDamageReceivedEvent() { }

    /// <summary>A swing has ended: back on guard.</summary>
    public void OnGoToNormalState() => entity?.PlayAnim("Idle", false);

    protected override void Update()
    {
        if (entity is null)
            return;
        var dt = Time.DeltaTime;
        Swing(dt);
        entity.onGround = entity.OnGround();
        if (entity.onGround && entity.Speed.Y <= 0)
        {
            entity.Speed.Y = 0;
            entity.Speed.X = Calc.Approach(entity.Speed.X, 0, GroundFriction * dt);
        }
        else
            entity.Speed.Y = Calc.Approach(entity.Speed.Y, entity.MaxFall, entity.Gravity * dt);
        entity.MoveActor();
    }

    private void Swing(float dt)
    {
        if (entity is null || entity.weaponRange is null || health is { dead: true })
            return;
        if (entity.AttackTimer > 0)
            entity.AttackTimer -= dt;
        if (!entity.IsReadyToAttack() || entity.Target is not { } target)
            return;
        entity.Facing = target.Transform.Position.X >= Transform.Position.X ? 1 : -1;
        entity.SetLocalScale(new System.Numerics.Vector3(entity.Facing, 1, 1));
        entity.AttackTimer = SwingInterval;
        entity.PlayAnim("Attack", false);
    }

    private void Fallen()
    {
        entity?.ShowSpriteHolder(false);
        StartRoutine(Rise());
    }

    private IEnumerator Rise()
    {
        yield return Wait.Seconds(RiseAfter);
        health?.ResetHealth();
        entity?.ShowSpriteHolder(true);
        entity?.PlayAnim("Idle", false);
    }
}
