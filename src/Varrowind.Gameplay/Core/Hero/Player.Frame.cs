/*
 * Advances the hero by one frame in two halves, with the state's update between them. The first
 * half counts timers down, tests the ground and reads the controls into fields such as moveX and
 * jumpIsInsideBuffer, which the states then use to set Speed. The second plays landing feedback,
 * moves the hero and refreshes the sprite. Both halves do nothing in the Respawn state, so the
 * timers and input fields here stay as they were until it ends.
 */
using System.Numerics;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>The two halves of the hero's frame around the state's update: timers and input, then the move.</summary>
public sealed partial class Player
{
    /// <summary>Units above the feet where the landing dust rises.</summary>
    private const float LandDustHeight = 36;

    private const string LandDustEffect = "Particles/Dust_Fall_Land_Detailed";

    private static InputManager? Controls => InputManager.Me;

    private bool IsDead => fsm?.CurrentStateMap.state is States.Respawn;

    /// <summary>Timers, the ground test and this frame's input, before the state's update.</summary>
    private void RegularUpdate1()
    {
        if (IsDead)
            return;
        var dt = Time.DeltaTime;
        wasOnGround = onGround;
        onGround = OnGround();
        if (varJumpTimer > 0)
            varJumpTimer -= dt;
        // Fall sets wallSlideDir during the state's update, so a value here means the hero was
        // sliding last frame. The slide time is charged for it, and the direction is cleared for
        // Fall to establish again.
        if (wallSlideDir != 0)
        {
            wallSlideTimer = MathF.Max(wallSlideTimer - dt, 0);
            wallSlideDir = 0;
        }
        if (dashCooldownTimer > 0)
            dashCooldownTimer -= dt;
        if (onGround)
        {
            numJumpsPerformed = 0;
            wallSlideTimer = WallSlideTime;
            jumpGraceTimer = JumpGraceTime;
            // Marks earlier presses as used, so that one made before walking off a ledge does not
            // become an air jump. A press in this frame raises curJumpId further down and still
            // counts.
            lastJumpId = curJumpId;
            canStick = true;
            sticking = false;
        }
        else
        {
            if (jumpGraceTimer > 0)
                jumpGraceTimer -= dt;
            if (!CheckColInDir(Vector2.UnitX, solid_layer) && !CheckColInDir(-Vector2.UnitX, solid_layer))
            {
                canStick = true;
                sticking = false;
            }
        }
        if (sticking && stickTimer > 0)
        {
            stickTimer -= dt;
            if (stickTimer <= 0)
                sticking = false;
        }
        if (jumpIsInsideBuffer)
            jumpBufferTimer -= dt;
        var pressed = JumpPressed;
        if (pressed)
        {
            jumpBufferTimer = JumpBufferTime;
            curJumpId++;
        }
        // Without a buffer time a press lasts for this frame only; with one, say 0.1 seconds, it
        // stays pending until the timer runs out or Jump zeroes it.
        jumpIsInsideBuffer = JumpBufferTime <= 0 ? pressed : jumpBufferTimer > 0;
        lastMoveX = moveX;
        moveX = Controls?.GetHorizDirection() ?? 0;
        moveY = Controls?.GetVertDirection() ?? 0;
        if (meleeAttackCooldownTimer > 0)
            meleeAttackCooldownTimer -= dt;
        if (bowAttackCooldownTimer > 0)
            bowAttackCooldownTimer -= dt;
    }

    /// <summary>Landing feedback, the move and the sprite, after the state's update.</summary>
    private void RegularUpdate2()
    {
        if (IsDead)
            return;
        if (onGround && !wasOnGround && Speed.Y <= 0)
        {
            SetSpriteScale(spriteScaleLand, true);
            GameManager.PlaySound("JumpLanded");
        }
        // Copied before falling is renewed, so the dust below rises in the frame where a downward
        // speed has ended on the ground.
        wasFalling = falling;
        falling = Speed.Y < 0;
        if (wasFalling && onGround && !falling)
        {
            var p = Transform.Position;
            Utils.PlayVFX(LandDustEffect, new Vector3(p.X, p.Y + LandDustHeight, p.Z));
        }
        if (droppingThrough)
            MoveDroppingThroughPlank();
        else
            MoveActor();
        UpdateSprite();
        if (CollisionSelf(solid_layer))
            Transform.Position += Vector3.UnitY;
        if (moveX == 0)
            pushing = false;
    }

    private static bool JumpPressed => Controls?.GetJumpDown() ?? false;

    private static bool JumpHeld => Controls?.GetJump() ?? false;

    private static bool DashPressed => Controls?.GetDashDown() ?? false;

    private static bool AttackPressed => Controls?.GetMeleeAttackDown() ?? false;

    private static bool ThrowPressed => Controls?.GetRangedAttackDown() ?? false;
}
