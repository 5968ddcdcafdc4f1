using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// The age question of the first launch, asked before the game manager is made. The age is kept on the device;
/// under 14 the player counts as a child, which the ads, the social buttons and the shop's coin buttons heed.
/// </summary>
public sealed class UIMobileAgePopup : Component
{
    public const string SelectedAgeKey = "selected_age";
    public const string AGE_UNSET_TEXT = "...";
    public const string ChooseAgeText = "Choose your Age";

    /// <summary>The youngest age that does not count as a child.</summary>
    public const int AdultAge = 14;

    /// <summary>Ages above this read as the open top of the range.</summary>
    public const int OldestShownAge = 64;
    public const string OldestAgeText = "65+";

    /// <summary>Font scale of the read-out, and of the hint that asks for an age.</summary>
    public const int ReadOutScale = 2;
    public const int HintScale = 1;

    /// <summary>Real seconds between two tick sounds of the slider.</summary>
    public const float SliderTickSeconds = 0.06f;

    public const string SliderTickSound = "TextType";

    private float lastSliderSoundPlayed = float.NegativeInfinity;

    public static UIMobileAgePopup? Me => Runtime.Current.Singletons.Get<UIMobileAgePopup>();

    /// <summary>Where the age is kept.</summary>
    public PreferenceStore? Preferences { get; set; }

    /// <summary>The age is known; start-up and the ads wait for it.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The age; 0 while unanswered.</summary>
    public int SelectedAge { get; private set; }

    public SceneObject? PopupContainerGo { get; set; }

    /// <summary>A panel about personalised ads, hidden at start; nothing shows it.</summary>
    public SceneObject? PersonalizedAdsOptInIosPopup { get; set; }

    public Slider? Slider { get; set; }

    /// <summary>
    /// A start straight into a level asks no question: the age is the stored one, and an unknown age counts as a
    /// child's, the safe side for the ads.
    /// </summary>
    public bool AskNothing { get; set; }

    public Label? AgeText { get; set; }

    public UITransformScaleAnimateCoroutine? AgeTextScaleAnimator { get; set; }

    public SceneObject? ButtonOkGo { get; set; }

    public Button? ButtonOk { get; set; }

    public string PrivacyPolicyUrl { get; set; } = "";

    public string TermsOfServiceUrl { get; set; } = "";

    public bool IsChild => SelectedAge < AdultAge;

    /// <summary>On a phone or tablet, a child unless an answered question says otherwise; never elsewhere.</summary>
    public static bool IsChildOnMobile => Utils.IsMobileDevice && (Me is not { } popup || popup.SelectedAge < AdultAge);

    public void OnSliderValueChanged(float value)
    {
        if (Time.RealNow - lastSliderSoundPlayed > SliderTickSeconds)
        {
            SoundManager.Me?.PlaySound(SliderTickSound, false);
            lastSliderSoundPlayed = Time.RealNow;
        }
        SelectedAge = (int)value;
        if (AgeText is null)
            return;
        if (AgeText.Scale < ReadOutScale)
            AgeText.Scale = ReadOutScale;
        AgeText.Text =
            SelectedAge <= 0 ? AGE_UNSET_TEXT
            : SelectedAge > OldestShownAge ? OldestAgeText
            : SelectedAge.ToString(CultureInfo.InvariantCulture);
    }

    public void ButtonOkClicked()
    {
        SoundManager.Me?.PlaySound(UIManager.ButtonClickSound, false);
        if (SelectedAge <= 0)
        {
            if (AgeText is not null)
            {
                AgeText.Scale = HintScale;
                AgeText.Text = ChooseAgeText;
            }
            AgeTextScaleAnimator?.AnimateScale();
            return;
        }
        if (Preferences is not null)
        {
            Preferences.SetInt(SelectedAgeKey, SelectedAge);
            Preferences.Save();
        }
        ClosePopup();
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Selected Age: {0}", SelectedAge));
    }

    public void ClosePopup()
    {
        IsReady = true;
        SceneObject.SetActive(false);
    }

    public void OnPrivacyPolicyClicked() => PageLink.Open(PrivacyPolicyUrl);

    public void OnTermsOfServiceClicked() => PageLink.Open(TermsOfServiceUrl);

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void Start()
    {
        PopupContainerGo?.SetActive(true);
        PersonalizedAdsOptInIosPopup?.SetActive(false);
        Slider?.SetValueWithoutNotify(0);
        if (AgeText is not null)
            AgeText.Text = AGE_UNSET_TEXT;
        Slider?.OnValueChanged.AddListener(OnSliderValueChanged);
        SelectedAge = Preferences?.GetInt(SelectedAgeKey, 0) ?? 0;
        if (SelectedAge > 0 || AskNothing)
        {
            ClosePopup();
            return;
        }
        SoundManager.Me?.PlaySound(UIManager.ButtonClickSound, false);
        // Keys and pads start on the slider, which takes sideways moves; down reaches the OK button.
        if (Slider is not null)
            Utils.SetUISelectedGameObject(Slider.SceneObject);
    }

    // A click beside the panel clears the selection; keys and pads find the slider again.
    protected override void Update()
    {
        if (Slider is not null)
            UISelection.Keep(Slider.SceneObject);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
