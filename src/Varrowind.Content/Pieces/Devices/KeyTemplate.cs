using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>A key hanging in the air over its tile, that the hero knows by its tag and takes by touching it.</summary>
internal static class KeyTemplate
{
    private const float Reach = 8;

    /// <summary>Units above the floor where the key hangs, at the height of the hero's hands.</summary>
    private const float Height = 10;

    public static SceneObject Key(LevelCell cell, KeyColour key)
    {
        var foot = LevelProps.Foot(cell);
        return new SceneObject(key.Tag, GameLayers.FloatingCoins)
            .Tagged(key.Tag)
            .With(
                new CircleCollider(Reach) { IsTrigger = true },
                new SpriteRenderer(key.Sprite) { SortingLayer = LevelProps.PickupLayer }
            )
            .At(foot.X, foot.Y + Height);
    }
}
