using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;

namespace Varrowind.Gameplay.Enemies.Crawlers;

/// <summary>
/// A crawler that clings to the first solid surface it touches and crawls round it for ever: along floors, up and
/// down walls and along ceilings, climbing each wall it meets and going round each edge it reaches, turned to match.
/// </summary>
public sealed class WallCrawlerEnemy : CrawlingEnemy
{
    /// <summary>The surface it clings to.</summary>
    public enum States
    {
        /// <summary>A wall on its left.</summary>
        Right = 0,

        /// <summary>Not attached yet.</summary>
        Normal = 1,

        /// <summary>A floor below.</summary>
        Up = 2,

        /// <summary>A ceiling above.</summary>
        Down = 3,
        Death = 4,

        /// <summary>A wall on its right.</summary>
        Left = -2,
    }

    /// <summary>Units ahead at which it looks for the surface in its way.</summary>
    private const float LookAhead = 2;

    /// <summary>Units below within which it stands on ground.</summary>
    private const float GroundReach = 2;

    /// <summary>Offsets tried for the edge of a surface that it goes round.</summary>
    private const int LedgeTries = 3;

    /// <summary>The most single-unit steps that press it against a new surface.</summary>
    public const int MostPressSteps = 101;

    private static readonly Vector2 TurnSquash = new(1.2f, 0.8f);

    /// <summary>Units per second squared.</summary>
    public float RunAccel = 1000;

    /// <summary>The way it crawls up or down, −1, 0 or 1.</summary>
    public int moveY;

    private StateMachine<States>? fsm;

    public WallCrawlerEnemy() => MaxRun = 70;

    public States State => fsm?.State ?? States.Normal;

    protected override void Awake()
    {
        base.Awake();
        fsm = StateMachine<States>.Initialize(this);
    }

    protected override void Start() => fsm?.ChangeState(States.Normal);

    public override bool OnGround() => CheckColAtPlace(new Vector2(0, -GroundReach), solid_layer);

    /// <summary>Stops where it is, for good, and no longer touches anything.</summary>
    public void Die()
    {
        fsm?.ChangeState(States.Death, StateTransition.Overwrite);
        if (myCollider is { } collider)
            collider.Enabled = false;
        moveX = 0;
        moveY = 0;
        Speed = Vector2.Zero;
    }

    protected override bool IsHero(Collider other) => other.SceneObject.CompareTag(PlayerTag);

    private const string PlayerTag = "Player";

    private void Normal_Update()
    {
        if (moveX == 0)
            moveX = Rng.Value < 0.5f ? -1 : 1;
        if (CheckColAtPlace(new Vector2(0, -1), solid_layer))
            Cling(States.Up);
        else if (CheckColAtPlace(new Vector2(0, 1), solid_layer))
            Cling(States.Down);
        else if (CheckColAtPlace(new Vector2(1, 0), solid_layer))
            Cling(States.Left);
        else if (CheckColAtPlace(new Vector2(-1, 0), solid_layer))
            Cling(States.Right);
    }

    private void Up_Update() => CrawlAcross(-1);

    private void Down_Update() => CrawlAcross(1);

    private void Left_Update() => CrawlAlongWall(1);

    private void Right_Update() => CrawlAlongWall(-1);

    private void Cling(States surface) => fsm?.ChangeState(surface, StateTransition.Overwrite);

    /// <summary>
    /// Along a floor (the surface below, −1) or a ceiling (above, 1): onto the wall in its way, round the edge where
    /// the surface ends, or on.
    /// </summary>
    private void CrawlAcross(int surface)
    {
        if (moveX != 0 && CheckColInDir(new Vector2(0, surface), solid_layer) && TurnAcross(surface))
            return;
        Speed.X = Calc.Approach(Speed.X, MaxRun * moveX, RunAccel * Time.DeltaTime);
    }

    private bool TurnAcross(int surface)
    {
        var bounds = myCollider!.Bounds;
        var centre = (int)bounds.Center.X;
        var y = Transform.Position.Y;
        var halfTile = Tile.Y / 2;
        if (CheckColAtPlace(new Vector2(moveX * LookAhead, 0), solid_layer))
        {
            var wallY = y - surface * halfTile;
            for (var i = 0; i <= bounds.Extents.X + 1; i++)
            {
                var x = centre + i * moveX;
                if (IsSolidAt(x, wallY) && !IsSolidAt(x - moveX, wallY))
                {
                    CrawlOntoWall(x, -moveX, -surface, false);
                    return true;
                }
            }
            return false;
        }
        var edgeY = y + surface * halfTile;
        for (var i = 0; i < LedgeTries; i++)
        {
            var x = centre + i * moveX;
            if (IsSolidAt(x, edgeY) && !IsSolidAt(x + moveX, edgeY))
            {
                CrawlOntoWall(x, moveX, surface, true);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Up or down a wall on its right (1) or left (−1): onto the ceiling or floor in its way, round the wall's end,
    /// or on.
    /// </summary>
    private void CrawlAlongWall(int wall)
    {
        if (moveY != 0 && CheckColInDir(new Vector2(wall, 0), solid_layer) && TurnAlong(wall))
            return;
        Speed.Y = Calc.Approach(Speed.Y, MaxRun * moveY, RunAccel * Time.DeltaTime);
    }

    private bool TurnAlong(int wall)
    {
        var bounds = myCollider!.Bounds;
        var centre = (int)bounds.Center.Y;
        var x = Transform.Position.X;
        var halfTile = Tile.X / 2;
        if (CheckColAtPlace(new Vector2(0, moveY * LookAhead), solid_layer))
        {
            var open = x - wall * halfTile;
            for (var i = 0; i <= bounds.Extents.Y + 1; i++)
            {
                var row = centre + i * moveY;
                if (IsSolidAt(open, row) && !IsSolidAt(open, row - moveY))
                {
                    CrawlOntoFloor(row, -wall, -moveY, false);
                    return true;
                }
            }
            return false;
        }
        var into = x + wall * halfTile;
        for (var i = 0; i < LedgeTries; i++)
        {
            var row = centre + i * moveY;
            if (IsSolidAt(into, row) && !IsSolidAt(into, row + moveY))
            {
                CrawlOntoFloor(row, wall, moveY, true);
                return true;
            }
        }
        return false;
    }

    private bool IsSolidAt(float x, float y) => CollisionAtPlace(new Vector2(x, y), solid_layer);

    /// <summary>Onto the wall at the column, on side h of it, crawling up (1) or down (−1).</summary>
    private void CrawlOntoWall(int column, int h, int v, bool aroundLedge)
    {
        var half = myCollider!.Bounds.Extents;
        var along = aroundLedge ? half.X : 1;
        var p = Transform.Position;
        Transform.Position = new Vector3(column + (half.Y + 1) * h, p.Y + along * v, 0);
        moveX = 0;
        moveY = v;
        Transform.Rotation = h * -90;
        Settle(new Vector2(-h, 0), h == -1 ? States.Left : States.Right);
    }

    /// <summary>Onto the floor (v 1) or ceiling (v −1) at the row, on side h of where it was, crawling that way.</summary>
    private void CrawlOntoFloor(int row, int h, int v, bool aroundLedge)
    {
        var half = myCollider!.Bounds.Extents;
        var along = aroundLedge ? half.X : 1;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + along * h, row + (half.Y + 1) * v, 0);
        moveX = h;
        moveY = 0;
        Transform.Rotation = v == 1 ? 0 : 180;
        Settle(new Vector2(0, -v), v == 1 ? States.Up : States.Down);
    }

    /// <summary>Pressed against the new surface a unit at a time, squashed by the turn, and clinging to it.</summary>
    private void Settle(Vector2 toward, States surface)
    {
        Speed = Vector2.Zero;
        for (var i = 0; i < MostPressSteps && !CheckColAtPlace(toward, solid_layer); i++)
            Transform.Position += new Vector3(toward, 0);
        SpriteScale = TurnSquash;
        Cling(surface);
    }
}
