using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.StateMachines;

/// <summary>
/// Calls every state machine of its object: each frame the first hook, the current state's per-frame method and the
/// second hook; after all frame updates and each physics step the state's after-frame and physics-step methods.
/// </summary>
public sealed class StateMachineRunner : Component
{
    public readonly List<IStateMachine> stateMachineList = [];

    /// <summary>Makes and registers a machine over the component's methods.</summary>
    public StateMachine<T> Initialize<T>(
        Component component,
        Action? regularUpdate1 = null,
        Action? regularUpdate2 = null
    )
        where T : struct, Enum
    {
        var machine = new StateMachine<T>(this, component, regularUpdate1, regularUpdate2);
        stateMachineList.Add(machine);
        return machine;
    }

    protected override void Update()
    {
        // The count is read at every step, so a machine registered during the pass runs in it.
        for (var i = 0; i < stateMachineList.Count; i++)
        {
            var machine = stateMachineList[i];
            machine.RegularUpdate1?.Invoke();
            if (IsRunnable(machine))
                machine.CurrentStateMap.Update();
            machine.RegularUpdate2?.Invoke();
        }
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < stateMachineList.Count; i++)
            if (IsRunnable(stateMachineList[i]))
                stateMachineList[i].CurrentStateMap.LateUpdate();
    }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < stateMachineList.Count; i++)
            if (IsRunnable(stateMachineList[i]))
                stateMachineList[i].CurrentStateMap.FixedUpdate();
    }

    private static bool IsRunnable(IStateMachine machine) => !machine.IsInTransition && machine.Component.Enabled;
}
