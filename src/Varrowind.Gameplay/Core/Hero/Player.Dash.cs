using System.Collections;
using System.Numerics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>The dash: a short burst at a fixed speed in the input's direction, timed by its own routine.</summary>
public sealed partial class Player
{
    /// <summary>Directions this short or shorter count as none.</summary>
    private const float ShortestDirection = 1e-5f;

    /// <summary>Seconds of invincibility beyond the dash itself, when the equipment gives it.</summary>
    private const float DashInvincibilityExtra = 0.2f;

    /// <summary>A downward dash on the ground runs along it at twice the dash's horizontal part.</summary>
    private const float GroundDashFactor = 2;

    /// <summary>Units above the feet where the dash's dust shows.</summary>
    private const float DashDustHeight = 8;

    private const string DashDustEffect = "Particles/Dust_Dash";

    private Action<SceneObject?>? activateFacingWay;

    /// <summary>Switches an arriving effect on, mirrored when the hero faces left; made once, used by every dash and hit.</summary>
    private Action<SceneObject?> ActivateFacingWay => activateFacingWay ??= ActivateMirrored;

    /// <summary>
    /// The machine starts this and completes the change at once; the routine ends the dash by itself, even when
    /// another state has taken over meanwhile.
    /// </summary>
    private IEnumerator Dash_Enter()
    {
        dashCooldownTimer = DashCooldown;
        Speed = Vector2.Zero;
        DashDir = Vector2.Zero;
        var d = DashInput();
        DashDir = d;
        Speed = d * DashSpeed;
        if (d.X != 0)
            Facing = d.X < 0 ? -1 : 1;
        var alongGround = d.Y < 0 && onGround;
        if (alongGround)
        {
            DashDir = new Vector2(d.X < 0 ? -1 : 1, 0);
            Speed = new Vector2(GroundDashFactor * d.X * DashSpeed, 0);
        }
        if (alongGround || d is { X: not 0, Y: 0 })
            SetSpriteScale(spriteScaleLand, true);
        else if (d is { X: 0, Y: not 0 })
            SetSpriteScale(spriteScaleJump, true);
        GameManager.PlaySound("Jump");
        var p = Transform.Position;
        Utils.PlayVFX(DashDustEffect, new Vector3(p.X, p.Y + DashDustHeight, p.Z), ActivateFacingWay);
        if (IsInvincibleWhileDashing && healthBase is { } health)
            health.SetInvincible(DashTime + DashInvincibilityExtra);

        yield return Wait.Seconds(DashTime);
        yield return null;

        if (DashDir.Y >= 0)
            Speed = DashDir * EndDashSpeed;
        if (Speed.Y > 0)
            Speed.Y *= EndDashUpMult;
        ChangeState(States.Normal);
    }

    /// <summary>Ends a running dash cooldown at once; true when there was one to end.</summary>
    public bool UseRefillDash()
    {
        if (dashCooldownTimer <= 0)
            return false;
        dashCooldownTimer = 0;
        return true;
    }

    private void Dash_Exit() => SetSpriteScale(spriteScaleLand, true);

    /// <summary>The input's direction, normalised: the facing way with none, up and forward for up on the ground.</summary>
    private Vector2 DashInput()
    {
        var d = (moveX, moveY) switch
        {
            (0, 0) => new Vector2(Facing, 0),
            (0, 1) when onGround => new Vector2(Facing, 1),
            _ => new Vector2(moveX, moveY),
        };
        var length = d.Length();
        return length <= ShortestDirection ? Vector2.Zero : d / length;
    }

    private void ActivateMirrored(SceneObject? effect)
    {
        if (!effect.Exists())
            return;
        effect.SetActive(true);
        // A pooled copy may come back mirrored from its last use.
        var scale = effect.Transform.LocalScale;
        var x = MathF.Abs(scale.X);
        effect.Transform.LocalScale = new Vector3(Facing < 0 ? -x : x, scale.Y, scale.Z);
    }
}
