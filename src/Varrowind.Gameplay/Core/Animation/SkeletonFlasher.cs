using System.Collections;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>Flashes a character's picture white for a moment when it is hit.</summary>
public sealed class SkeletonFlasher : Component
{
    /// <summary>Game seconds that a flash lasts.</summary>
    public const float timeToFlashFor = 0.2f;

    private const float White = 1;
    private const float Unflashed = 0;

    /// <summary>The renderer that flashes; the object's own, looked up on the first flash, when not set.</summary>
    public Renderer? skeletonRenderer;

    private Routine? flashRoutine;

    /// <summary>The object's renderer has been looked up once, so a missing one is not searched for on every hit.</summary>
    private bool checkedForRenderer;

    /// <summary>Turns the picture white, and back after <see cref="timeToFlashFor"/>; a new flash restarts the time.</summary>
    public void FlashMe()
    {
        if (skeletonRenderer is null)
        {
            if (checkedForRenderer)
                return;
            checkedForRenderer = true;
            skeletonRenderer = GetComponent<Renderer>();
            if (skeletonRenderer is null)
                return;
        }
        StopRoutine(flashRoutine);
        if (SceneObject.ActiveInHierarchy)
            flashRoutine = StartRoutine(Flash(skeletonRenderer));
    }

    private static IEnumerator Flash(Renderer renderer)
    {
        renderer.Flash = White;
        yield return Wait.Seconds(timeToFlashFor);
        renderer.Flash = Unflashed;
    }
}
