using System.Collections;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>Takes a short-lived spawned object, such as a splinter, back to the pool a random while after it came out.</summary>
public sealed class ReturnItemsToPoolAfterRandomWaitTime : Component
{
    /// <summary>Seconds before an object that cannot be pooled is destroyed instead.</summary>
    private const float DestroyDelay = 2;

    public float TimeInSecsMin = 3;
    public float TimeInSecsMax = 5;

    private float waitTime = 3;

    protected override void OnEnable() => StartRoutine(ReturnLater());

    private IEnumerator ReturnLater()
    {
        waitTime = Rng.Range(TimeInSecsMin, TimeInSecsMax);
        yield return Wait.Seconds(waitTime);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, true, DestroyDelay, true);
    }
}
