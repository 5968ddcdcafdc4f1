using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// The privacy notice of the first launch, in the loader scene: the main scene is let in once it has been answered,
/// in this run or any before. The answer is kept on the device, outside every save slot.
/// </summary>
public sealed class UISpecialPopupGDPRNotice : Component
{
    public const string PrivacyAcceptedKey = "privacy_accepted_v2";
    public const string PersonalizedAdsShownKey = "ios_ad_popup_shown";

    /// <summary>The stored answer before the notice has been answered.</summary>
    public const int NotAnswered = -1;
    public const int Accepted = 1;
    public const int Declined = 0;

    private int privacyAcceptedVal = NotAnswered;

    public static UISpecialPopupGDPRNotice? Me => Runtime.Current.Singletons.Get<UISpecialPopupGDPRNotice>();

    /// <summary>Where the answers are kept.</summary>
    public PreferenceStore? Preferences { get; set; }

    public bool ReadyToLoadMainScene { get; private set; }

    public bool ShouldShowPopup { get; private set; }

    /// <summary>The notice panel.</summary>
    public SceneObject? Popup { get; set; }

    /// <summary>A second panel about personalised ads; nothing shows it.</summary>
    public SceneObject? PersonalizedAdsOptInIosPopup { get; set; }

    public Label? popupText { get; set; }

    /// <summary>The control selected while the notice is up.</summary>
    public SceneObject? DefaultButton { get; set; }

    public string PrivacyPolicyUrl { get; set; } = "";

    public string TermsOfServiceUrl { get; set; } = "";

    public bool HasAcceptedOrDeniedPrivacy => privacyAcceptedVal != NotAnswered;

    public void ShowPopup(bool show)
    {
        if (Popup is null)
            return;
        Popup.SetActive(show);
        if (show && DefaultButton is not null)
            Core.Utils.SetUISelectedGameObject(DefaultButton);
    }

    public void OnAcceptClicked() => Answer(accepted: true);

    public void OnDenyClicked() => Answer(accepted: false);

    public void OnPersonalizedAdsPopupContinueClicked()
    {
        if (Preferences is not null)
        {
            Preferences.SetInt(PersonalizedAdsShownKey, 1);
            Preferences.Save();
        }
        PersonalizedAdsOptInIosPopup?.SetActive(false);
        ReadyToLoadMainScene = true;
    }

    public void OnPrivacyPolicyClicked() => PageLink.Open(PrivacyPolicyUrl);

    public void OnTermsOfServiceClicked() => PageLink.Open(TermsOfServiceUrl);

    public void ClosePopup() => ShowPopup(false);

    public void SetPrivacyPrefValue(bool accepted)
    {
        if (Preferences is null)
            return;
        Preferences.SetInt(PrivacyAcceptedKey, accepted ? Accepted : Declined);
        Preferences.Save();
        if (PlatformManager.Me is { IsRunningInEditor: true })
            Log.Info(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Privacy value set to {0}",
                    Preferences.GetInt(PrivacyAcceptedKey, NotAnswered)
                )
            );
    }

    protected override void Awake()
    {
        if (Me is { } other && other != this)
        {
            Log.Warning("Found an instance of Privacy Popup. Destroying duplicate.");
            SceneObject.Destroy(SceneObject);
            return;
        }
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        Popup?.SetActive(false);
        PersonalizedAdsOptInIosPopup?.SetActive(false);
        ShouldShowPopup = false;
    }

    protected override void Start()
    {
        if (Me != this)
            return;
        privacyAcceptedVal = Preferences?.GetInt(PrivacyAcceptedKey, NotAnswered) ?? NotAnswered;
        ShouldShowPopup = privacyAcceptedVal == NotAnswered;
        if (ShouldShowPopup)
            ShowPopup(true);
        else
            ReadyToLoadMainScene = true;
    }

    // A click beside the panel clears the selection; keys and pads find the default control again.
    // The cancel action declines, as the Decline button does.
    protected override void Update()
    {
        if (Popup is not { ActiveInHierarchy: true })
            return;
        if (DefaultButton is not null)
            UISelection.Keep(DefaultButton);
        if (Runtime.Current.Input.IsConfigured && Runtime.Current.Input.Player(0).WasPressed(InputActionNames.UICancel))
            OnDenyClicked();
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void Answer(bool accepted)
    {
        SetPrivacyPrefValue(accepted);
        ShowPopup(false);
        // Answered for good: a loader entered again must not raise the notice over the game.
        ShouldShowPopup = false;
        ReadyToLoadMainScene = true;
    }
}
