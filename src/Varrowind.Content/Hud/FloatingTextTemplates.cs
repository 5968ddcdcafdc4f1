using System.Numerics;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Hud;

/// <summary>
/// The pooled texts that float up from pickups and hits. Each is a root that the pool places, with the text on a
/// child that its animator moves: up from below its rest while shown, then on upward while it fades.
/// </summary>
public static class FloatingTextTemplates
{
    /// <summary>Units above the spot asked for at which the text comes to rest.</summary>
    private const float RestHeight = 14;

    /// <summary>Units it rises into its rest, and then on while it fades.</summary>
    private const float RiseUnits = 10;
    private const float LeaveUnits = 8;

    /// <summary>Real seconds of each animation; the show's is also how long the text stays before hiding.</summary>
    private const float AnimationSeconds = 0.6f;

    public const string BuffFireWords = "Burning!";
    public const string BuffPoisonedWords = "Poisoned!";

    public static SceneObject Coin() => Text<CoinText>("CoinText", "+0", HudArt.Coin);

    public static SceneObject Glimmet() => Text<CoinText>("GlimmetText", "+0", HudArt.Glimmet);

    public static SceneObject Damage() => Text<DamageText>("DamageText", "-0", DamageText.NormalColor);

    public static SceneObject BuffFire() => Text<DamageText>("BuffFireText", BuffFireWords, HudArt.Fire);

    public static SceneObject BuffPoisoned() => Text<DamageText>("BuffPoisonedText", BuffPoisonedWords, HudArt.Poison);

    private static SceneObject Text<T>(string name, string words, Color color)
        where T : FloatingText, new()
    {
        var text = new SceneObject("Text")
            .With(
                new WorldTextRenderer(words)
                {
                    Color = color,
                    Outline = HudArt.Outline,
                    Align = TextAlign.Center,
                    VerticalAlign = TextVerticalAlign.Bottom,
                    SortingLayer = HudArt.WorldSortingLayer,
                },
                new RendererFade(),
                new WholeUnitSnap(),
                new StateAnimator
                {
                    Hidden = new PanelPose(new Vector2(0, -RiseUnits), Vector2.One, 1),
                    Leaving = new PanelPose(new Vector2(0, LeaveUnits), Vector2.One, 0),
                    Duration = AnimationSeconds,
                    Easing = EaseKind.Sine,
                    UseRealTime = true,
                }
            )
            .At(0, RestHeight);
        return new SceneObject(name).With(new T(), new PrefabInfo()).WithChildren(text);
    }
}
