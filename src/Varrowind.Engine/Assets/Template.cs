using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Assets;

/// <summary>A scene-object template: a function that builds the object, filed under an address.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public Func<SceneObject> Build { get; } = build;

    public override string ToString() => Name;
}
