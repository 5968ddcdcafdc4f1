using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World;

/// <summary>
/// A block that the hero pushes along the ground through his own mover. It falls when nothing holds it up, lands on
/// planks as on ground, and rides and is shoved by moving blocks; plates and portals know it by its tag.
/// </summary>
[Asks(Sounds = [LandSound], Effects = [LandEffect])]
public class PushBlock : Actor
{
    public const string Tag = "PushBlock";
    public const string LandSound = "PushBlockLand";
    public const string LandEffect = "Particles/Dust_Fall_Land";

    /// <summary>A fall faster than this, in units per second, lands with a thud and a puff of dust.</summary>
    private const float HardLanding = -60;

    /// <summary>Units per second squared.</summary>
    public float Gravity = 900;

    /// <summary>Units per second: the fastest fall.</summary>
    public float MaxFall = -240;

    private SpriteRenderer? picture;

    protected override void Awake()
    {
        base.Awake();
        picture = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void Update()
    {
        wasOnGround = onGround;
        onGround = OnGround();
        if (!onGround)
            Speed.Y = Calc.Approach(Speed.Y, MaxFall, Gravity * Time.DeltaTime);
    }

    protected override void LateUpdate()
    {
        var falling = Speed.Y;
        MoveActor();
        // The mover takes the fall speed away when the block meets what it falls onto.
        if (falling < HardLanding && Speed.Y == 0 && picture is { IsVisible: true })
        {
            GameManager.PlaySound(LandSound);
            Utils.PlayVFX(LandEffect, Transform.Position);
        }
    }
}
