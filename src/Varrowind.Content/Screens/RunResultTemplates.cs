using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Results;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The popups that close a run or offer to go on with it: the endless and survival results, with the run's score
/// line by line, and the revive offer. Each is a veil over the screen holding its panel.
/// </summary>
internal static class RunResultTemplates
{
    public const string EndlessName = "EndlessModeLevelEndPopup";
    public const string SurvivalName = "SurvivalModeLevelEndPopup";
    public const string ReviveName = "ReviveEndlessModePopup";

    private const float ResultWidth = 220;
    private const float ReviveWidth = 200;

    /// <summary>Canvas units of the coin-ad button at the end of the coin line.</summary>
    private static readonly Vector2 CoinAdSize = new(70, 14);

    /// <summary>Canvas units between the coin ad's frame and its texts.</summary>
    private const float CoinAdInset = 4;

    /// <summary>Canvas units of the points column at the right of a scored line.</summary>
    private const float PointsWidth = 36;

    public static SceneObject Endless() => Result(new UIEndlessModeLevelEndPopup(), EndlessName, "ENDLESS RUN");

    public static SceneObject Survival() => Result(new UISurvivalModeLevelEndPopup(), SurvivalName, "SURVIVAL");

    /// <summary>
    /// Three scored lines, each its count on the left and its points on the right, the total, the level's Glimmets
    /// and coins (with the coin ad), and the buttons: Home and Restart side by side, Next above them.
    /// </summary>
    private static SceneObject Result(UIRunResultPopup popup, string name, string title)
    {
        var top = HudWidgets.FirstLineTop;
        var step = HudWidgets.LineHeight;
        var panel = Panel(name + "Panel", ResultWidth, 0).WithChildren(Title(title));
        // Each scored line keeps room for a second, into which it wraps on a portrait screen.
        (popup.LevelCountText, popup.LevelPointText) = Scored(panel, "LevelCount", "LevelPoint", top);
        (popup.ChestCountText, popup.ChestPointText) = Scored(panel, "ChestCount", "ChestPoint", top + 2 * step);
        (popup.SecretChestCountText, popup.SecretChestPointText) = Scored(
            panel,
            "SecretChestCount",
            "SecretChestPoint",
            top + 4 * step
        );
        popup.TotalPointText = Line(panel, "TotalPointText", top + 6 * step, ScreenArt.Title);
        popup.GlimmetCountText = Line(panel, "GlimmetCountText", top + 7 * step + 4, ScreenArt.Text);
        var coinLine = HudWidgets.Line(UIRunResultPopup.CoinCountTextName, "COINS: 0", top + 8 * step + 4);
        coinLine.GetComponent<Label>()!.Align = TextAlign.Left;
        coinLine.WithChildren(CoinAdButton());
        panel.WithChildren(coinLine);
        popup.CoinCountText = coinLine.GetComponent<Label>();

        var next = Button("ButtonNextLevel", "NEXT LEVEL", popup.OnNextLevelClicked, 0);
        var restart = Button("ButtonRestart", "NEW RUN", popup.OnRestartClicked, 0, ButtonSpan.RightHalf);
        var home = Button("ButtonHome", "HOME", popup.OnHomeClicked, 0, ButtonSpan.LeftHalf);
        popup.ButtonNextLevel = next;
        popup.ButtonRestart = restart;
        popup.DefaultButton = next;
        popup.SecondaryDefaultButton = home;
        WithRows(panel, top + 9 * step + 12, [home, restart], [next]);
        return Veiled(name, panel).With(popup);
    }

    /// <summary>The revive offer: a word on what it costs, the ad's button and a way on without it.</summary>
    public static SceneObject Revive()
    {
        var popup = new UIReviveEndlessModePopup();
        var panel = Panel("RevivePanel", ReviveWidth, 0)
            .WithChildren(
                Title("REVIVE?"),
                Text(
                    "ReviveText",
                    "Watch an ad to rise again where you fell.",
                    HudWidgets.FirstLineTop,
                    2 * HudWidgets.LineHeight,
                    ScreenArt.Text
                )
            );
        var revive = Button("ButtonRevive", "WATCH AD", popup.OnReviveClicked, 0);
        var cancel = Button("ButtonCancel", "NO THANKS", popup.OnCancelClicked, 0);
        popup.ReviveWithAdButtonUI = revive;
        popup.DefaultButton = revive;
        popup.SecondaryDefaultButton = cancel;
        WithRows(panel, HudWidgets.FirstLineTop + 2 * HudWidgets.LineHeight + 8, [cancel], [revive]);
        return Veiled(ReviveName, panel).With(popup);
    }

    /// <summary>
    /// A scored line: its count on the left, wrapping within two lines, and its points in a column at the right end
    /// of the first.
    /// </summary>
    private static (Label Count, Label Points) Scored(SceneObject panel, string count, string points, float top)
    {
        var countLine = ScreenWidgets.Text(count + "Text", "", top, 2 * HudWidgets.LineHeight, ScreenArt.Text);
        var countRect = countLine.GetComponent<RectTransform>()!;
        countRect.Pivot = new Vector2(0, 1);
        countRect.AnchoredPosition = new Vector2(PanelPadding, -top);
        countRect.SizeDelta = new Vector2(-2 * PanelPadding - PointsWidth, countRect.SizeDelta.Y);
        var countLabel = countLine.GetComponent<Label>()!;
        (countLabel.Align, countLabel.VerticalAlign) = (TextAlign.Left, TextVerticalAlign.Top);
        var pointsLine = HudWidgets.Line(points + "Text", "0", top, ScreenArt.Muted);
        var pointsLabel = pointsLine.GetComponent<Label>()!;
        (pointsLabel.Align, pointsLabel.VerticalAlign) = (TextAlign.Right, TextVerticalAlign.Top);
        panel.WithChildren(countLine, pointsLine);
        return (countLabel, pointsLabel);
    }

    private static Label Line(SceneObject panel, string name, float top, Engine.Graphics.Color color)
    {
        var line = HudWidgets.Line(name, "", top, color);
        panel.WithChildren(line);
        return line.GetComponent<Label>()!;
    }

    /// <summary>The coin ad's small button at the right end of the coin line, with the reward on it.</summary>
    private static SceneObject CoinAdButton()
    {
        var button = Button(UIRunResultPopup.CoinDoublerName, "AD", static () => { }, 0);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(1, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(1, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = CoinAdSize;
        var caption = button.Transform.GetChild(0).SceneObject;
        caption.GetComponent<Label>()!.Align = TextAlign.Left;
        // Clear of the frame's left border, as the reward is of its right one.
        var captionRect = caption.GetComponent<RectTransform>()!;
        captionRect.AnchoredPosition = new Vector2(CoinAdInset / 2, 0);
        captionRect.SizeDelta = new Vector2(-CoinAdInset, 0);
        button.WithChildren(
            new SceneObject(UIRunResultPopup.CostName).With(
                new RectTransform
                {
                    AnchorMin = new Vector2(1, 0),
                    AnchorMax = new Vector2(1, 1),
                    Pivot = new Vector2(1, 0.5f),
                    AnchoredPosition = new Vector2(-CoinAdInset, 0),
                    SizeDelta = new Vector2(40, 0),
                },
                HudWidgets.Number("+0", TextAlign.Right)
            )
        );
        button.SetActive(false);
        return button;
    }
}
