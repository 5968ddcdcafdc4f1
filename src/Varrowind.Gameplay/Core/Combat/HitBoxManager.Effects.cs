using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Combat;

// The sword's hit effects and the sparks of a strike that meets a wall or the floor.
public sealed partial class HitBoxManager
{
    public const string SwordHitVfx = "Particles/Sword_Hit";
    public const string HitFlashVfx = "Particles/Sword_HitFlash";
    public const string SmallStreakVfx = "Particles/Sword_HitSmallStreak";
    public const string LargeStreakVfx = "Particles/Sword_HitLargeStreak";
    public const string GroundHitSound = "SwordHitHeavy";

    /// <summary>Units ahead of and above the hero where the swing's own effect goes.</summary>
    private const float SwordHitReach = 20;

    /// <summary>Units that the spark ray reaches ahead of the hero.</summary>
    private const float GroundRayLength = 32;

    /// <summary>Units lower that the second spark ray starts, for low walls and steps.</summary>
    private const float GroundRayDrop = 8;

    private Action<SceneObject?>? onEffectArrived;

    /// <summary>The three flashes and streaks of a hit, at that place.</summary>
    private void ShowVfx(Vector3 position)
    {
        PlayEffect(HitFlashVfx, position);
        PlayEffect(SmallStreakVfx, position);
        PlayEffect(LargeStreakVfx, position);
    }

    private void PlayEffect(string address, Vector3 position) =>
        Utils.PlayVFX(address, position, onEffectArrived ??= OnEffectArrived);

    /// <summary>Switches the effect on, facing the way the hero faces.</summary>
    private void OnEffectArrived(SceneObject? effect)
    {
        if (!effect.Exists())
            return;
        effect.SetActive(true);
        var scale = effect.Transform.LocalScale;
        var facing = ownerPlayer is { } hero ? hero.Facing : 1;
        effect.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * Math.Sign(facing) };
    }

    private void PlayGroundHitFx()
    {
        if (ownerPlayer is null || owner is null)
            return;
        var origin = owner.VfxOffsetPosition;
        var direction = ownerPlayer.FacingDir();
        var from = new Vector2(origin.X, origin.Y);
        if (
            !RayCast(from, direction, out var point)
            && !RayCast(from - new Vector2(0, GroundRayDrop), direction, out point)
        )
            return;
        ShowVfx(new Vector3(point, 0));
        GameManager.PlaySound(GroundHitSound);
    }

    private bool RayCast(Vector2 origin, Vector2 direction, out Vector2 point)
    {
        var (count, hits) = Utils.RayCast(origin, direction, GroundRayLength, solidOneWayLayerMask);
        point = count > 0 ? hits[0].Point : default;
        return count > 0;
    }
}
