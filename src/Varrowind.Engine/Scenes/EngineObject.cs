using System.Diagnostics.CodeAnalysis;

namespace Varrowind.Engine.Scenes;

/// <summary>Anything that lives in a scene and can be destroyed: a scene object or a component.</summary>
public abstract class EngineObject
{
    /// <summary>True once the end of the frame in which it was destroyed has passed.</summary>
    public bool IsDestroyed { get; internal set; }
}

/// <summary>The one spelling of "if there is a target": present and not destroyed.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
