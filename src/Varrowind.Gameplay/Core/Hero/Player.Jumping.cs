using System.Numerics;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>
/// Jumps: the variable height, the ground grace, the press buffer, air jumps, dropping through planks and the
/// spring bounce. Presses are counted so that one press makes at most one ground or air jump.
/// </summary>
public sealed partial class Player
{
    /// <summary>Units above the feet where the jump's dust rises.</summary>
    private const float JumpDustHeight = 20;

    private const string JumpDustEffect = "Particles/Dust_Jump";
    private const string JumpFixMessage = "Jump fix triggered!";

    /// <summary>Set by a drop through a plank until the hero is out of it.</summary>
    private bool droppingThrough;

    /// <summary>The jump handling that the normal, strike and cast states share.</summary>
    private void UpdateJumping()
    {
        if (varJumpTimer > 0)
        {
            if (JumpHeld)
                Speed.Y = MathF.Max(Speed.Y, varJumpSpeed);
            else
                varJumpTimer = 0;
        }
        if (JumpPressed && !jumpIsInsideBuffer)
        {
            jumpIsInsideBuffer = true;
            curJumpId++;
            GameManager.ShowGlobalMessage(null, JumpFixMessage);
        }
        if (DropThroughOneWay())
            return;
        if (jumpIsInsideBuffer)
        {
            if (onGround || jumpGraceTimer > 0)
            {
                lastJumpId = curJumpId;
                Jump();
                return;
            }
            if (wallJumpEnabled)
            {
                if (WallJumpCheck(-1))
                {
                    WallJump(1);
                    return;
                }
                if (WallJumpCheck(1))
                {
                    WallJump(-1);
                    return;
                }
            }
        }
        if (!onGround && lastJumpId != curJumpId && numJumpsPerformed < NumJumpsAllowedInAir)
        {
            lastJumpId = curJumpId;
            Jump();
        }
    }

    /// <summary>Down and a pending press on a plank with no solid under it drops the hero into it; true when it did.</summary>
    private bool DropThroughOneWay()
    {
        if (!onGround || moveY >= 0 || !jumpIsInsideBuffer)
            return false;
        var down = -Vector2.UnitY;
        if (!CheckColInDir(down, oneway_layer) || CheckColInDir(down, solid_layer))
            return false;
        onGround = false;
        jumpGraceTimer = 0;
        jumpBufferTimer = 0;
        jumpIsInsideBuffer = false;
        lastJumpId = curJumpId;
        Transform.Position -= Vector3.UnitY;
        droppingThrough = true;
        return true;
    }

    /// <summary>
    /// The move of a hero on its way down through a plank. The mover would lift a falling hero whose feet are
    /// inside a plank straight back onto it, so until the plank is left behind the fall is stopped by solid ground
    /// alone.
    /// </summary>
    private void MoveDroppingThroughPlank()
    {
        var p = MoveHorizontal(Transform.Position);
        if (!DoesOverlapOnewayLayer() || Speed.Y > 0)
        {
            droppingThrough = false;
            Transform.Position = MoveVertical(p);
            return;
        }
        var y = p.Y + Speed.Y * Time.DeltaTime;
        if (DoesOverlapColliderSizedBoxAtPosition(p.X, y, solid_layer))
        {
            droppingThrough = false;
            Transform.Position = MoveVertical(p);
            return;
        }
        Transform.Position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>A ground or air jump; it leaves the press ids to its callers.</summary>
    public void Jump()
    {
        jumpGraceTimer = 0;
        jumpBufferTimer = 0;
        wallSlideTimer = WallSlideTime;
        jumpIsInsideBuffer = false;
        varJumpSpeed = JumpSpeed;
        numJumpsPerformed++;
        varJumpTimer = VariableJumpTime;
        Speed.X += JumpHBoost * moveX;
        Speed.Y = JumpSpeed;
        SetSpriteScale(spriteScaleJump, false);
        var p = Transform.Position;
        Utils.PlayVFX(JumpDustEffect, new Vector3(p.X, p.Y + JumpDustHeight, p.Z));
        GameManager.PlaySound("Jump");
    }

    /// <summary>
    /// A spring pad's launch. The grace time is refilled, so a press soon after it is a ground jump at the
    /// plain jump speed.
    /// </summary>
    public void ResetNumJumpsPerformed() => numJumpsPerformed = 0;

    public void SpringBounce()
    {
        Speed = new Vector2(0, SpringJumpSpeed);
        wallSlideTimer = WallSlideTime;
        jumpGraceTimer = JumpGraceTime;
        varJumpSpeed = SpringJumpSpeed;
        varJumpTimer = SpringJumpVariableTime;
        SetSpriteScale(spriteScaleJump, true);
    }
}
