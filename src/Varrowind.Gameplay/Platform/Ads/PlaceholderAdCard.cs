using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Ads;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Platform.Ads;

/// <summary>
/// The card that stands in for an ad, over everything, while the game is paused: it says plainly that it is no
/// ad, counts down, and closes when the player asks. A rewarded card pays when its count ends, never before.
/// </summary>
public sealed class PlaceholderAdCard : Component
{
    /// <summary>Seconds that a stand-in ad runs before its reward is earned.</summary>
    public const float RunSeconds = 5;

    public const string RewardedCaption = "Reward in {0}";
    public const string InterstitialCaption = "Ends in {0}";
    public const string RewardEarnedCaption = "Reward earned!";
    public const string EndedCaption = "Ad over";

    private float left;
    private bool running;
    private bool uiMapWasOn;
    private AdKind kind;
    private Action? onReward;
    private Action? onClose;

    public static PlaceholderAdCard? Me => Runtime.Current.Singletons.Get<PlaceholderAdCard>();

    /// <summary>The card itself, shown only while an ad runs.</summary>
    public SceneObject? Card { get; set; }

    public Label? Countdown { get; set; }

    public SceneObject? CloseButton { get; set; }

    public bool IsShowing => Card is { ActiveSelf: true };

    /// <summary>Shows the card for an ad of that kind; the reward and the close are told back.</summary>
    public void Present(AdKind adKind, Action reward, Action close)
    {
        (kind, onReward, onClose) = (adKind, reward, close);
        left = RunSeconds;
        running = true;
        // Keys and pads reach the card even in play, as they would an ad that takes the screen over.
        uiMapWasOn = InputManager.Me is { IsCurrentEnabledInputMapUI: true };
        InputManager.Me?.EnableDisableUIMap(true);
        Card?.SetActive(true);
        ShowCount();
        if (CloseButton is not null)
            Core.Utils.SetUISelectedGameObject(CloseButton);
    }

    /// <summary>The close button: the card goes, and a rewarded ad closed before its end has earned nothing.</summary>
    public void OnCloseClicked()
    {
        if (!IsShowing)
            return;
        running = false;
        Card?.SetActive(false);
        if (!uiMapWasOn)
            InputManager.Me?.EnableDisableUIMap(false);
        var close = onClose;
        (onReward, onClose) = (null, null);
        close?.Invoke();
        UIManager.Me?.PopupClosed();
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        Card?.SetActive(false);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    // On real time: the game stands still while an ad shows.
    protected override void Update()
    {
        if (!IsShowing)
            return;
        // The card lies over everything, so keys and pads answer its close button alone, even when a screen or a
        // popup beneath it, opened by the reward, takes the selection for a button of its own.
        if (CloseButton is not null && EventSystem.Current?.Selected != CloseButton)
            Core.Utils.SetUISelectedGameObject(CloseButton);
        if (!running)
            return;
        left -= Time.UnscaledDeltaTime;
        if (left > 0)
        {
            ShowCount();
            return;
        }
        running = false;
        if (Countdown is not null)
            Countdown.Text = kind == AdKind.Rewarded ? RewardEarnedCaption : EndedCaption;
        if (kind == AdKind.Rewarded)
            onReward?.Invoke();
    }

    private void ShowCount()
    {
        if (Countdown is null)
            return;
        var seconds = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        Countdown.Text = string.Format(
            CultureInfo.InvariantCulture,
            kind == AdKind.Rewarded ? RewardedCaption : InterstitialCaption,
            seconds
        );
    }
}
