using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Review;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Platform.Review;

/// <summary>
/// The review of a build without a store: a card over everything that asks for one to five stars or "not now".
/// The stars light up to the one selected; a choice is kept on this device only, and the
/// card goes. A request while the card is already open fails, so that one review never stacks on another.
/// </summary>
public sealed class ReviewCard : Component, IReviewService
{
    /// <summary>The preference that keeps the last number of stars given, 1 to 5.</summary>
    public const string StarsKey = "review_stars";

    public const string AlreadyOpenError = "a review is already open";

    private Action? onDone;
    private bool uiMapWasOn;
    private int requests;
    private long cancelFrame = -1;

    public static ReviewCard? Me => Runtime.Current.Singletons.Get<ReviewCard>();

    /// <summary>The card itself, shown only while a review runs.</summary>
    public SceneObject? Card { get; set; }

    /// <summary>The five star buttons, from one star to five.</summary>
    public SceneObject[] StarButtons { get; set; } = [];

    /// <summary>The picture of each star button.</summary>
    public Image[] StarImages { get; set; } = [];

    public SceneObject? NotNowButton { get; set; }

    public Sprite? StarEmpty { get; set; }

    public Sprite? StarFull { get; set; }

    public PreferenceStore? Preferences { get; set; }

    public bool IsShowing => Card is { ActiveSelf: true };

    /// <summary>The card is up, or took this frame's cancel: the screen behind it must not take it too.</summary>
    public bool HoldsCancel => IsShowing || cancelFrame == Time.FrameCount;

    /// <summary>The stars given the last time, 0 when none were.</summary>
    public int GivenStars => Preferences?.GetInt(StarsKey, 0) ?? 0;

    public void RequestReview(Action<ReviewInfo?, string?> answer)
    {
        if (IsShowing || Card is null)
        {
            answer(null, AlreadyOpenError);
            return;
        }
        requests++;
        answer(new ReviewInfo(requests.ToString(CultureInfo.InvariantCulture)), null);
    }

    public void LaunchReview(ReviewInfo info, Action done)
    {
        if (IsShowing || Card is null)
        {
            done();
            return;
        }
        onDone = done;
        uiMapWasOn = InputManager.Me is { IsCurrentEnabledInputMapUI: true };
        InputManager.Me?.EnableDisableUIMap(true);
        Card.SetActive(true);
        LightStars(0);
        if (StarButtons.Length > 0)
            Core.Utils.SetUISelectedGameObject(StarButtons[^1]);
    }

    /// <summary>A star button: that many stars are kept, and the card goes.</summary>
    public void OnStarClicked(int stars)
    {
        if (!IsShowing)
            return;
        if (Preferences is not null)
        {
            Preferences.SetInt(StarsKey, Math.Clamp(stars, 1, StarButtons.Length));
            Preferences.Save();
        }
        Close();
    }

    public void OnNotNowClicked()
    {
        if (IsShowing)
            Close();
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        Card?.SetActive(false);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Update()
    {
        if (!IsShowing || EventSystem.Current is not { } events)
            return;
        if (InputManager.Me is { } input && input.GetUICancel())
        {
            cancelFrame = Time.FrameCount;
            OnNotNowClicked();
            return;
        }
        // The card is modal: keys and pads stay on its buttons.
        var selected = events.Selected;
        if (selected is null || (Array.IndexOf(StarButtons, selected) < 0 && selected != NotNowButton))
        {
            if (StarButtons.Length > 0)
                Core.Utils.SetUISelectedGameObject(StarButtons[^1]);
            selected = events.Selected;
        }
        LightStars(Array.IndexOf(StarButtons, selected) + 1);
    }

    private void LightStars(int count)
    {
        for (var i = 0; i < StarImages.Length; i++)
            StarImages[i].Sprite = i < count ? StarFull : StarEmpty;
    }

    private void Close()
    {
        Card?.SetActive(false);
        if (!uiMapWasOn)
            InputManager.Me?.EnableDisableUIMap(false);
        var done = onDone;
        onDone = null;
        done?.Invoke();
        UIManager.Me?.PopupClosed();
    }
}
