using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>An aimed throw: the aim sweeps up and down in front of the hero, and a use fires along it.</summary>
public sealed class ArcSpikeThrow : AbilityBase
{
    /// <summary>Degrees; the narrowest and widest sweeps a template may ask for.</summary>
    private const float NarrowestSweep = 10;

    private const float WidestSweep = 90;

    /// <summary>Seconds that the aim holds still after a throw, so that the player sees where it went.</summary>
    private const float PauseAfterThrow = 0.3f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 20;

    /// <summary>Degrees either side of straight ahead.</summary>
    public float maxRotationDegrees = 60;

    /// <summary>Degrees; the current aim, for display.</summary>
    public float debugZAngle;

    public ProjectileSpawner? projectileSpawner;

    /// <summary>Game time until which the sweep holds.</summary>
    public float pauseRotationTime;

    /// <summary>Degrees swept so far, folded back and forth over the sweep.</summary>
    public float pingPongTimer;

    private readonly Action<Projectile> arm;
    private Player? player;

    public ArcSpikeThrow() => arm = Arm;

    public override void SetEntity(Entity? entity)
    {
        base.SetEntity(entity);
        player = entity as Player;
        projectileSpawner?.SetOwner(entity);
    }

    public override void Activate()
    {
        if (player is null)
            return;
        GameManager.PlaySound(CastSound);
        // Even as a special of a weapon or skin this throw pays with Glimmets.
        if (!player.HasEnoughGlimmets(GlimmetCostPerUse))
            return;
        pauseRotationTime = Time.Now + PauseAfterThrow;
        projectileSpawner?.InstantiateProjectileWithCallback(arm);
    }

    /// <summary>The aim for a hero facing right: from -max up to +max and back, starting at the bottom.</summary>
    public static float SweepAngle(float swept, float maxDegrees)
    {
        var span = 2 * maxDegrees;
        var folded = swept % (2 * span);
        return (folded <= span ? folded : 2 * span - folded) - maxDegrees;
    }

    protected override void Start() => maxRotationDegrees = Math.Clamp(maxRotationDegrees, NarrowestSweep, WidestSweep);

    protected override void Update()
    {
        if (player is null || Time.Now < pauseRotationTime)
            return;
        pingPongTimer += rotationSpeed * Time.DeltaTime;
        var angle = SweepAngle(pingPongTimer, maxRotationDegrees);
        debugZAngle = player.Facing == (int)Facings.Left ? 180 - angle : angle;
        SetAim(debugZAngle);
    }

    /// <summary>The object copies the hero's scale, which undoes the hero's mirroring for everything below it.</summary>
    protected override void LateUpdate()
    {
        if (player.Exists())
            Transform.LocalScale = player.Transform.LocalScale;
    }

    /// <summary>Turns the object so that its world rotation is the aim, whatever mirroring lies above it.</summary>
    private void SetAim(float worldDegrees)
    {
        if (Transform.Parent is not { } parent)
        {
            Transform.LocalRotation = worldDegrees;
            return;
        }
        var scale = parent.LossyScale;
        var mirrored = scale.X * scale.Y < 0;
        var local = worldDegrees - parent.Rotation;
        Transform.LocalRotation = mirrored ? -local : local;
    }

    internal void Arm(Projectile projectile)
    {
        var (damage, isCritical) = RollAbilityDamage();
        projectile.DamageOnHit = damage;
        projectile.IsCriticalDamage = isCritical;
        player?.DecrementGlimmets(GlimmetCostPerUse);
    }
}
