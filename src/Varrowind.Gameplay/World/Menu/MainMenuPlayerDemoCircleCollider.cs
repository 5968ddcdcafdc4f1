using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.World.Menu;

/// <summary>A ring round the menu's hero: an enemy or a fireball that enters it makes him strike.</summary>
public sealed class MainMenuPlayerDemoCircleCollider : Component
{
    public const string FireBallPrefix = "Projectile_FireBall";

    public MainMenuPlayerDemo? playerDemoScript;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.SceneObject;
        if (go.Name.StartsWith(FireBallPrefix, StringComparison.Ordinal) || go.CompareTag(Health.EnemyTag))
            playerDemoScript?.player?.Attack();
    }
}
