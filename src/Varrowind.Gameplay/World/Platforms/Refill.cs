using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>
/// A dash crystal: touched by the hero while his dash is cooling down, it gives the dash back at once and shatters,
/// to grow again <see cref="RespawnSeconds"/> later. A hero whose dash is ready leaves it where it is.
/// </summary>
[Asks(Sounds = [UsedSound, BackSound], Effects = [UsedEffect, BackEffect])]
public sealed class Refill : Component
{
    public const string UsedSound = "RefillUsed";
    public const string BackSound = "RefillBack";
    public const string UsedEffect = "Particles/Refill_Shatter";
    public const string BackEffect = "Particles/Refill_Return";

    /// <summary>Seconds from its use to its return.</summary>
    public const float RespawnSeconds = 2.5f;

    /// <summary>Seconds that the camera shakes as it is used.</summary>
    private const float UseShake = 0.1f;

    private const string NoSpriteMessage = "This refill has no spriterenderer attached to it";

    public bool Pickable = true;

    /// <summary>Seconds until it grows back.</summary>
    public float RespawnTimer;

    public SpriteRenderer? Sprite;

    /// <summary>It was on screen when it shattered, so its return is heard.</summary>
    private bool seenWhenUsed;

    protected override void Awake()
    {
        Sprite ??= GetComponent<SpriteRenderer>();
        if (Sprite is null)
            Log.Error(NoSpriteMessage);
    }

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    protected override void OnTriggerStay(Collider other) => Touched(other);

    private void Touched(Collider other)
    {
        if (!Pickable || !Utils.IsPlayer(other) || other.GetComponent<Player>() is not { dashCooldownTimer: > 0 } hero)
            return;
        hero.dashCooldownTimer = 0;
        Pickable = false;
        seenWhenUsed = Sprite is { IsVisible: true };
        if (Sprite is not null)
            Sprite.Enabled = false;
        RespawnTimer = RespawnSeconds;
        if (PixelCameraController.instance is not null)
            GameManager.Me?.ShakeCamera(UseShake);
        if (!seenWhenUsed)
            return;
        GameManager.PlaySound(UsedSound);
        Utils.PlayVFX(UsedEffect, Transform.Position);
    }

    protected override void Update()
    {
        if (RespawnTimer <= 0)
            return;
        RespawnTimer -= Time.DeltaTime;
        if (RespawnTimer > 0 || Pickable)
            return;
        Pickable = true;
        if (Sprite is null)
            return;
        Sprite.Enabled = true;
        Utils.PlayVFX(BackEffect, Transform.Position);
        if (seenWhenUsed)
            GameManager.PlaySound(BackSound);
    }
}
