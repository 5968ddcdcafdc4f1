using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Content.Effects;

/// <summary>
/// Builds an effect: a root that ties its particle systems together and hands itself back to the pool when they have
/// stopped, each system on a child of its own.
/// </summary>
internal static class Effect
{
    /// <summary>Effects draw over the actors and the ground they stand on.</summary>
    public const int SortingLayer = 3;

    public static SceneObject Of(string name, params ReadOnlySpan<ParticleSystem> systems)
    {
        var root = new SceneObject(name).With(new ParticleEffect(), new ParticlePlayback());
        var part = 0;
        foreach (var system in systems)
        {
            system.SortingLayer = SortingLayer;
            // Later systems draw over earlier ones: a flash over its smoke.
            system.SortingOrder = part;
            root.WithChildren(new SceneObject($"{name}.{++part}").With(system));
        }
        return root;
    }
}
