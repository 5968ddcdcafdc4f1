/*
 * Keeps the local position, rotation and scale and the links of the tree, and derives the world
 * values from them on demand. A local change goes through MarkDirty, which raises Version, marks
 * the world values stale and tells listeners down the whole subtree; the next read calls Refresh,
 * which works them out parents first. World setters only convert to local values, which are what
 * is really stored. Z is a plain sum down the chain, outside the matrix, so scale and rotation
 * never touch it.
 */
using System.Numerics;

namespace Varrowind.Engine.Scenes;

/// <summary>
/// Where a scene object stands: position, a turn about the screen's axis and scale, relative to its parent.
/// World values are worked out when asked for and kept until this transform or a parent changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// Starts true, so that the first read works the values out instead of returning an empty
    /// matrix.
    /// </summary>
    private bool worldDirty = true;
    private Matrix3x2 world;
    private float worldZ;
    private float worldRotation;
    private Vector2 worldScale;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public ListView<Transform> Children => new(children);

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Counts every change of this transform or of a parent, so that caches can tell when to refresh.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Writing the same value again leaves Version alone and wakes no listener.
            if (localPosition == value)
                return;
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            // Compared without wrapping: going from 10 to 370 counts as a change, though the turn
            // looks the same.
            if (localRotation == value)
                return;
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(world.Translation, worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            // The parent's fields are read directly below, so they must be brought up to date
            // first.
            Parent.Refresh();
            Matrix3x2.Invert(Parent.world, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            // With an unturned parent at (10, 0, 2) of scale 2, the world position (14, 0, 5)
            // becomes the local (2, 0, 3).
            LocalPosition = new Vector3(local, value.Z - Parent.worldZ);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales down the parent chain.</summary>
    public Vector2 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Re-parents, keeping the world position unless told otherwise. A null parent moves to the scene's top level.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        // With the same parent nothing happens, whatever keepWorldPosition says.
        if (parent == Parent)
            return;
        // Walks up from the new parent, which also catches a transform given itself. It runs
        // before any link changes, so a throw leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("a transform cannot become its own descendant");
        // Read before the links change, because Refresh works through Parent. The local scale is
        // not adjusted: an object moved from the top level under a parent of scale 2 doubles in
        // size.
        var worldPosition = Position;
        var worldRot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // Needed even when the position is restored below: those setters do nothing if the local
        // value comes out equal, yet the world values now hang on another parent.
        MarkDirty();
        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRot;
        }
        // Comes last, so that the scene sees the finished links and position.
        SceneObject.OnParentChanged();
    }

    /// <summary>
    /// A transform counts as a child of itself here.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    /// <summary>The first direct child of that name.</summary>
    public Transform? Find(string name)
    {
        // SetParent adds at the end, so among equal names the one attached earliest is found.
        foreach (var child in children)
            if (child.SceneObject.Name == name)
                return child;
        return null;
    }

    /// <summary>
    /// Goes down the subtree even where the values are already stale, since Version and the
    /// listeners must follow each change, read or not.
    /// </summary>
    private void MarkDirty()
    {
        Version++;
        if (!worldDirty)
            worldDirty = true;
        SceneObject.OnTransformChanged();
        foreach (var child in children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        // A fresh transform has fresh parents, because Refresh updates the parent first and
        // MarkDirty reaches all descendants. So its own flag is enough.
        if (!worldDirty)
            return;
        // Scale applies first, then rotation, then translation. With scale 2, a turn of 90 and
        // position (5, 0), the point (1, 0) goes to (2, 0), (0, 2) and then (5, 2).
        var local =
            Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (Parent is null)
        {
            world = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            worldScale = new Vector2(localScale.X, localScale.Y);
        }
        else
        {
            Parent.Refresh();
            world = local * Parent.world;
            worldZ = Parent.worldZ + localPosition.Z;
            // A parent mirrored on one axis reverses the sense of turning: under scale (-1, 1) and
            // rotation 0, a local 30 reads as -30. Mirrored on both axes, the product is positive
            // and the sense stays.
            var mirrored = Parent.worldScale.X * Parent.worldScale.Y < 0;
            worldRotation = Parent.worldRotation + (mirrored ? -localRotation : localRotation);
            // Multiplied axis by axis; the local rotation takes no part.
            worldScale = Parent.worldScale * new Vector2(localScale.X, localScale.Y);
        }
        worldDirty = false;
    }
}
