using System.Collections;
using Varrowind.Engine.Physics;

namespace Varrowind.Gameplay.Core.StateMachines;

/// <summary>The phase methods bound to one state of a machine; phases a class does not declare do nothing.</summary>
public sealed class StateMapping
{
    private static readonly Action Nothing = static () => { };
    private static readonly Func<IEnumerator> EndsAtOnce = static () => Enumerable.Empty<object>().GetEnumerator();

    /// <summary>The state's value; none for the mapping a machine has before its first change.</summary>
    public readonly Enum? state;

    public bool hasEnterRoutine;

    public Action EnterCall = Nothing;

    public Func<IEnumerator> EnterRoutine = EndsAtOnce;

    public bool hasExitRoutine;

    public Action ExitCall = Nothing;

    public Func<IEnumerator> ExitRoutine = EndsAtOnce;

    public Action Finally = Nothing;

    public Action Update = Nothing;

    public Action LateUpdate = Nothing;

    public Action FixedUpdate = Nothing;

    public Action<Collision> OnCollisionEnter = static _ => { };

    public StateMapping(Enum? state) => this.state = state;
}
