using Varrowind.Engine.Randomness;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>
/// A dashing knight that may leap instead: each attack is, at random, the ground dash or a jump at the hero that
/// flies at the dash speed until it lands.
/// </summary>
[Asks(Animations = ["JumpDashPrepare"])]
public sealed class EnemyJumpingKnight : EnemyDashingKnight
{
    private const int JumpDash = 1;

    /// <summary>Seconds.</summary>
    public float jumpTime = 0.5f;

    /// <summary>Units per second, up, at the leap.</summary>
    public float jumpYSpeed = 400;

    /// <summary>The attack under way: 1 a jump dash, 0 a ground dash.</summary>
    private int dashType;

    private void GroundDashPrepare_Enter()
    {
        dashType = Rng.Range(0, 2);
        PrepareDash(dashType == JumpDash ? "JumpDashPrepare" : "DashPrepare");
    }

    private void GroundDash_Enter()
    {
        if (!StartDash() || Entity is not { } e)
            return;
        if (dashType == JumpDash)
        {
            e.Speed.Y = jumpYSpeed;
            transitionTime = jumpTime;
        }
        else
            transitionTime = DashLength / dashSpeed;
    }

    private void GroundDash_Update()
    {
        if (Entity is not { } e)
            return;
        UpdateGravity(e);
        if (dashType != JumpDash)
        {
            UpdateGroundDash();
            return;
        }
        e.Speed.X = dashSpeed * e.Facing;
        if (e.OnGround())
            ChangeState(States.TransitionToRest);
    }
}
