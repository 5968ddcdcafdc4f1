using System.Diagnostics.CodeAnalysis;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>"If there is a transform", for references that can outlive their object.</summary>
internal static class TransformPresence
{
    public static bool Exists([NotNullWhen(true)] this Transform? transform) =>
        transform is not null && transform.SceneObject.Exists();
}
