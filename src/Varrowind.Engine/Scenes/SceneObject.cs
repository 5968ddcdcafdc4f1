/*
 * Holds one object of the scene graph with its components, and passes its changes on. Activity
 * changes, from SetActive or from a new parent, go to the scene's RefreshActivity, while movement
 * comes from the Transform and goes to the components that implement ITransformListener. The
 * constructor hands the object to the current runtime's scene, so Runtime.Current must be usable
 * before one is built. The chainable methods return the object itself, so that a whole tree can be
 * written as one expression.
 */
using System.Numerics;

namespace Varrowind.Engine.Scenes;

/// <summary>A thing in the scene: a name, a layer, a tag, a transform and a few components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    /// <summary>
    /// Made when the first listener is added, so an object without listeners costs one null test
    /// per move.
    /// </summary>
    private List<ITransformListener>? transformListeners;
    private bool activeSelf = true;

    public SceneObject(string name, int layer = 0)
    {
        Name = name;
        Layer = layer;
        Transform = new Transform(this);
        // Comes last, so that the scene receives an object whose name, layer and transform are
        // already set.
        Runtime.Current.Scene.Adopt(this);
    }

    public string Name { get; set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public ListView<Component> Components => new(components);

    internal Scene? Scene { get; set; }

    /// <summary>Made inside a template and not yet handed to the scene.</summary>
    internal bool Unborn { get; set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>Its place in the scene's list of objects, or -1.</summary>
    internal int SceneIndex { get; set; } = -1;

    /// <summary>Kept when another scene is loaded.</summary>
    public bool Persistent { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        // Without a scene only the flag is kept.
        Scene?.RefreshActivity(this);
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        // Attach runs before the lists change, so if it throws, the object holds what it held
        // before. The scene is told last, when lookups here already find the component.
        component.Attach(this);
        components.Add(component);
        if (component is ITransformListener listener)
            (transformListeners ??= []).Add(listener);
        Scene?.OnComponentAdded(component);
        return component;
    }

    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            AddComponent(component);
        return this;
    }

    public SceneObject With<T>(T component, out T added)
        where T : Component
    {
        added = AddComponent(component);
        return this;
    }

    /// <summary>Runs once the whole template is built, before anything in it wakes; at once outside a template.</summary>
    public SceneObject Wire(Action wiring)
    {
        Runtime.Current.Scene.Wire(wiring);
        return this;
    }

    /// <summary>
    /// The children keep their local values, so At means relative to the parent: a child at (1, 0)
    /// under an unturned, unscaled parent at (5, 0) stands at (6, 0) in the world.
    /// </summary>
    public SceneObject WithChildren(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform, keepWorldPosition: false);
        return this;
    }

    public SceneObject At(float x, float y, float z = 0)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>
    /// The first match in the order of adding wins. Components waiting for destruction are still
    /// listed, so they are passed over here.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.PendingDestroy)
                return match;
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.PendingDestroy)
                results.Add(match);
    }

    /// <summary>This object first, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object hides its whole subtree. One that has no scene or is unborn is
        // searched anyway, since ActiveInHierarchy starts out false.
        if (!includeInactive && !ActiveInHierarchy && Scene is not null && !Unborn)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        // Tested again at each level, so an inactive child drops its own branch while its siblings
        // are still searched.
        if (!includeInactive && !ActiveInHierarchy && Scene is not null && !Unborn)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself, and does not look at activity.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Destroyed at the end of this frame, or after a delay of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0) =>
        Runtime.Current.Scene.Destroy(target, delaySeconds);

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        if (component is ITransformListener listener)
            transformListeners?.Remove(listener);
    }

    /// <summary>
    /// Called by the transform after it has marked its world values stale. The list must not change
    /// during the loop: a listener that adds or removes a listener component on this object makes
    /// the enumeration throw.
    /// </summary>
    internal void OnTransformChanged()
    {
        if (transformListeners is null)
            return;
        foreach (var listener in transformListeners)
            listener.OnTransformChanged();
    }

    /// <summary>
    /// An object's activity depends on its parents too, so a move in the tree is reported like
    /// SetActive.
    /// </summary>
    internal void OnParentChanged() => Scene?.RefreshActivity(this);

    public override string ToString() => Name;
}

/// <summary>A component that must hear at once when its object or a parent moves.</summary>
public interface ITransformListener
{
    /// <summary>
    /// Comes in the middle of the change, before the children are marked. One SetParent can call it
    /// up to three times, the first time before the old world position is restored.
    /// </summary>
    void OnTransformChanged();
}
