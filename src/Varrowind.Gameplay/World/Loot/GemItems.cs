using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>
/// A coin, Glimmet or heart flung out of a crate or an enemy: it bounces and settles, is taken when the hero touches
/// it, and after a while flies to him wherever he is. A pickup that ends up inside the ground is taken at once.
/// </summary>
public sealed class GemItems : Component
{
    public enum ItemTypes
    {
        Gem = 0,
        Glimmet = 1,
        Health = 2,
    }

    /// <summary>Seconds from being enabled to homing.</summary>
    public const float HomingDelay = 2;

    /// <summary>Seconds after being enabled before a touch takes it, so that it is seen to fly out first.</summary>
    public const float TouchDelay = 0.5f;

    /// <summary>Seconds between two tests for being stuck in the ground; the first comes after the homing delay.</summary>
    private const float GroundCheckInterval = 4;

    /// <summary>Units above the pickup of the point tested against the ground.</summary>
    private const float GroundProbeHeight = 4;

    /// <summary>The square of the distance, in units, within which a homing pickup reaches the hero.</summary>
    private const float ReachSquared = 16 * 16;

    private const float LeastAcceleration = 180;
    private const float MostAcceleration = 220;

    private static readonly Vector3 TextOffset = new(0, 8, 0);

    public ItemTypes ItemType;

    /// <summary>The pool address of the effect at the pickup when it is taken.</summary>
    public string ItemVfx = "Particles/Explosion_Coin";

    public string ItemSfx = "Gem";

    public int ItemAmount = 1;

    private RigidBody? body;
    private Collider? itemCollider;
    private bool moveToPlayerStarted;
    private float spawnTime;
    private float moveToPlayerTime;
    private float nextCheckTime;
    private int solidLayer;
    private float speed;

    /// <summary>Units per second squared; drawn afresh each time the pickup comes out.</summary>
    private float acceleration = 160;

    private readonly Collider[] colliders = new Collider[5];

    public bool IsHoming => moveToPlayerStarted;

    protected override void OnEnable() => ResetState();

    protected override void Start()
    {
        ResetState();
        solidLayer = GameManager.Me?.GetGroundLayerMask ?? Layers.GetMask("Solid", "OneWay");
    }

    protected override void Update()
    {
        var position = Transform.Position;
        if (Time.Now >= nextCheckTime)
        {
            nextCheckTime = Time.Now + GroundCheckInterval;
            var probe = new Vector2(position.X, position.Y + GroundProbeHeight);
            if (Runtime.Current.Physics.OverlapPoint(probe, colliders, solidLayer) > 0)
            {
                Collect();
                return;
            }
        }
        if (!moveToPlayerStarted)
        {
            moveToPlayerTime -= Time.DeltaTime;
            if (moveToPlayerTime > 0)
                return;
            if (body is not null)
                body.Kind = BodyKind.Kinematic;
            if (itemCollider is not null)
                itemCollider.Enabled = false;
            moveToPlayerStarted = true;
        }
        if (GameManager.Me?.PlayerGO is not { } hero || !hero.Exists())
            return;
        speed += acceleration * Time.DeltaTime;
        var target = hero.Transform.Position;
        if (
            Vector2.DistanceSquared(new Vector2(position.X, position.Y), new Vector2(target.X, target.Y)) < ReachSquared
        )
        {
            Collect();
            return;
        }
        var toward = new Vector2(target.X - position.X, target.Y - position.Y);
        var step = MathF.Min(speed * Time.DeltaTime, toward.Length());
        var moved = new Vector2(position.X, position.Y) + Vector2.Normalize(toward) * step;
        Transform.Position = new Vector3(moved, 0);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Time.Now - spawnTime >= TouchDelay && Utils.IsPlayer(collision.OtherCollider))
            Collect();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.Now - spawnTime >= TouchDelay && Utils.IsPlayer(other))
            Collect();
    }

    private void ResetState()
    {
        speed = 0;
        acceleration = Rng.Range(LeastAcceleration, MostAcceleration);
        spawnTime = Time.Now;
        moveToPlayerTime = HomingDelay;
        moveToPlayerStarted = false;
        nextCheckTime = Time.Now + HomingDelay;
        body ??= GetComponent<RigidBody>();
        itemCollider ??= GetComponent<Collider>();
        if (body is not null)
            body.Kind = BodyKind.Dynamic;
        if (itemCollider is not null)
            itemCollider.Enabled = true;
    }

    private void Collect()
    {
        var position = Transform.Position;
        if (ItemAmount > 0 && GameManager.Me?.Player is { } hero)
            switch (ItemType)
            {
                case ItemTypes.Health:
                    hero.healthBase?.TakeHeal(ItemAmount);
                    break;
                case ItemTypes.Glimmet:
                    hero.PickedGlimmet(ItemAmount);
                    UIGameHUD.Me?.ShowGlimmetText(ItemAmount, position + TextOffset);
                    break;
                default:
                    UIGameHUD.Me?.ShowCoinText(ItemAmount, position + TextOffset);
                    hero.PickedCoin(ItemAmount);
                    break;
            }
        Utils.PlayVFX(ItemVfx, position);
        GameManager.PlaySound(ItemSfx);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, true, 0, true);
    }
}
