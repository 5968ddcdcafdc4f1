using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Enemies.Sensors;

/// <summary>A circle that tells its owner whether the hero, or an enemy, is near.</summary>
public sealed class VisionRange : Component
{
    /// <summary>Units.</summary>
    public float radius = 50;
}
