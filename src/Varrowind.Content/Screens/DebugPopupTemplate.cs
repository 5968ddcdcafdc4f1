/*
 * Builds the debug popup as a hidden tree: a shade, then a panel with a header label and
 * two-button rows. The UIDebugPopup is made first, since each button's click is bound to one of
 * its methods. The rows are gathered into jagged arrays by group: crash, game and ad buttons, with
 * Close and Page apart from them. The same button objects then go three ways: to the panel as
 * children, to ButtonRows for their placing, and to the popup as flat group lists. A button added
 * to a group's rows therefore reaches all three.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The developers' popup: the header line that reports each press, and pairs of small buttons below it; the two
/// crash tests show only to a developer, and the rows close up without them.
/// </summary>
internal static class DebugPopupTemplate
{
    private const float Width = 240;
    private const float SmallButton = 18;
    private const float Gap = 3;

    /// <summary>The header holds five lines: the device facts are long.</summary>
    private const float HeaderHeight = 55;

    public static SceneObject Build()
    {
        var popup = new UIDebugPopup();
        // Button is given 0 for its bottom offset because ButtonRows gets the figures for placing
        // the rows. The width that the span gave is kept, and the height alone is replaced, so it
        // must stay equal to ButtonRows.ButtonHeight below.
        SceneObject Small(string name, string caption, Action click, ButtonSpan span)
        {
            var button = Button(name, caption, click, 0, span);
            var rect = button.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, SmallButton);
            return button;
        }
        // Returns the pair as an array, left half first; that array is one entry of the row list
        // and is later flattened into a group.
        SceneObject[] Row(string a, string aCaption, Action aClick, string b, string bCaption, Action bClick) =>
            [Small(a, aCaption, aClick, ButtonSpan.LeftHalf), Small(b, bCaption, bClick, ButtonSpan.RightHalf)];

        // Kept in a variable of its own because the popup takes this very array as CrashButtons,
        // apart from the game and ad groups.
        var crash = Row(
            "CrashFatal",
            "CRASH",
            popup.OnForceCrashFatalError,
            "CrashException",
            "THROW",
            popup.OnForceCrashException
        );
        // Close, Page and Levels are made ahead of the rows because the popup needs a reference to
        // each later, for focus or for the caption.
        var close = Small("Close", "CLOSE", popup.OnClosePopup, ButtonSpan.LeftHalf);
        var page = Small("Page", UIDebugPopup.AdPageCaption, popup.OnSwitchPage, ButtonSpan.RightHalf);
        var levels = Small("UnlockLevels", "LEVELS", popup.OnUnlockAllLevels, ButtonSpan.RightHalf);
        SceneObject[][] gameRows =
        [
            Row("Notifications", "NOTIFY", popup.OnDebugNotifications, "Device", "DEVICE", popup.OnOperatingSystem),
            Row(
                "FrameRate",
                "FRAMES",
                popup.OnToggleFrameRate,
                "ResetPrivacy",
                "PRIVACY Q",
                popup.OnResetPrivacyPolicyAccepted
            ),
            Row("DeleteSave", "DEL SAVE", popup.OnDeleteSaveFile, "ResetCoins", "COINS", popup.OnResetCoins),
            Row("GameVersion", "VERSION", popup.OnToggleGameVersionCode, "ForceStory", "STORY", popup.OnForceShowStory),
            Row("ResetLevels", "RESET LVLS", popup.OnResetAllLevels, "UnlockItems", "ITEMS", popup.OnUnlockAllItems),
            [Small("DebugMessages", "MESSAGES", popup.OnDebugMessages, ButtonSpan.LeftHalf), levels],
        ];
        SceneObject[][] adRows =
        [
            Row(
                "PartnerConsentReset",
                "RESET CNST",
                popup.ResetPartnerConsent,
                "PartnerPrivacyForm",
                "PRIV FORM",
                popup.ShowPartnerPrivacyForm
            ),
            Row(
                "DirectRewarded",
                "DIRECT RWD",
                popup.OnShowDirectRewardedAd,
                "PartnerConsent",
                "CONSENT",
                popup.ShowPartnerConsent
            ),
            Row(
                "LoadDirectAds",
                "LOAD DIR",
                popup.OnLoadDirectAds,
                "DirectInterstitial",
                "DIRECT INT",
                popup.OnShowDirectIntersititalAd
            ),
            Row(
                "LoadRewarded",
                "LOAD RWD",
                popup.OnLoadMediationRewardedAd,
                "ShowRewarded",
                "SHOW RWD",
                popup.OnShowMediationRewardedAd
            ),
            Row(
                "LoadInterstitial",
                "LOAD INT",
                popup.OnLoadMediationInterstitialAd,
                "ShowInterstitial",
                "SHOW INT",
                popup.OnShowMediationInterstitialAd
            ),
            Row(
                "MediationInfo",
                "AD INFO",
                popup.OnShowMediationInfo,
                "MediationAds",
                "MEDIATION",
                popup.OnToggleMediationAds
            ),
            Row(
                "RemoveAdThrottle",
                "THROTTLE",
                popup.OnRemoveAdThrottle,
                "ShowAllInterstitials",
                "ALL INTERS",
                popup.OnShowAllInterstitials
            ),
        ];
        // Close and Page come first and belong to neither page's group. The game and ad rows are
        // both listed here, whichever page is showing; the popup tells them apart by the lists it
        // gets below.
        SceneObject[][] rows =
        [
            [close, page],
            crash,
            .. gameRows,
            .. adRows,
        ];

        var header = Text("Header", "Framerate: 60", PanelPadding, HeaderHeight, ScreenArt.Text);
        var headerLabel = header.GetComponent<Label>()!;
        // A report shorter than the five lines begins at the top of the box instead of floating in
        // its middle.
        headerLabel.VerticalAlign = TextVerticalAlign.Top;
        // The height is 0 here, as the number of rows in view can change; the measures for the
        // layout go to ButtonRows.
        var panel = Panel("DebugPanel", Width, 0).WithChildren(header);
        foreach (var row in rows)
            panel.WithChildren(row);
        panel.With(
            new ButtonRows
            {
                Rows = rows,
                Bottom = PanelPadding,
                Step = SmallButton + Gap,
                ButtonHeight = SmallButton,
                Top = PanelPadding + HeaderHeight + 4,
                SideInset = PanelPadding,
            }
        );
        popup.HeaderText = headerLabel;
        popup.CrashButtons = crash;
        popup.GameButtons = [.. gameRows.SelectMany(row => row)];
        popup.AdButtons = [.. adRows.SelectMany(row => row)];
        // Page's caption label is handed over so that the popup can change its words; it starts as
        // AdPageCaption, the page a first press leads to.
        popup.PageCaption = page.GetComponentInChildren<Label>(includeInactive: true);
        popup.GameDefaultButton = levels;
        // The left button of the last ad row, at present RemoveAdThrottle. This goes by position,
        // so a row added at the end moves the default to that row.
        popup.AdDefaultButton = adRows[^1][0];
        // The same button as GameDefaultButton, so the first focus falls on the game page.
        popup.DefaultButton = levels;
        popup.SecondaryDefaultButton = close;
        var root = new SceneObject(UIDebugPopup.PopupName)
            .With(new RectTransform().Stretch(), popup)
            .WithChildren(Backdrop("Shade", ScreenArt.Veil), panel);
        root.SetActive(false);
        return root;
    }
}
