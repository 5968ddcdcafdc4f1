using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Shows an object a few real seconds after this one is shown, and hides it as soon as this one is hidden.</summary>
public sealed class EnableGOAfterWaitTime : Component
{
    /// <summary>Real seconds.</summary>
    private const float WaitSeconds = 3;

    /// <summary>The object to show.</summary>
    public SceneObject? GO;

    private Routine? showing;

    protected override void OnEnable() => showing = StartRoutine(ShowLater());

    protected override void OnDisable()
    {
        // The wait ends with the hiding, so that a shortly shown parent never shows its child.
        StopRoutine(showing);
        showing = null;
        if (GO.Exists())
            GO.SetActive(false);
    }

    private IEnumerator ShowLater()
    {
        yield return Wait.RealSeconds(WaitSeconds);
        if (GO.Exists())
            GO.SetActive(true);
    }
}
