using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Tests.Core.Pets;

/// <summary>A health that accepts every hit and keeps the amounts.</summary>
internal sealed class CountingHealth : HealthBase
{
    public List<int> Taken { get; } = [];

    public override bool TakeDamage(int amount)
    {
        Taken.Add(amount);
        return true;
    }
}
