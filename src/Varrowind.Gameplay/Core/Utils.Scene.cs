/*
 * Finds scene objects by exact, case-sensitive name, and recognises the player and the pet by
 * comparing with the objects that GameManager holds at the time of the call.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core;

public static partial class Utils
{
    /// <summary>The parent or the first descendant of that name, depth first, each child searched before the next.</summary>
    public static SceneObject? FindGameObject(SceneObject? parent, string name)
    {
        if (parent is null)
            return null;
        if (parent.Name == name)
            return parent;
        // With children B and X, where B has its own child X, the X under B is returned.
        foreach (var child in parent.Transform.Children)
            if (FindGameObject(child.SceneObject, name) is { } found)
                return found;
        return null;
    }

    /// <summary>The first direct child of that name.</summary>
    public static SceneObject? FindGameObjectSingleDepth(SceneObject? parent, string name)
    {
        // The parent's own name is not tested here.
        if (parent is null)
            return null;
        foreach (var child in parent.Transform.Children)
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        return null;
    }

    /// <summary>
    /// Without the existence check, a null argument would equal a missing player and pass.
    /// </summary>
    public static bool IsPlayer(SceneObject? go) => go.Exists() && go == GameManager.Me?.PlayerGO;

    public static bool IsPlayer(Collider? collider) => collider.Exists() && IsPlayer(collider.SceneObject);

    public static bool IsPet(SceneObject? go) => go.Exists() && go == GameManager.Me?.PlayerPetGO;

    /// <summary>
    /// Compares only the collider's own object, so one on a pet's child object does not match.
    /// </summary>
    public static bool IsPet(Collider? collider) => collider.Exists() && IsPet(collider.SceneObject);
}
