using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Crawlers;

/// <summary>
/// What the small movers share: each is its own actor, moved a whole unit at a time by its speed after the frame,
/// hurts the hero whenever he touches it while it lives, and springs back from the squash of a turn. The template
/// binds their <c>Die</c> to the health's death event.
/// </summary>
public abstract class CrawlingEnemy : Actor
{
    /// <summary>What the sprite's squash recovers each frame, toward its own size.</summary>
    private const float SpriteScaleRecoveryPerFrame = 0.04f;

    public int DamageOnTouch = 1;

    /// <summary>Units per second.</summary>
    public float MaxRun;

    /// <summary>The way it crawls, −1, 0 or 1.</summary>
    public int moveX;

    /// <summary>1 faces right, −1 left.</summary>
    public int Facing = 1;

    /// <summary>The child that carries the drawing.</summary>
    public Transform? SpriteHolder;

    /// <summary>The squash and stretch of the drawing.</summary>
    public Vector2 SpriteScale = Vector2.One;

    protected HealthBase? health;

    public HealthBase? Health => health;

    /// <summary>16 by 16 units, or the game's own tile.</summary>
    protected static Vector2 Tile => GameManager.Me?.TileSize ?? new Vector2(16, 16);

    protected override void Awake()
    {
        base.Awake();
        health = GetComponent<HealthBase>();
        SpriteHolder ??= Utils.FindGameObjectSingleDepth(SceneObject, "SpriteHolder")?.Transform;
    }

    protected override void Update()
    {
        base.Update();
        wasOnGround = onGround;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (MoveH(Speed.X * dt, false))
            Speed.X = 0;
        if (MoveV(Speed.Y * dt))
            Speed.Y = 0;
        SpriteScale = new Vector2(
            Calc.Approach(SpriteScale.X, 1, SpriteScaleRecoveryPerFrame),
            Calc.Approach(SpriteScale.Y, 1, SpriteScaleRecoveryPerFrame)
        );
        if (SpriteHolder is { } holder)
            holder.LocalScale = new Vector3(SpriteScale, 1);
        var scale = Transform.LocalScale;
        // The art faces left.
        Transform.LocalScale = new Vector3(-Facing, scale.Y, scale.Z);
    }

    protected override void OnTriggerEnter(Collider other) => OnTouch(other);

    protected override void OnTriggerStay(Collider other) => OnTouch(other);

    /// <summary>Whether the collider is the hero's, as this mover tells him.</summary>
    protected abstract bool IsHero(Collider other);

    private void OnTouch(Collider other)
    {
        if (!IsHero(other) || health is { dead: true })
            return;
        if (other.GetComponent<Player>() is { } hero && hero.GetComponent<HealthBase>() is { } victim)
            victim.TakeDamage(DamageOnTouch);
    }
}
