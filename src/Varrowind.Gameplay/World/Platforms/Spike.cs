using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>
/// A fixed spike drawn pointing up, which its template may turn to point down or to either side. It costs the hero
/// one hit point each time he runs into it, and an enemy its whole health.
/// </summary>
public sealed class Spike : Component
{
    public enum Directions
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    private const int DamageToPlayer = 1;

    /// <summary>Degrees about z that turn an upward spike to point left, and to point right.</summary>
    private const float TurnedLeft = 90;

    private const float TurnedRight = 270;

    public Directions direction;

    public bool isSetup;

    public SpriteRenderer? Sprite;

    /// <summary>
    /// Points the spike: down by flipping its picture, to either side by a quarter turn. Only pointing up also keeps
    /// the direction given.
    /// </summary>
    public void SetUp(Directions towards)
    {
        switch (towards)
        {
            case Directions.Up:
                direction = Directions.Up;
                break;
            case Directions.Down:
                if (Sprite is not null)
                    Sprite.FlipY = true;
                break;
            case Directions.Left:
                Transform.LocalRotation = TurnedLeft;
                break;
            case Directions.Right:
                Transform.LocalRotation = TurnedRight;
                break;
        }
        isSetup = true;
    }

    /// <summary>Points the spike by its own direction, once; for a template's events.</summary>
    public void DelayedStart()
    {
        if (!isSetup)
            SetUp(direction);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var isPlayer = Utils.IsPlayer(other);
        if ((isPlayer || Utils.IsEnemy(other)) && other.GetComponent<HealthBase>() is { } health)
            health.TakeDamage(isPlayer ? DamageToPlayer : health.maxHealth);
    }
}
