using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.Tests.UI;

/// <summary>
/// A game with a game manager, a pool, a small display (counters, two key-item slots, the message line) and the
/// message bar, stepped at 60 frames a second of real time. The floating texts and the health bar are filed as
/// bare templates: a root with the component and a child with the text and its animator.
/// </summary>
internal sealed class HudGame : SteppedGame
{
    /// <summary>Real seconds of the floating texts' animation, and so of their stay before hiding.</summary>
    public const float TextAnimation = 0.5f;

    public HudGame()
    {
        new SceneObject("Game").With(new GameManager());
        new SceneObject("Pool").With(new ObjectPoolManager(), out var pool);
        Pool = pool;
        foreach (var address in (string[])[UIGameHUD.CoinTextAddress, UIGameHUD.GlimmetTextAddress])
            Runtime.Assets.AddTemplate(address, () => FloatingText<CoinText>(address));
        foreach (
            var address in (string[])
                [UIGameHUD.DamageTextAddress, UIGameHUD.BuffFireTextAddress, UIGameHUD.BuffPoisonedTextAddress]
        )
            Runtime.Assets.AddTemplate(address, () => FloatingText<DamageText>(address));
        Runtime.Assets.AddTemplate(UIGameHUD.HealthBarAddress, HealthBarObject);
        Canvas = new SceneObject("Canvas").With(new Canvas());
        Hud = Build(Display).GetComponent<UIGameHUD>() ?? throw new InvalidOperationException("no display");
        Bar = Build(MessageBar).GetComponent<UIMessagePopupBar>() ?? throw new InvalidOperationException("no bar");
        Frames();
    }

    public ObjectPoolManager Pool { get; }

    public SceneObject Canvas { get; }

    public UIGameHUD Hud { get; }

    public UIMessagePopupBar Bar { get; }

    private static SceneObject HealthBarObject() =>
        new SceneObject("HealthBar")
            .With(new HealthBar())
            .WithChildren(
                new SceneObject("Bar")
                    .With(new Canvas { Mode = CanvasMode.World }, new CanvasGroup(), new StateAnimator())
                    .WithChildren(new SceneObject(HealthBar.FillImageName).With(new Image()))
            );

    /// <summary>Builds widgets under the canvas as a template, so that they wake once all is in place.</summary>
    public SceneObject Build(Func<SceneObject> build) =>
        Runtime.Instantiate(new(build.Method.Name, build), Canvas.Transform);

    private static SceneObject FloatingText<T>(string address)
        where T : FloatingText, new() =>
        new SceneObject(address)
            .With(new T())
            .WithChildren(
                new SceneObject("Text").With(
                    new WorldTextRenderer("template words"),
                    new StateAnimator { Duration = TextAnimation, UseRealTime = true }
                )
            );

    private static SceneObject Display() =>
        new SceneObject("GameHUD")
            .With(new RectTransform(), new UIGameHUD())
            .WithChildren(
                new SceneObject(UIGameHUD.StatsContainerName).WithChildren(
                    new SceneObject(UIGameHUD.GlimmetCountTextName).With(new Label()),
                    new SceneObject("Coins").WithChildren(
                        new SceneObject(UIGameHUD.CoinCountTextName).With(new Label())
                    )
                ),
                new SceneObject(UIGameHUD.PickableItemsName).WithChildren(
                    new SceneObject("Slot0").With(new Image()),
                    new SceneObject("Slot1").With(new Image())
                ),
                new SceneObject(UIGameHUD.MessageName)
                    .With(new CanvasGroup())
                    .WithChildren(
                        new SceneObject("Frame").WithChildren(
                            new SceneObject(UIGameHUD.MessageTextName).With(new Label())
                        )
                    )
            );

    private static SceneObject MessageBar()
    {
        var text = new Label();
        var rect = new RectTransform();
        return new SceneObject("MessagePopupBar")
            .With(rect, new CanvasGroup(), new UIMessagePopupBar { RectTransform = rect, MessageText = text })
            .WithChildren(new SceneObject("MessageText").With(text));
    }
}
