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
        SceneObject Small(string name, string caption, Action click, ButtonSpan span)
        {
            var button = Button(name, caption, click, 0, span);
            var rect = button.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, SmallButton);
            return button;
        }
        SceneObject[] Row(string a, string aCaption, Action aClick, string b, string bCaption, Action bClick) =>
            [Small(a, aCaption, aClick, ButtonSpan.LeftHalf), Small(b, bCaption, bClick, ButtonSpan.RightHalf)];

        var crash = Row(
            "CrashFatal",
            "CRASH",
            popup.OnForceCrashFatalError,
            "CrashException",
            "THROW",
            popup.OnForceCrashException
        );
        var close = Small("Close", "CLOSE", popup.OnClosePopup, ButtonSpan.Whole);
        var levels = Small("UnlockLevels", "LEVELS", popup.OnUnlockAllLevels, ButtonSpan.Whole);
        SceneObject[][] rows =
        [
            [close],
            crash,
            Row(
                "Notifications",
                "NOTIFY",
                popup.OnDebugNotifications,
                "MediationAds",
                "MEDIATION",
                popup.OnToggleMediationAds
            ),
            Row("Device", "DEVICE", popup.OnOperatingSystem, "FrameRate", "FRAMES", popup.OnToggleFrameRate),
            Row(
                "ResetPrivacy",
                "PRIVACY Q",
                popup.OnResetPrivacyPolicyAccepted,
                "DeleteSave",
                "DEL SAVE",
                popup.OnDeleteSaveFile
            ),
            Row("ResetCoins", "COINS", popup.OnResetCoins, "GameVersion", "VERSION", popup.OnToggleGameVersionCode),
            Row("ForceStory", "STORY", popup.OnForceShowStory, "ResetLevels", "RESET LVLS", popup.OnResetAllLevels),
            Row("UnlockItems", "ITEMS", popup.OnUnlockAllItems, "DebugMessages", "MESSAGES", popup.OnDebugMessages),
            [levels],
        ];

        var header = Text("Header", "Framerate: 60", PanelPadding, HeaderHeight, ScreenArt.Text);
        var headerLabel = header.GetComponent<Label>()!;
        headerLabel.VerticalAlign = TextVerticalAlign.Top;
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
        popup.DefaultButton = levels;
        popup.SecondaryDefaultButton = close;
        var root = new SceneObject(UIDebugPopup.PopupName)
            .With(new RectTransform().Stretch(), popup)
            .WithChildren(Backdrop("Shade", ScreenArt.Veil), panel);
        root.SetActive(false);
        return root;
    }
}
