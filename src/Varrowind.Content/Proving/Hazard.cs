using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Content.Proving;

/// <summary>Thorns that hurt whatever touches them, or a pit bottom that kills it.</summary>
internal sealed class Hazard : Component
{
    public int Damage = 1;
    public bool Kills;

    protected override void OnTriggerEnter(Collider other) => Hurt(other);

    protected override void OnTriggerStay(Collider other) => Hurt(other);

    private void Hurt(Collider other)
    {
        if (other.GetComponentInParent<HealthBase>() is not { } health)
            return;
        if (Kills)
            health.Kill();
        else
            health.TakeDamage(Damage);
    }
}
