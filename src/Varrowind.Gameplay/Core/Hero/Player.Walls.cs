using System.Numerics;
using Varrowind.Engine;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>The wall jump and the probe that allows it.</summary>
public sealed partial class Player
{
    /// <summary>Units beyond the check distance that the probe reaches, and its inset at the top and bottom.</summary>
    private const float WallProbeExtra = 0.5f;

    private const float WallProbeInset = 1;

    /// <summary>A solid wall within the check distance on that side, 1 right or −1 left.</summary>
    public bool WallJumpCheck(int dir)
    {
        var b = myCollider?.Bounds ?? default;
        var reach = WallProbeExtra + WallJumpCheckDist;
        var (from, to) = dir switch
        {
            1 => (
                new Vector2(b.Max.X, b.Max.Y - WallProbeInset),
                new Vector2(b.Max.X + reach, b.Min.Y + WallProbeInset)
            ),
            -1 => (
                new Vector2(b.Min.X - reach, b.Max.Y - WallProbeInset),
                new Vector2(b.Min.X, b.Min.Y + WallProbeInset)
            ),
            _ => (Vector2.Zero, Vector2.Zero),
        };
        return Runtime.Current.Physics.OverlapArea(from, to, wallJumpCastResults, solid_layer) > 0;
    }

    /// <summary>
    /// A jump off a wall, away from it. The press stays unspent, so an available air jump follows on the next
    /// frame.
    /// </summary>
    public void WallJump(int dir)
    {
        jumpGraceTimer = 0;
        jumpBufferTimer = 0;
        wallSlideTimer = WallSlideTime;
        jumpIsInsideBuffer = false;
        varJumpTimer = VariableJumpTime;
        numJumpsPerformed = 0;
        varJumpSpeed = JumpSpeed;
        Speed = new Vector2(WallJumpHSpeed * dir, JumpSpeed);
        SetSpriteScale(spriteScaleJump, true);
        GameManager.PlaySound("Footstep");
    }
}
