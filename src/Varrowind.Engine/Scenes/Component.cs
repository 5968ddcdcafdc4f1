using System.Collections;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;

namespace Varrowind.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls only the steps that a class overrides,
/// so a component with nothing to do in a pass costs nothing in it.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject SceneObject =>
        owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool HasOwner => owner is not null;

    internal bool Awoken { get; set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>This component's place in each pass list, or -1.</summary>
    internal int[] PassSlots { get; } = [-1, -1, -1, -1, -1, -1, -1];

    internal int RoutineCount { get; set; }

    internal bool Started { get; set; }

    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool Live { get; set; }

    internal ComponentTraits Traits { get; private set; } = ComponentTraits.None;

    private bool updatesHeld;

    /// <summary>
    /// Whether the per-frame pass goes by without stepping the component, which keeps its place in it, so that it
    /// steps in its old order once this is cleared.
    /// </summary>
    protected bool UpdatesHeld
    {
        get => updatesHeld;
        set
        {
            if (updatesHeld == value)
                return;
            updatesHeld = value;
            owner?.Scene?.OnUpdatesHeld(this);
        }
    }

    internal bool HoldsUpdates => updatesHeld;

    /// <summary>Whether this frame's per-frame pass has come to the component already.</summary>
    protected bool PassedThisFrame => owner?.Scene?.PassedUpdate(this) ?? false;

    /// <summary>A disabled component keeps its state and routines but gets no steps.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.Scene?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, woken and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {owner.Name}");
        owner = target;
        Traits = ComponentTraitsOf.Find(GetType());
    }

    /// <summary>Once, when its object is first active.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame step, while active.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    /// <summary>After every component's per-frame step and the routines.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>The animation pass: skeletons and clips advance here.</summary>
    protected internal virtual void Animate() { }

    /// <summary>The camera pass, after everything has moved.</summary>
    protected internal virtual void UpdateCamera() { }

    /// <summary>The editor's drawing: runs each frame only while the debug drawing is switched on.</summary>
    protected internal virtual void DrawGizmos() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Starts a routine on this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Current.Routines.Start(this, body);

    /// <summary>A routine on this component that has not run yet: hold it, then Begin it.</summary>
    public Routine PrepareRoutine(IEnumerator body) => Runtime.Current.Routines.Prepare(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => $"{(owner is null ? "?" : owner.Name)} ({GetType().Name})";
}
