using System.Numerics;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>What the hero looks like each frame: facing, the animation of its state, squash and lean.</summary>
public sealed partial class Player
{
    /// <summary>Seconds past a squash's time during which it is still eased, so that it ends exactly at rest.</summary>
    private const float SpriteScaleSettleExtra = 0.1f;

    /// <summary>Seconds past a lean's time during which it is still eased.</summary>
    private const float RotationSettleExtra = 1;

    private const float FullTurn = 360;
    private const float HalfTurn = 180;

    private void UpdateSprite()
    {
        var state = State;
        if (state != States.Dash)
        {
            LerpSpriteScale();
            LerpSpriteHolderRotation();
        }
        var scale = Transform.LocalScale;
        if (scale.X != Facing)
            SetLocalScale(new Vector3(Facing, scale.Y, scale.Z));
        switch (state)
        {
            case States.LadderClimb:
                PlayAnim("Idle", true);
                SetSpriteHolderZRotation(0);
                break;
            case States.Cast:
                PlayAnim("Cast", true);
                break;
            case States.Attack:
                PlayAnim("Attack", true);
                break;
            case States.Dash:
                PlayWithRunLean("Dash");
                break;
            case var _ when !onGround:
                PlayAnim(
                    wallSlideDir != 0 ? "WallSlide"
                        : Speed.Y > 0 ? "Jump"
                        : "Fall",
                    true
                );
                SetSpriteHolderZRotation(0);
                break;
            case States.Ducking:
                PlayAnim("Ducking", true);
                break;
            case var _ when moveX == 0:
                PlayAnim("Idle", true);
                SetSpriteHolderZRotation(0);
                break;
            case var _ when pushing:
                PlayAnim("Push", true);
                break;
            default:
                PlayWithRunLean("Run");
                break;
        }
    }

    /// <summary>The lean sets in when the clip starts or the input turns.</summary>
    private void PlayWithRunLean(string key)
    {
        if (PlayAnim(key, true) || moveX != lastMoveX)
            SetSpriteHolderZRotation(MovementRotationAngleZ);
    }

    /// <summary>Squashes the picture at once; it relaxes back to (1, 1) by the curve or the easing.</summary>
    public void SetSpriteScale(Vector2 scale, bool useCurve)
    {
        if (SpriteHolder is { } holder)
            holder.LocalScale = new Vector3(scale.X, scale.Y, 1);
        UseCurveForEasing = useCurve;
        targetSpriteScale = scale;
        spriteScaleSetTime = Time.Now;
    }

    private void LerpSpriteScale()
    {
        var elapsed = Time.Now - spriteScaleSetTime;
        if (SpriteHolder is not { } holder || elapsed > TotalSpriteScaleTime + SpriteScaleSettleExtra)
            return;
        var t = MathF.Min(elapsed, TotalSpriteScaleTime) / TotalSpriteScaleTime;
        var e =
            UseCurveForEasing && SpriteScaleCurve is { } curve
                ? curve.Evaluate(t)
                : Ease.InOut(SpriteScaleEasingType, t);
        var scale = targetSpriteScale + (Vector2.One - targetSpriteScale) * e;
        holder.LocalScale = new Vector3(scale.X, scale.Y, 1);
    }

    /// <summary>Leans the picture toward z degrees from wherever it is now.</summary>
    public void SetSpriteHolderZRotation(float z)
    {
        if (MathF.Abs(z - targetRotationZ) <= float.Epsilon)
            return;
        var current = SpriteHolder?.LocalRotation ?? 0;
        startRotationZ = ((current % FullTurn) + FullTurn) % FullTurn;
        spriteHolderZRotationSetTime = Time.Now;
        targetRotationZ = z;
    }

    private void LerpSpriteHolderRotation()
    {
        var elapsed = Time.Now - spriteHolderZRotationSetTime;
        if (SpriteHolder is not { } holder || elapsed > TotalRotationTimeZ + RotationSettleExtra)
            return;
        var t = MathF.Min(elapsed, TotalRotationTimeZ) / TotalRotationTimeZ;
        var a = Math.Clamp(Ease.Out(RotationZEasingType, t), 0, 1);
        holder.LocalRotation = startRotationZ + ShortestArc(startRotationZ, targetRotationZ) * a;
    }

    /// <summary>Degrees from one angle to another the short way round, in (−180, 180].</summary>
    private static float ShortestArc(float from, float to)
    {
        var d = (to - from) % FullTurn;
        if (d > HalfTurn)
            d -= FullTurn;
        else if (d <= -HalfTurn)
            d += FullTurn;
        return d;
    }
}
