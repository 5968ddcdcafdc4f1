using Varrowind.Engine.Animation.Clips;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>A sprite clip filed under the key that code plays it by.</summary>
public sealed record AnimationPair(string Key, SpriteClip AnimationClip);
