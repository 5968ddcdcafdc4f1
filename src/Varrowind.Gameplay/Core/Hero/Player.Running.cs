using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>The normal state: running, falling, wall slides and the way into every other state.</summary>
public sealed partial class Player
{
    /// <summary>Units per second squared at which the fall limit ramps to its full value.</summary>
    private const float MaxFallRamp = 300;

    /// <summary>The chance in each sliding frame that the wall gives off dust.</summary>
    private const float WallDustChance = 0.35f;

    /// <summary>Units from the centre to the wall, and up from the feet, where the slide's dust shows.</summary>
    private const float WallDustReach = 2.5f;

    private const float WallDustHeight = 4;

    private static readonly Vector2 DuckEnterSquash = new(1.3f, 0.7f);
    private static readonly Vector2 DuckExitSquash = new(0.7f, 1.3f);

    private void Normal_Update()
    {
        var dt = Time.DeltaTime;
        if (DashPressed && dashCooldownTimer <= 0)
        {
            ChangeState(States.Dash);
            return;
        }
        if (UpdateCarriedObject())
            return;
        if (CheckAttackAndShootButtons())
            return;
        var wallLeft = CheckColInDir(-Vector2.UnitX, solid_layer);
        var wallRight = CheckColInDir(Vector2.UnitX, solid_layer);
        if (((moveX > 0 && wallLeft) || (moveX < 0 && wallRight)) && canStick && !onGround)
        {
            canStick = false;
            sticking = true;
            stickTimer = clingTime;
        }
        Run(dt);
        maxFall = Calc.Approach(maxFall, MaxFall, MaxFallRamp * dt);
        if (moveY != 0 && CheckColAtPlace(new Vector2(0, moveY), ladder_layer))
        {
            var x = (int)BoundsCentreX;
            if (CanClimbLadder(x, moveY))
            {
                ClimbLadder(LadderCentreX(x, moveY));
                return;
            }
        }
        if (!onGround)
            Fall(dt);
        if (wallSlideDir == 0)
        {
            if (moveX != 0)
                Facing = moveX;
        }
        else if (Rng.Game.Chance(WallDustChance))
        {
            var p = Transform.Position;
            GameManager.Emit(
                DashDustParticle,
                1,
                new Vector3(p.X + WallDustReach * wallSlideDir, p.Y + WallDustHeight, p.Z),
                0
            );
        }
        UpdateJumping();
    }

    /// <summary>Acceleration toward the run speed in the input's direction; none while stuck to a wall.</summary>
    private void Run(float dt)
    {
        if (sticking)
            return;
        var factor = onGround ? 1 : AirMult;
        var sign = Speed.X >= 0 ? 1 : -1;
        var rate = MathF.Abs(Speed.X) > MaxRun && sign == moveX ? RunReduce : RunAccel;
        Speed.X = Calc.Approach(Speed.X, MaxRun * moveX, factor * rate * dt);
    }

    /// <summary>Gravity toward the fall limit, which a wall slide raises while it lasts.</summary>
    private void Fall(float dt)
    {
        var target = maxFall;
        if (moveX == Facing && moveY != -1)
        {
            if (
                wallSlideEnabled
                && Speed.Y <= 0
                && wallSlideTimer > 0
                && CheckColInDir(new Vector2(Facing, 0), solid_layer)
            )
                wallSlideDir = Facing;
            if (wallSlideDir != 0)
            {
                var t = Math.Clamp(wallSlideTimer / WallSlideTime, 0, 1);
                if (CanWallCling)
                {
                    Speed.Y = 0;
                    target = 0;
                }
                else
                {
                    target = MaxFall + (WallSlideStartMax - MaxFall) * t;
                }
            }
        }
        Speed.Y = Calc.Approach(Speed.Y, target, Gravity * dt);
    }

    /// <summary>The item button: picks up the object touched, or puts down the one carried; true when either happened.</summary>
    private bool UpdateCarriedObject()
    {
        // Without the game's controls there is no item button to ask about.
        if (Controls is null)
            return false;
        var input = Runtime.Current.Input;
        if (!input.WasButtonPressed(DefaultInputBindings.ItemButton) && !input.WasKeyPressed(Key.Down))
            return false;
        if (PickedItem is null)
        {
            if (CollidedItem is not { } touched)
                return false;
            PickedItem = touched;
            touched.SetActive(false);
            return true;
        }
        PickedItem.Transform.Position = Transform.Position;
        PickedItem.SetActive(true);
        PickedItem = null;
        return true;
    }

    /// <summary>Standing on the ground, holding down and nothing else, with no jump pending.</summary>
    public bool CanDuck() => onGround && moveX == 0 && moveY < 0 && !jumpIsInsideBuffer;

    private void Ducking_Enter()
    {
        SetDuckingShape(true);
        SetSpriteScale(DuckEnterSquash, true);
    }

    private void Ducking_Exit()
    {
        SetDuckingShape(false);
        SetSpriteScale(DuckExitSquash, true);
    }

    private void Ducking_Update()
    {
        if (DropThroughOneWay())
        {
            ChangeState(States.Normal);
            return;
        }
        if (moveY != -1 || !onGround)
        {
            ChangeState(States.Normal);
            return;
        }
        Speed.X = Calc.Approach(Speed.X, 0, DuckingFrictionMultiplier * RunReduce * Time.DeltaTime);
    }

    private void SetDuckingShape(bool ducking)
    {
        if (myDuckingCollider is null || myNormalCollider is null)
            return;
        myDuckingCollider.Enabled = ducking;
        myNormalCollider.Enabled = !ducking;
        myCollider = ducking ? myDuckingCollider : myNormalCollider;
    }
}
