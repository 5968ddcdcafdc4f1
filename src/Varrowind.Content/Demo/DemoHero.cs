using System.Numerics;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Content.Demo;

/// <summary>
/// The hero of the first scene: the actor's mover under a plain run and jump, steered by the input actions, with
/// the rig's idle, run, jump and fall.
/// </summary>
internal sealed class DemoHero : Actor
{
    private const float RunSpeed = 105;
    private const float RunAcceleration = 1000;
    private const float AirFactor = 0.65f;
    private const float Gravity = 900;
    private const float MostFallSpeed = -160;

    /// <summary>Enough to rise about 40 units while the button is held.</summary>
    private const float JumpSpeed = 268;

    /// <summary>Letting go early keeps this share of the rise.</summary>
    private const float ReleasedJumpShare = 0.5f;

    private Skeleton? rig;
    private Transform? visuals;
    private bool rising;

    public override bool IsPlayer => true;

    /// <summary>Idle, Run, Jump or Fall: what the rig shows.</summary>
    public string Pose { get; private set; } = "Idle";

    protected override void Awake()
    {
        base.Awake();
        rig = GetComponentInChildren<Skeleton>();
        visuals = rig?.Transform;
    }

    protected override void Update()
    {
        base.Update();
        if (InputManager.Me is not { } input)
            return;
        var dt = Time.DeltaTime;
        wasOnGround = onGround;
        onGround = OnGround();

        var direction = input.GetHorizDirection();
        var acceleration = RunAcceleration * (onGround ? 1 : AirFactor);
        Speed.X = Calc.Approach(Speed.X, direction * RunSpeed, acceleration * dt);

        if (onGround && input.GetJumpDown())
        {
            Speed.Y = JumpSpeed;
            rising = true;
        }
        else if (onGround && Speed.Y < 0)
        {
            Speed.Y = 0;
        }
        if (!onGround || Speed.Y > 0)
            Speed.Y = Calc.Approach(Speed.Y, MostFallSpeed, Gravity * dt);
        if (rising && (Speed.Y <= 0 || !input.GetJump()))
        {
            if (Speed.Y > 0)
                Speed.Y *= ReleasedJumpShare;
            rising = false;
        }
        MoveActor();

        if (direction != 0 && visuals is not null)
            visuals.LocalScale = new Vector3(direction, 1, 1);
        Show(
            !onGround ? (Speed.Y > 0 ? "Jump" : "Fall")
            : MathF.Abs(Speed.X) > 1 ? "Run"
            : "Idle"
        );
    }

    private void Show(string pose)
    {
        if (pose == Pose && rig?.CurrentAnimationName == pose)
            return;
        Pose = pose;
        rig?.SetAnimation(pose, loop: true);
    }
}
