using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Messages;

/// <summary>
/// A bobbing picture of an ad crate or a checkpoint that fades in, stays and fades out like the message bar. A panel
/// of the interface canvas that no switch hides.
/// </summary>
public sealed class UIAdIndicationBox : UIScreenBase
{
    /// <summary>The tag that shows the checkpoint's picture; any other shows the crate's.</summary>
    public const string CheckpointTag = "Checkpoint";

    /// <summary>Canvas units of the picture's rest height.</summary>
    public const float RestY = 6.6f;

    /// <summary>Canvas units of the bob above and below the rest height.</summary>
    public const float BobUnits = 6;

    /// <summary>Radians per real second of the bob.</summary>
    public const float BobSpeed = 6;

    private readonly MessageFade fade;
    private float startY;
    private float animationTime;

    public UIAdIndicationBox()
    {
        fade = new MessageFade(
            static () => GameManager.Me,
            () => this.Exists() && HasOwner ? GetComponent<CanvasGroup>() : null,
            onShowBegin: () =>
            {
                startY = RestY;
                animationTime = 0;
            }
        );
    }

    public static UIAdIndicationBox? Me => Runtime.Current.Singletons.Get<UIAdIndicationBox>();

    public Image? AdImage { get; set; }

    public Sprite? AdCrate { get; set; }

    public Sprite? Checkpoint { get; set; }

    public MessageState messageState => fade.State;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        SceneObject.SetActive(true);
        if (GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 0;
        fade.Reset();
    }

    public void ShowBox(float visibleDuration, string tag)
    {
        if (AdImage is not null && AdCrate is not null && Checkpoint is not null)
            AdImage.Sprite = tag == CheckpointTag ? Checkpoint : AdCrate;
        fade.Show(visibleDuration);
    }

    protected override void Update()
    {
        base.Update();
        if (fade.State == MessageState.Invisible)
            return;
        animationTime += Time.UnscaledDeltaTime;
        if (AdImage is not null)
            AdImage.RectTransform.AnchoredPosition = new Vector2(
                0,
                startY + BobUnits * MathF.Sin(BobSpeed * animationTime)
            );
    }
}
