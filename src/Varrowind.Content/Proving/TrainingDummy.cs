using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Content.Proving;

/// <summary>
/// Drives a training knight: it falls, slides to a stop after a knockback, and stands up again a while after it
/// has been beaten.
/// </summary>
internal sealed class TrainingDummy : Component
{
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

    protected override void Update()
    {
        if (entity is null)
            return;
        var dt = Time.DeltaTime;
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
