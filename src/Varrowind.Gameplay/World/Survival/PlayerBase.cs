/*
 * Keeps the look and sound of the defended base in step with its health. The two damage events set
 * the flash strength and pick a sprite, and Update then fades the flash frame by frame until it
 * reaches zero.
 */
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Survival;

/// <summary>
/// The shrine that the hero defends: it flashes and rings at every hit, shows cracks once half its health is gone,
/// and shatters when it dies.
/// </summary>
[Asks(Sounds = [HitSound, DestroyedSound], Effects = [ShatterEffect])]
public sealed class PlayerBase : Component, IScriptReplacement
{
    public const string HitSound = "BaseHit";
    public const string DestroyedSound = "BaseShatter";
    public const string ShatterEffect = "Particles/Base_Shatter";

    /// <summary>Seconds that a hit's flash takes to fade.</summary>
    private const float FlashSeconds = 0.15f;

    public SpriteRenderer? spriteRenderer;
    public string WholeSprite = "";
    public string CrackedSprite = "";
    public string RuinedSprite = "";

    private HealthBase? health;
    private float flash;

    public void OnDamageReceivedEvent()
    {
        flash = 1;
        GameManager.PlaySound(HitSound);
        // Doubling the health avoids rounding a halved maximum: of 5 points, 3 left gives 6 and
        // stays whole, 2 left gives 4 and cracks.
        if (health is { } own && own.health * 2 <= own.maxHealth)
            Show(CrackedSprite);
    }

    public void OnKilledEvent()
    {
        // Cleared before Show, which copies it to the renderer; Update skips a zero flash and
        // would leave the ruin lit.
        flash = 0;
        Show(RuinedSprite);
        GameManager.Me?.PlaySound(DestroyedSound, true);
        Utils.PlayVFX(ShatterEffect, Transform.Position + (health?.VfxOffset ?? default));
    }

    public void OnGoToNormalState() { }

    protected override void Awake() => health = GetComponent<HealthBase>();

    protected override void Update()
    {
        if (flash <= 0 || spriteRenderer is null)
            return;
        // A frame of 0.05 seconds takes off a third. The floor at zero makes the last value
        // written exactly 0, after which Update stops.
        flash = MathF.Max(0, flash - Time.DeltaTime / FlashSeconds);
        spriteRenderer.Flash = flash;
    }

    private void Show(string sprite)
    {
        // A name with no sprite leaves the current picture in place.
        if (spriteRenderer is not null && Runtime.Current.Graphics.FindSprite(sprite) is { } found)
        {
            spriteRenderer.Sprite = found;
            spriteRenderer.Flash = flash;
        }
    }
}
