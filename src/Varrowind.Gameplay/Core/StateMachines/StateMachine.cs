/*
 * Moves an owner component from one enum value to another, calling the owner's own methods as each
 * state is left and entered. Construction makes one mapping per enum value, and reflection fills
 * those mappings with delegates. ChangeState then either swaps states within the call or, when an
 * exit or enter phase is a routine, hands the change to a routine started on the runner. The
 * transition flag and the routine fields are shared by both paths and decide whether a later
 * request redirects the change, waits or replaces it.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.StateMachines;

/// <summary>
/// A state machine over an enum whose phases are the owner's methods named state_phase ("Dash_Enter",
/// "Normal_Update"), bound when the machine is made.
/// </summary>
public sealed class StateMachine<T> : IStateMachine
    where T : struct, Enum
{
    public event Action<T>? Changed;

    private readonly StateMachineRunner engine;
    private readonly Component component;
    private StateMapping currentState;
    /// <summary>
    /// Where the change in progress will land. It can be replaced while the old state's exit
    /// routine is running.
    /// </summary>
    private StateMapping destinationState;
    private readonly Dictionary<T, StateMapping> stateLookup;
    private bool isInTransition;
    private Routine? currentTransition;
    /// <summary>
    /// Doubles as a marker: while it is set, a Safe request only redirects the change that is under
    /// way.
    /// </summary>
    private Routine? exitRoutine;
    private Routine? enterRoutine;
    private Routine? queuedChange;

    internal StateMachine(
        StateMachineRunner engine,
        Component component,
        Action? regularUpdate1,
        Action? regularUpdate2
    )
    {
        this.engine = engine;
        this.component = component;
        RegularUpdate1 = regularUpdate1;
        RegularUpdate2 = regularUpdate2;

        var values = Enum.GetValues<T>();
        if (values.Length == 0)
            throw new ArgumentException("Enum provided to Initialize must have at least 1 visible definition");
        stateLookup = new Dictionary<T, StateMapping>(values.Length);
        // An enum with two names for one value yields that value twice, so TryAdd keeps the first
        // mapping where Add would throw. Both names then bind their methods to that one mapping.
        foreach (var value in values)
            stateLookup.TryAdd(value, new StateMapping(value));
        BindPhaseMethods();

        // A placeholder that is not in the lookup, so the first change never counts as a change to
        // the current state. Its null state is what makes State throw until then.
        currentState = new StateMapping(null);
        destinationState = currentState;
    }

    public Action? RegularUpdate1 { get; }

    public Action? RegularUpdate2 { get; }

    public Component Component => component;

    public StateMapping CurrentStateMap => currentState;

    public bool IsInTransition => isInTransition;

    /// <summary>The current state; there is none before the owner's first change.</summary>
    public T State =>
        currentState.state is T value
            ? value
            : throw new InvalidOperationException("The state machine has no state before its first change");

    /// <summary>Takes the runner of the component's object, adding one when there is none, and makes a machine there.</summary>
    public static StateMachine<T> Initialize(
        Component component,
        Action? regularUpdate1 = null,
        Action? regularUpdate2 = null
    )
    {
        var runner =
            component.GetComponent<StateMachineRunner>()
            ?? component.SceneObject.AddComponent(new StateMachineRunner());
        return runner.Initialize<T>(component, regularUpdate1, regularUpdate2);
    }

    public void ChangeState(T newState) => ChangeState(newState, StateTransition.Safe);

    public void ChangeState(T newState, StateTransition transition)
    {
        if (!stateLookup.TryGetValue(newState, out var target))
            throw new ArgumentException(
                "No state with the name "
                    + newState
                    + " can be found. Please make sure you are called the correct type the statemachine was initialized with"
            );
        if (target == currentState)
            return;

        // Only the latest request survives: a change still waiting its turn is dropped before the
        // new one is considered.
        if (queuedChange is not null)
        {
            engine.StopRoutine(queuedChange);
            queuedChange = null;
        }

        // Overwrite does not wait: it stops the routines of the change under way and goes straight
        // on to the new one.
        if (transition == StateTransition.Overwrite)
        {
            engine.StopRoutine(currentTransition);
            engine.StopRoutine(exitRoutine);
            engine.StopRoutine(enterRoutine);
        }
        else if (isInTransition)
        {
            if (exitRoutine is not null)
            {
                // If A is exiting towards B and C is requested, A's exit runs on to its end and C
                // is entered; B is neither entered nor announced.
                destinationState = target;
                return;
            }
            if (enterRoutine is not null)
            {
                queuedChange = engine.StartRoutine(WaitForPreviousTransition(newState));
                return;
            }
        }

        // One routine on either side is enough to take this path. Leaving a state with a plain
        // Exit for one whose Enter is a routine still goes through the transition routine, which
        // calls that Exit directly.
        if (currentState.hasExitRoutine || target.hasEnterRoutine)
        {
            isInTransition = true;
            // Prepared and begun separately, so that the field already holds the routine when its
            // body starts to run.
            currentTransition = engine.PrepareRoutine(ChangeToNewStateRoutine(target, transition));
            currentTransition.Begin();
            return;
        }

        // The order matters: Exit and Finally run while State still gives the old value, and Enter
        // and the Changed handlers run once it gives the new one.
        currentState.ExitCall();
        currentState.Finally();
        currentState = target;
        currentState.EnterCall();
        Changed?.Invoke(newState);
        isInTransition = false;
    }

    private IEnumerator ChangeToNewStateRoutine(StateMapping target, StateTransition transition)
    {
        destinationState = target;

        if (currentState.hasExitRoutine)
        {
            exitRoutine = engine.PrepareRoutine(currentState.ExitRoutine());
            // An Overwrite change never begins the old state's exit routine, but Finally below
            // still runs, so cleanup that must happen on every change belongs there.
            if (transition != StateTransition.Overwrite)
            {
                exitRoutine.Begin();
                yield return exitRoutine;
            }
            exitRoutine = null;
        }
        else
        {
            currentState.ExitCall();
        }

        currentState.Finally();
        // Read from the field and not from the parameter, because a request made during the exit
        // may have changed the destination.
        currentState = destinationState;

        if (currentState.hasEnterRoutine)
        {
            // The enter routine goes on by itself on later frames: the change does not wait for it.
            enterRoutine = engine.PrepareRoutine(currentState.EnterRoutine());
            enterRoutine.Begin();
            enterRoutine = null;
        }
        else
        {
            currentState.EnterCall();
        }

        // Announces the state actually entered, which after a redirect differs from the one this
        // routine was started for.
        if (Changed is not null && currentState.state is T value)
            Changed(value);
        isInTransition = false;
    }

    /// <summary>
    /// Checks once a frame until the change under way is over, then makes the request again from
    /// the start, so it is judged against the state current by then.
    /// </summary>
    private IEnumerator WaitForPreviousTransition(T nextState)
    {
        while (isInTransition)
            yield return null;
        ChangeState(nextState, StateTransition.Safe);
    }

    /// <summary>
    /// Binds the methods that the owner's class and its bases declare, by the state and phase in their names; a
    /// phase that a class declares takes the place of its bases' one, so a family can share its common states.
    /// </summary>
    private void BindPhaseMethods()
    {
        var bound = new HashSet<(string State, string Phase)>();
        // Goes from the most derived class upwards, so the first claim on a state and phase pair
        // is the derived one and a base's method of that name is passed over.
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            BindPhaseMethods(type, bound);
    }

    private void BindPhaseMethods(Type type, HashSet<(string State, string Phase)> bound)
    {
        // DeclaredOnly keeps each step to one class; private methods of a base are found because
        // the walk visits that base itself.
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var names = Enum.GetNames<T>();
        foreach (var method in type.GetMethods(declared))
        {
            if (method.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                continue;
            var parts = method.Name.Split('_');
            // Only the first two parts count, so "Dash_Enter_Fast" binds as Dash's Enter. A state
            // whose own name holds an underscore can never match.
            if (parts.Length < 2 || Array.IndexOf(names, parts[0]) < 0 || !bound.Add((parts[0], parts[1])))
                continue;
            var mapping = stateLookup[Enum.Parse<T>(parts[0])];
            // Only Enter and Exit may be routines. Any other phase listed below that returns
            // IEnumerator fails to bind and throws.
            var isRoutine = method.ReturnType == typeof(IEnumerator);
            switch (parts[1])
            {
                case "Enter":
                    mapping.hasEnterRoutine = isRoutine;
                    if (isRoutine)
                        mapping.EnterRoutine = Bind<Func<IEnumerator>>(method);
                    else
                        mapping.EnterCall = Bind<Action>(method);
                    break;
                case "Exit":
                    mapping.hasExitRoutine = isRoutine;
                    if (isRoutine)
                        mapping.ExitRoutine = Bind<Func<IEnumerator>>(method);
                    else
                        mapping.ExitCall = Bind<Action>(method);
                    break;
                case "Finally":
                    mapping.Finally = Bind<Action>(method);
                    break;
                case "Update":
                    mapping.Update = Bind<Action>(method);
                    break;
                case "LateUpdate":
                    mapping.LateUpdate = Bind<Action>(method);
                    break;
                case "FixedUpdate":
                    mapping.FixedUpdate = Bind<Action>(method);
                    break;
                case "OnCollisionEnter":
                    mapping.OnCollisionEnter = Bind<Action<Collision>>(method);
                    break;
            }
        }
    }

    /// <summary>
    /// Ties the method to this owner instance. A signature that does not fit gives null and so an
    /// exception, which makes a badly declared phase fail when the machine is made and not when the
    /// state is first used.
    /// </summary>
    private TDelegate Bind<TDelegate>(MethodInfo method)
        where TDelegate : Delegate =>
        Delegate.CreateDelegate(typeof(TDelegate), component, method, throwOnBindFailure: false) as TDelegate
        ?? throw new ArgumentException("Unabled to create delegate for method called " + method.Name);
}
