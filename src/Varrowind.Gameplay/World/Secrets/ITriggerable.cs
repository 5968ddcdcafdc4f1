namespace Varrowind.Gameplay.World.Secrets;

/// <summary>A device that a quest fires when it is handed in, and resets when its giver dies.</summary>
public interface ITriggerable
{
    void Trigger();

    void TriggerReset();
}
