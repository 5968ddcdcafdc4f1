using System.Collections;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Secrets;

/// <summary>A notice that fades in while the hero stands in its trigger and out when he leaves.</summary>
public sealed class ShowUIOnColliderTrigger : Component
{
    public enum State
    {
        Invisible = 0,
        Showing = 1,
        Hiding = 2,
        Visible = 3,
    }

    public const string UIName = "UI";

    public bool PlayVfxOnShow;

    /// <summary>The notice goes for good once it has faded out.</summary>
    public bool destroyOnExit;

    /// <summary>The notice fades out by itself, <see cref="destroyTime"/> seconds after it has shown, and goes.</summary>
    public bool destroyAfterTime;

    public float destroyTime;

    public float fadeDuration = 0.5f;

    private SceneObject? itemUI;
    private bool colliderTriggered;
    private Routine? showRoutine;
    private Routine? hideRoutine;
    private State state;
    private bool isBeingDestroyed;
    private bool sfxPlayed;

    /// <summary>Fades the notice in, unless it is already on its way out for good.</summary>
    public void Show()
    {
        if (isBeingDestroyed)
            return;
        StopRoutines();
        colliderTriggered = true;
        if (state != State.Visible)
            showRoutine = StartRoutine(ShowUI());
    }

    protected override void Awake()
    {
        itemUI = Utils.FindGameObject(SceneObject, UIName);
        itemUI?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!colliderTriggered && Utils.IsPlayer(other))
            Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Utils.IsPlayer(other) || !SceneObject.ActiveInHierarchy || !colliderTriggered || isBeingDestroyed)
            return;
        StopRoutines();
        colliderTriggered = false;
        if (state != State.Invisible)
            hideRoutine = StartRoutine(HideUI());
    }

    private void StopRoutines()
    {
        StopRoutine(showRoutine);
        StopRoutine(hideRoutine);
        (showRoutine, hideRoutine) = (null, null);
    }

    private IEnumerator ShowUI()
    {
        if (itemUI?.GetComponent<CanvasGroup>() is not { } group)
            yield break;
        group.Alpha = 0;
        itemUI.SetActive(true);
        if (PlayVfxOnShow)
        {
            Utils.PlayVFX(Loot.CrateBase.SmokeEffect, Transform.Position);
            if (!sfxPlayed)
            {
                sfxPlayed = true;
                GameManager.PlaySound(SecretRevealer.RevealedSound);
            }
        }
        state = State.Showing;
        for (var elapsed = 0f; elapsed < fadeDuration; elapsed += Time.DeltaTime)
        {
            group.Alpha = elapsed / fadeDuration;
            yield return null;
        }
        group.Alpha = 1;
        state = State.Visible;
        if (!destroyAfterTime)
            yield break;
        isBeingDestroyed = true;
        while (destroyTime > 0)
        {
            destroyTime -= Time.DeltaTime;
            yield return null;
        }
        destroyOnExit = true;
        hideRoutine = StartRoutine(HideUI());
    }

    private IEnumerator HideUI()
    {
        if (itemUI?.GetComponent<CanvasGroup>() is not { } group)
            yield break;
        state = State.Hiding;
        // Always from full: a notice left while it was still fading in jumps to full first.
        for (var elapsed = 0f; elapsed < fadeDuration; elapsed += Time.DeltaTime)
        {
            group.Alpha = 1 - elapsed / fadeDuration;
            yield return null;
        }
        group.Alpha = 0;
        itemUI.SetActive(false);
        state = State.Invisible;
        if (destroyOnExit)
            SceneObject.Destroy(SceneObject);
    }
}
