using System.Numerics;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>Getting onto a ladder, climbing it and leaving it at either end.</summary>
public sealed partial class Player
{
    /// <summary>Units per second squared: the climb takes its speed practically at once.</summary>
    private const float LadderAcceleration = 10000;

    /// <summary>Units; the tile height when there is no game manager.</summary>
    private const float DefaultTileHeight = 16;

    private float BoundsCentreX => myCollider?.Bounds.Center.X ?? Transform.Position.X;

    /// <summary>
    /// A ladder and no solid at x and the hero's height, shifted half a tile up (1), down (−1) or not at all (0).
    /// </summary>
    public bool CanClimbLadder(float x, int direction)
    {
        var h = GameManager.Me?.TileSize.Y ?? DefaultTileHeight;
        var point = new Vector2(x, Transform.Position.Y + h * 0.5f * direction);
        return CollisionAtPlace(point, ladder_layer) && !CollisionAtPlace(point, solid_layer);
    }

    /// <summary>
    /// The middle of the ladder that <see cref="CanClimbLadder"/> finds at x and that direction, so that the hero
    /// climbs inside its column and not half beside it, where a ledge over its foot would stop his head; x itself
    /// when there is no ladder there or when its middle is taken by a solid.
    /// </summary>
    public float LadderCentreX(float x, int direction)
    {
        var h = GameManager.Me?.TileSize.Y ?? DefaultTileHeight;
        var y = Transform.Position.Y;
        if (!CollisionAtPlace(new Vector2(x, y + h * 0.5f * direction), ladder_layer))
            return x;
        var centre = castResults[0].Bounds.Center.X;
        return DoesOverlapColliderSizedBoxAtPosition(centre, y, solid_layer) ? x : centre;
    }

    /// <summary>
    /// Onto the ladder at x. The hero stops there: a sideways speed kept from the run would carry him off the
    /// ladder within a few frames, since nothing in the climb slows it.
    /// </summary>
    public void ClimbLadder(float x)
    {
        Speed = Vector2.Zero;
        Transform.Position = new Vector3(x, Transform.Position.Y, 0);
        SetSpriteScale(spriteScaleJump, true);
        ChangeState(States.LadderClimb);
    }

    private void LadderClimb_Enter()
    {
        jumpIsInsideBuffer = false;
        jumpGraceTimer = 0;
        jumpBufferTimer = 0;
    }

    private void LadderClimb_Update()
    {
        var x = (int)Transform.Position.X;
        if (jumpIsInsideBuffer)
        {
            if (moveY >= 0)
                Jump();
            ChangeState(States.Normal);
            return;
        }
        if (moveY < 0 && onGround)
        {
            ChangeState(States.Normal);
            return;
        }
        Speed.Y = Calc.Approach(Speed.Y, LadderClimbSpeed * moveY, LadderAcceleration * Time.DeltaTime);
        if ((moveY < 0 && !CanClimbLadder(x, -1)) || !CanClimbLadder(x, 0))
        {
            ChangeState(States.Normal);
            return;
        }
        if (moveY > 0 && !CanClimbLadder(x, 1))
        {
            // The hero hops off the top.
            Jump();
            ChangeState(States.Normal);
        }
    }

    private void LadderClimb_Exit() => SetSpriteScale(spriteScaleLand, true);
}
