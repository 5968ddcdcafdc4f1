namespace Varrowind.Gameplay.Core.Combat;

/// <summary>The health of the hero and of every character.</summary>
public class Health : HealthBase
{
    /// <summary>Seconds from death to the death event.</summary>
    public float DieEventsAfterTime = 1;
}
