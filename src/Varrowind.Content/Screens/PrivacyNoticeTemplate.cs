/*
 * Builds one canvas with two veiled popups, the privacy notice and the panel about personalised
 * ads, both driven by a single notice component. The component is created first so that the
 * buttons can take its handlers, and the popups are written into its fields afterwards. Buttons
 * for the terms and the policy exist only if their links are web addresses, and the notice's panel
 * is made as tall as the rows it ends up with.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The privacy notice of the first launch over the loader's percentage, and the panel about personalised ads. Keys
/// and pads start on Accept.
/// </summary>
internal static class PrivacyNoticeTemplate
{
    public const string PopupName = "PrivacyPopup";
    public const string PersonalizedAdsName = "PersonalizedAdsPopup";
    public const string AcceptName = "ButtonAccept";
    public const string DeclineName = "ButtonDecline";

    public const string NoticeText =
        "We keep your progress on this device only. Our ads may use an advertising identifier of this device to work.";

    private const float Width = 280;
    private const float BodyTop = 28;
    private const float BodyHeight = 66;

    /// <summary>Canvas units from the panel's bottom to its lowest row of buttons, and from row to row.</summary>
    private const float BottomRow = 10;
    /// <summary>
    /// One button and the gap above it, so multiplying by a row number gives that row's distance
    /// from the lowest row.
    /// </summary>
    private const float RowStep = ButtonHeight + ButtonGap;

    public static SceneObject Build(PreferenceStore preferences, ScreenLinks links)
    {
        var notice = new UISpecialPopupGDPRNotice
        {
            Preferences = preferences,
            PrivacyPolicyUrl = links.PrivacyPolicy,
            TermsOfServiceUrl = links.TermsOfService,
        };
        var accept = Button(AcceptName, "Accept", notice.OnAcceptClicked, BottomRow, ButtonSpan.LeftHalf);
        var decline = Button(DeclineName, "Decline", notice.OnDenyClicked, BottomRow, ButtonSpan.RightHalf);
        var linkButtons = new List<SceneObject>();
        // The count of buttons already in the list picks the row, with row 0 left to Accept and
        // Decline. With both links, the terms take row 1 and the policy row 2; without the terms,
        // the policy drops to row 1 and no hole remains.
        if (PageLink.IsWebAddress(links.TermsOfService))
            linkButtons.Add(
                Button(
                    "ButtonTerms",
                    "Terms of service",
                    notice.OnTermsOfServiceClicked,
                    BottomRow + RowStep * (linkButtons.Count + 1)
                )
            );
        if (PageLink.IsWebAddress(links.PrivacyPolicy))
            linkButtons.Add(
                Button(
                    "ButtonPrivacyPolicy",
                    "Privacy policy",
                    notice.OnPrivacyPolicyClicked,
                    BottomRow + RowStep * (linkButtons.Count + 1)
                )
            );
        // The + 1 is the row of Accept and Decline. With two links the height is 28 + 66 + 10 + 3
        // row steps, and as a step includes its gap, one ButtonGap remains between the text and
        // the top row. The count is final only here, after both checks.
        var height = BodyTop + BodyHeight + BottomRow + RowStep * (linkButtons.Count + 1);
        var body = Text("PopupText", NoticeText, BodyTop, BodyHeight, ScreenArt.Text);
        var popup = Veiled(
            PopupName,
            Panel("PrivacyPanel", Width, height)
                .WithChildren(Title("Your privacy"), body, accept, decline)
                .WithChildren([.. linkButtons])
        );
        // Sized like the notice without links: the same text block over a single row, which holds
        // Continue.
        var personalized = Veiled(
            PersonalizedAdsName,
            Panel("PersonalizedAdsPanel", Width, BodyTop + BodyHeight + BottomRow + RowStep)
                .WithChildren(
                    Title("Personalised ads"),
                    Text(
                        "PersonalizedAdsText",
                        "Ads can be picked to suit you. You can turn this off at any time in the options.",
                        BodyTop,
                        BodyHeight,
                        ScreenArt.Text
                    ),
                    Button("ButtonContinue", "Continue", notice.OnPersonalizedAdsPopupContinueClicked, BottomRow)
                )
        );
        // The component gets the veiled roots, not the inner panels, so showing or hiding a popup
        // takes its veil along.
        notice.Popup = popup;
        notice.PersonalizedAdsOptInIosPopup = personalized;
        notice.popupText = body.GetComponent<Label>();
        notice.DefaultButton = accept;
        // The notice sits on the canvas above both popups, so it does not depend on either of them
        // being active.
        return ScreenCanvas("PrivacyNotice", ScreenArt.QuestionCanvasOrder)
            .With(notice)
            .WithChildren(popup, personalized);
    }
}
