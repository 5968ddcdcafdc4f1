using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Messages;

/// <summary>
/// The fade that every short notice shares: in over 0.3 s, held for the message's time, out over 0.3 s, all on real
/// time so that it also runs while the game is paused. A new message while shown restarts the hold; one while
/// fading out fades in afresh. Its two routines run on a host component that the owner names.
/// </summary>
public sealed class MessageFade
{
    /// <summary>Real seconds of each fade.</summary>
    public const float FadeSeconds = 0.3f;

    private readonly Func<Component?> host;
    private readonly Func<CanvasGroup?> group;
    private readonly Action? onShowBegin;
    private readonly Action? onHidden;
    private Routine? showRoutine;
    private Routine? hideRoutine;

    /// <param name="host">Where the routines run; none shows nothing.</param>
    /// <param name="group">The group whose alpha is the message's opacity; none shows nothing.</param>
    /// <param name="onShowBegin">Runs as a fade-in begins.</param>
    /// <param name="onHidden">Runs once a fade-out has ended.</param>
    public MessageFade(
        Func<Component?> host,
        Func<CanvasGroup?> group,
        Action? onShowBegin = null,
        Action? onHidden = null
    )
    {
        this.host = host;
        this.group = group;
        this.onShowBegin = onShowBegin;
        this.onHidden = onHidden;
    }

    public MessageState State { get; private set; }

    /// <summary>Real seconds that the current message has been fully shown; counts up from 0.</summary>
    public float messageTextVisibleTimeLeft { get; private set; }

    /// <summary>Back to hidden at once, with no routine left running.</summary>
    public void Reset()
    {
        showRoutine?.Stop();
        hideRoutine?.Stop();
        showRoutine = null;
        hideRoutine = null;
        State = MessageState.Invisible;
        messageTextVisibleTimeLeft = 0;
    }

    /// <summary>Brings a message in, or keeps the shown one up for its hold time afresh.</summary>
    public void Show(float visibleDuration)
    {
        // The running show routine keeps its own duration. A state whose routine died with its host's object is
        // stale, and the message starts over instead of waiting for a fade that will never come.
        if (State is MessageState.Showing or MessageState.Visible && showRoutine is { IsRunning: true })
        {
            messageTextVisibleTimeLeft = 0;
            return;
        }
        hideRoutine?.Stop();
        showRoutine?.Stop();
        hideRoutine = null;
        showRoutine = host() is { } component ? component.StartRoutine(ShowRoutine(visibleDuration)) : null;
    }

    private IEnumerator ShowRoutine(float visibleDuration)
    {
        if (group() is not { } canvasGroup)
            yield break;
        onShowBegin?.Invoke();
        canvasGroup.Alpha = 0;
        State = MessageState.Showing;
        var clock = 0f;
        while (clock < FadeSeconds)
        {
            clock += Time.UnscaledDeltaTime;
            canvasGroup.Alpha = Math.Clamp(clock / FadeSeconds, 0, 1);
            yield return null;
        }
        canvasGroup.Alpha = 1;
        messageTextVisibleTimeLeft = 0;
        State = MessageState.Visible;
        while (messageTextVisibleTimeLeft < visibleDuration)
        {
            messageTextVisibleTimeLeft += Time.UnscaledDeltaTime;
            yield return null;
        }
        hideRoutine?.Stop();
        hideRoutine = host() is { } component ? component.StartRoutine(HideRoutine()) : null;
    }

    private IEnumerator HideRoutine()
    {
        if (group() is not { } canvasGroup)
            yield break;
        State = MessageState.Hiding;
        var clock = 0f;
        while (clock < FadeSeconds)
        {
            clock += Time.UnscaledDeltaTime;
            canvasGroup.Alpha = 1 - Math.Clamp(clock / FadeSeconds, 0, 1);
            yield return null;
        }
        canvasGroup.Alpha = 0;
        State = MessageState.Invisible;
        onHidden?.Invoke();
    }
}
