using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>A device that a switch, a group controller or a quest fires: a door, a cannon, spikes, a platform.</summary>
public abstract class InteractableTriggerBase : Component, ITriggerable
{
    /// <summary>The device fires itself every <see cref="AutoTriggerDelay"/>, where it has a timer of its own.</summary>
    public bool AutoTrigger;

    /// <summary>Seconds between the device's own firings.</summary>
    public float AutoTriggerDelay = 2;

    /// <summary>Seconds counted towards the next firing of its own.</summary>
    protected float autoTriggerTimer;

    public virtual void Trigger() { }

    public virtual void TriggerReset() { }
}
