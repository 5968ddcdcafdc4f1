using System.Collections;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>
/// A platform that fades out and in on a fixed cycle of 3.6 s: 1.5 s solid, 0.3 s fading (still solid), 1.5 s as a
/// faint ghost that lets everything through, 0.3 s coming back. The cycle runs from its first frame only: disabled,
/// it stops for good.
/// </summary>
[Asks(Sounds = [FadeSound])]
public sealed class DisappearingPlatform : Component
{
    public const string FadeSound = "PlatformFade";

    /// <summary>Seconds that it holds each state, and that each fade takes.</summary>
    public const float HoldSeconds = 1.5f;

    public const float FadeSeconds = 0.3f;

    /// <summary>The alpha of its ghost, while it lets everything through.</summary>
    public const float LowAlpha = 0.2f;

    public bool isVisibleOnStart = true;

    public SpriteRenderer? spriteRenderer;

    public Collider? collider;

    /// <summary>The cycle goes on; cleared when the platform is disabled.</summary>
    public bool ShouldRun { get; private set; }

    private Routine? cycle;

    protected override void Start()
    {
        ShouldRun = true;
        spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        collider = GetComponent<Collider>();
        if (collider is not null)
            collider.Enabled = true;
        if (spriteRenderer is not null)
            cycle = StartRoutine(Cycle(spriteRenderer));
    }

    protected override void OnDisable()
    {
        ShouldRun = false;
        StopRoutine(cycle);
    }

    /// <summary>The cycle, with one wait made for all its holds, so that it allocates nothing once it runs.</summary>
    private IEnumerator Cycle(SpriteRenderer sprite)
    {
        var hold = Wait.Seconds(HoldSeconds);
        var comingBack = !isVisibleOnStart;
        if (comingBack)
        {
            Show(sprite, LowAlpha, solid: false);
            yield return hold;
        }
        while (true)
        {
            if (comingBack)
                for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
                {
                    SetAlpha(sprite, LowAlpha + (1 - LowAlpha) * Math.Clamp(t / FadeSeconds, 0, 1));
                    yield return null;
                }
            comingBack = true;
            if (!ShouldRun)
                yield break;
            Show(sprite, 1, solid: true);
            yield return hold;
            if (sprite.IsVisible)
                GameManager.PlaySound(FadeSound);
            for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
            {
                SetAlpha(sprite, 1 - (1 - LowAlpha) * Math.Clamp(t / FadeSeconds, 0, 1));
                yield return null;
            }
            Show(sprite, LowAlpha, solid: false);
            yield return hold;
        }
    }

    private void Show(SpriteRenderer sprite, float alpha, bool solid)
    {
        SetAlpha(sprite, alpha);
        if (collider is not null)
            collider.Enabled = solid;
    }

    private static void SetAlpha(SpriteRenderer sprite, float alpha)
    {
        sprite.Tint = sprite.Tint.WithAlpha(alpha);
    }
}
