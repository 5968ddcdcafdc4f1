using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.StateMachines;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>
/// A stack of states: a behaviour pushes a state to start an action and pops it to go back to the one below,
/// which is entered again. The bottom state is never popped, and all states share one countdown.
/// </summary>
public sealed class SimpleEntityBrain : SimpleEntityComponentBase
{
    public const string PopLastStateMessage = " tried to pop the last state from Stack FSM!";

    /// <summary>A name to show while debugging; the behaviours keep it, the brain does not.</summary>
    public string currentFsmState = "";

    /// <summary>The top is the running state.</summary>
    public Stack<StackFSMState> stack = new();

    /// <summary>Seconds; the states set it when they are entered.</summary>
    public float fsmTimer;

    /// <summary>The running state, or an empty pair when nothing has been pushed.</summary>
    public StackFSMState GetCurrentState() => stack.TryPeek(out var top) ? top : default;

    public void SetTimer(float time) => fsmTimer = time;

    /// <summary>Enters the state and puts it on top; the state already on top is left as it is.</summary>
    public void PushState(StackFSMState state)
    {
        if (stack.TryPeek(out var top) && top == state)
            return;
        state.Enter?.Invoke();
        stack.Push(state);
    }

    /// <summary>Takes the top off and enters the state below again; the last state stays.</summary>
    public void PopState()
    {
        if (stack.Count == 0)
            return;
        if (stack.Count == 1)
        {
            Log.Error(Name + PopLastStateMessage);
            return;
        }
        stack.Pop();
        stack.Peek().Enter?.Invoke();
    }

    public void PopAndPushState(StackFSMState state)
    {
        PopState();
        PushState(state);
    }

    /// <summary>Counts down; past zero, pops when the condition holds, which is asked only then.</summary>
    public bool UpdateTimerAndPopState(Func<bool> condition)
    {
        fsmTimer -= Time.DeltaTime;
        if (fsmTimer >= 0 || !condition())
            return false;
        PopState();
        return true;
    }

    public bool UpdateTimerAndPopState()
    {
        fsmTimer -= Time.DeltaTime;
        if (fsmTimer >= 0)
            return false;
        PopState();
        return true;
    }

    /// <summary>Counts down; once the time is over, the top gives way to the state.</summary>
    public bool UpdateTimerAndPopAndPushState(StackFSMState state)
    {
        fsmTimer -= Time.DeltaTime;
        if (fsmTimer >= 0)
            return false;
        PopState();
        PushState(state);
        return true;
    }

    public override void UpdateComponent()
    {
        if (stack.TryPeek(out var top))
            top.Update?.Invoke();
    }
}
