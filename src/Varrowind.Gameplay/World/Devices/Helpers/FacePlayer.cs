using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Devices.Helpers;

/// <summary>Turns its object to face the hero, looking at most every 0.2 s.</summary>
public sealed class FacePlayer : Component
{
    /// <summary>Game seconds between two looks.</summary>
    public const float CheckSeconds = 0.2f;

    public SceneObject? player;

    /// <summary>Game time of the next look.</summary>
    public float timeToSkip;

    protected override void Start() => player = GameManager.Me?.PlayerGO;

    protected override void Update()
    {
        if (Time.Now < timeToSkip)
            return;
        timeToSkip = Time.Now + CheckSeconds;
        if (!player.Exists())
            player = GameManager.Me?.PlayerGO;
        if (!player.Exists())
            return;
        // A hero straight above counts as on the right.
        var wanted = player.Transform.Position.X - Transform.Position.X >= 0 ? 1 : -1;
        var scale = Transform.LocalScale;
        if (Math.Sign(scale.X) != wanted)
            Transform.LocalScale = scale with { X = wanted * Math.Abs(scale.X) };
    }
}
