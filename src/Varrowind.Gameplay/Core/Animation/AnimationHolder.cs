using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>A character's sprite clips by key, filed from the template's list when it wakes.</summary>
public sealed class AnimationHolder : Component
{
    public AnimationPair[] Animations = [];

    private readonly Dictionary<string, SpriteClip> dictAnimations = new(StringComparer.Ordinal);

    /// <summary>The clip filed under the key, or none.</summary>
    public SpriteClip? GetAnimation(string key) => dictAnimations.GetValueOrDefault(key);

    protected override void Awake()
    {
        foreach (var pair in Animations)
            if (!dictAnimations.TryAdd(pair.Key, pair.AnimationClip))
                // A template error: the first clip of the key is kept, and the rest of the table still works.
                Log.Fault($"{Name}: a second animation has the key {pair.Key} and cannot be added");
    }
}
