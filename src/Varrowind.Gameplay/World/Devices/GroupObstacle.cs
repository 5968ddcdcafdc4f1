using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>Fires a row of devices one after another, over and over on a fixed period: spikes rising in sequence.</summary>
public sealed class GroupObstacle : Component
{
    public InteractableTriggerBase?[] TargetScripts = [];

    public bool IsActive = true;

    /// <summary>Seconds from the start, and between two runs along the row.</summary>
    public float DelayBeforeGroupActivation = 3;

    private float countdown;

    /// <summary>Seconds between one device of the row and the next.</summary>
    public float DelayBetweenIndividualObstacles = 0.5f;

    private Routine? sequence;

    protected override void Start() => countdown = DelayBeforeGroupActivation;

    protected override void Update()
    {
        if (!IsActive || TargetScripts.Length == 0 || countdown < 0)
            return;
        countdown -= Time.DeltaTime;
        if (countdown >= 0)
            return;
        countdown = DelayBeforeGroupActivation;
        StopRoutine(sequence);
        sequence = StartRoutine(FireInTurn());
    }

    private IEnumerator FireInTurn()
    {
        foreach (var device in TargetScripts)
        {
            if (device.Exists())
                device.Trigger();
            yield return Wait.Seconds(DelayBetweenIndividualObstacles);
        }
    }
}
