using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Sensors;

/// <summary>A box in front of a character that senses the hero for the attack and deals the melee hit.</summary>
public sealed class WeaponRange : RangeSensor
{
    /// <summary>192 units squared: beyond that a sensor that has lost the hero does not query.</summary>
    public const float ActivityRadiusSquared = 36864;

    public const string ParrySound = "MetalHit";

    private static readonly Color GizmoColor = new(1, 0, 0);

    /// <summary>Units: the box's centre from the sensor, for an owner facing right.</summary>
    public Vector3 offset = new(16.7f, 15.2f, 0);

    /// <summary>Units.</summary>
    public Vector2 size = new(30, 40);

    public WeaponRange() => minDistanceCheck = ActivityRadiusSquared;

    /// <summary>After every poll that ran its query.</summary>
    public event Action? OnWeaponRangeTriggered;

    /// <summary>The box's centre, mirrored when the owner, a character or else a lighter entity, faces left.</summary>
    public Vector2 BoxCentre
    {
        get
        {
            var at = Transform.Position;
            var facesLeft = entity is not null
                ? entity.Facing == (int)Facings.Left
                : simpleEntity?.Movement is { Facing: Facings.Left };
            var x = facesLeft ? -offset.X : offset.X;
            return new Vector2(at.X + x, at.Y + offset.Y);
        }
    }

    /// <summary>The melee strike: every health in the box takes the damage, but the owner's own; a parry blocks it.</summary>
    public void AttackEntitiesInRange(int damageAmount)
    {
        if (!HasOwner || !SceneObject.Exists())
            return;
        var count = Runtime.Current.Physics.OverlapBox(BoxCentre, size, 0, results, layerMask);
        for (var i = 0; i < count; i++)
        {
            if (results[i].GetComponent<HealthBase>() is not { } victim)
                continue;
            if (entity is not null && victim.SceneObject == entity.SceneObject)
                continue;
            if (victim.isPlayer && victim.IsDefendingWithMelee)
                GameManager.PlaySound(ParrySound);
            else
                victim.TakeDamage(damageAmount);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        layerMask = Layers.GetMask("Default");
        minDistanceCheck = ActivityRadiusSquared;
    }

    protected override void Poll()
    {
        if (GameManager.Me?.PlayerGO is not { } hero || !hero.Exists())
            return;
        var at = Transform.Position;
        var heroAt = hero.Transform.Position;
        var distance = Vector2.DistanceSquared(new Vector2(at.X, at.Y), new Vector2(heroAt.X, heroAt.Y));
        if (!IsPlayerInRange && distance > minDistanceCheck)
            return;
        Collider? found = null;
        var count = Runtime.Current.Physics.OverlapBox(BoxCentre, size, 0, results, layerMask);
        for (var i = 0; i < count; i++)
            if (Utils.IsPlayer(results[i]))
            {
                found = results[i];
                break;
            }
        Found(found is not null, found);
        entity?.OnWeaponRangeTriggered(IsPlayerInRange, found);
        simpleEntity?.Combat?.OnWeaponRangeTriggered();
        OnWeaponRangeTriggered?.Invoke();
    }

    protected override void DrawGizmos() => DebugDraw.WireBox(Bounds.FromCenter(BoxCentre, size), GizmoColor);
}
