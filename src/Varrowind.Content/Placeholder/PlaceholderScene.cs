using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Placeholder;

/// <summary>The first scene until the real one arrives: a dusk-blue screen and a square to move.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";
    public static readonly Color Background = Color.FromHex("#31334b");

    public static SceneDefinition Define(Action<PlaceholderBlock> built) =>
        new(
            Name,
            () =>
            {
                new SceneObject("Block").With(new PlaceholderBlock(), out var block);
                built(block);
            }
        );
}
