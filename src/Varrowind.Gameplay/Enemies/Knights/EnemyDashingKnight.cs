using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>
/// A knight that is its own weapon: with the hero within reach it crouches and throws itself along the ground at
/// him, shouting, and its body hurts while it dashes. It dashes again after every rest, with no cooldown.
/// </summary>
[Asks(Animations = ["DashPrepare", "Dash"], Sounds = [DashSound])]
public class EnemyDashingKnight : Knight<EnemyDashingKnight.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        Walk = 2,
        GroundDashPrepare = 3,
        GroundDash = 4,
        Knockback = 5,
        Dead = 6,
    }

    public const string DashSound = "Shout";

    private const float DashPrepareTime = 0.6f;

    /// <summary>Units that a ground dash covers at its full speed.</summary>
    protected const float DashLength = 112;

    /// <summary>Units per second.</summary>
    public float dashSpeed = 160;

    protected override States FirstState => States.Walk;

    private void Rest_Update()
    {
        UpdateRest();
        if (restTimer < 0)
            ChangeState(States.Walk);
    }

    private void Walk_Update()
    {
        if (Entity?.IsInAttackRange() == true)
            ChangeState(States.GroundDashPrepare);
        Patrol();
    }

    private void GroundDashPrepare_Enter() => PrepareDash("DashPrepare");

    /// <summary>Raises the dust and crouches for the dash with its clip.</summary>
    protected void PrepareDash(string animation)
    {
        if (dustParticles is { } dust)
            dust.SetActive(true);
        StopAndStart(DashPrepareTime, animation);
    }

    private void GroundDashPrepare_Update() => FaceTargetUntil(States.GroundDash);

    private void GroundDash_Enter()
    {
        if (StartDash())
            transitionTime = DashLength / dashSpeed;
    }

    /// <summary>Turns to the hero and sets off shouting, hurting by contact; false, and back to rest, without a hero.</summary>
    protected bool StartDash()
    {
        if (GameManager.Me?.Player is null || Entity is not { } e)
        {
            ChangeState(States.Rest);
            return false;
        }
        PlayAnim("Dash");
        UpdateTargetFacing(e);
        GameManager.PlaySound(DashSound);
        ShouldDamagePlayerOnContact = true;
        return true;
    }

    private void GroundDash_Update() => UpdateGroundDash();

    /// <summary>Speeds along the ground toward the dash speed until the dash's time is past.</summary>
    protected void UpdateGroundDash()
    {
        if (Entity is { } e)
            UpdateMovementGroundDash(e, dashSpeed);
        After(States.TransitionToRest);
    }

    private void GroundDash_Exit()
    {
        ShouldDamagePlayerOnContact = false;
        if (Entity is { } e)
            SetMovementStatic(e);
    }
}
