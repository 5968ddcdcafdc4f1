using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Hud.HudWidgets;

namespace Varrowind.Content.Hud;

/// <summary>The display's panels: pause, level end, the layout chooser, the customisation and the photo panel.</summary>
internal static class HudPanelTemplates
{
    private const float PanelWidth = 200;

    /// <summary>Canvas units from a panel's bottom edge to its lowest button, and from one button row to the next.</summary>
    private const float BottomPad = ScreenWidgets.PanelPadding;
    private const float Row = ScreenWidgets.ButtonHeight + ScreenWidgets.ButtonGap;

    /// <summary>
    /// The chooser and the customisation stand at the top, so that the controls below stay in view, and below the
    /// hearts and counters, which a narrow screen would otherwise hide under them.
    /// </summary>
    private const float TopPanelTop = GameHudTemplate.StatsBottom + 4;

    /// <summary>Canvas units of a panel above its buttons: the title and a gap.</summary>
    private const float TitleBlock = ScreenWidgets.TitleTop + ScreenWidgets.TitleHeight + 6;

    /// <summary>
    /// Canvas units that the level end stands below the middle, clear of the hearts and counters with up to four
    /// rows of buttons and still on screen with five.
    /// </summary>
    private const float LevelEndDrop = 20;

    /// <summary>Canvas units that the pause panel stands above the middle, clear of the touch controls below it.</summary>
    private const float PauseLift = 10;

    private static float ButtonsHeight(int rows) => BottomPad + rows * Row - ScreenWidgets.ButtonGap;

    public static SceneObject Pause()
    {
        var controls = Button(
            UIGameHUD.ControlsTypeName,
            UIGameHUD.ViewControlsLabel,
            0,
            captionName: UIGameHUD.ControlsTypeTextName
        );
        var standalone = Line(UIGameHUD.StandaloneTextName, "", FirstLineTop);
        standalone.SetActive(false);
        var camera = Button(UIGameHUD.PauseCameraName, "CAMERA", 0, ButtonSpan.RightHalf);
        camera.SetActive(false);
        var panel = Panel(UIGameHUD.GamePauseName, "PAUSED", PanelWidth, 0, ScreenWidgets.Centre, -PauseLift)
            .WithChildren(standalone);
        return ScreenWidgets.WithRows(
            panel,
            TitleBlock,
            [
                Button(UIGameHUD.RestartName, "RESTART", 0, ButtonSpan.LeftHalf),
                Button(UIGameHUD.HomeName, "HOME", 0, ButtonSpan.RightHalf),
            ],
            [Button(UIGameHUD.OptionsName, "OPTIONS", 0, ButtonSpan.LeftHalf), camera],
            [controls],
            [Button(UIGameHUD.ResumeName, "RESUME", 0)]
        );
    }

    public static SceneObject LevelEnd()
    {
        var lines = new[]
        {
            (UIGameHUD.TimeElapsedTextName, "TIME: 0s"),
            (UIGameHUD.GameOverGlimmetCountTextName, "GLIMMETS: 0"),
            (UIGameHUD.GameOverCoinCountTextName, "COINS: 0"),
            (UIGameHUD.GameOverRegularChestCountTextName, "CHESTS: 0/0"),
            (UIGameHUD.GameOverTreasureChestCountTextName, "SECRET CHESTS: 0/2"),
        };
        var buttonsTop = FirstLineTop + lines.Length * LineHeight + 4;
        var panel = Panel(UIGameHUD.GameOverName, "LEVEL COMPLETE", PanelWidth, 0, ScreenWidgets.Centre, LevelEndDrop);
        for (var i = 0; i < lines.Length; i++)
            panel.WithChildren(Line(lines[i].Item1, lines[i].Item2, FirstLineTop + i * LineHeight));
        var weapon = Line(UIGameHUD.WeaponUnlockedTextName, "NEW WEAPON AVAILABLE", FirstLineTop, ScreenArt.Title);
        weapon.SetActive(false);
        var coins = Button(UIGameHUD.CoinDoublerName, "WATCH AD", 0);
        coins.WithChildren(
            new SceneObject(UIGameHUD.CostName).With(
                new Varrowind.Engine.Widgets.RectTransform
                {
                    AnchorMin = new Vector2(1, 0),
                    AnchorMax = new Vector2(1, 1),
                    Pivot = new Vector2(1, 0.5f),
                    AnchoredPosition = new Vector2(-ScreenWidgets.ButtonGap, 0),
                    SizeDelta = new Vector2(40, 0),
                },
                Number("+0", Varrowind.Engine.Graphics.Text.TextAlign.Right)
            )
        );
        coins.SetActive(false);
        var home = Button(UIGameHUD.HomeName, "HOME", 0, ButtonSpan.LeftHalf);
        var redCircle = new SceneObject(UIGameHUD.HomeMenuRedCircleName).With(
            new Varrowind.Engine.Widgets.RectTransform().Anchor(TopRight, Vector2.Zero, new Vector2(6)),
            new Varrowind.Engine.Widgets.Image { Sprite = HudArt.Sprite("hud_red_dot"), RaycastTarget = false }
        );
        redCircle.SetActive(false);
        home.WithChildren(redCircle);
        // Shown by the device and the remote settings, so hidden until the display decides.
        var rate = Button(UIGameHUD.RateGameName, "RATE", 0, ButtonSpan.LeftHalf);
        rate.SetActive(false);
        var sequel = Button(UIGameHUD.SkarnholdButtonName, "VARROWIND 3", 0, ButtonSpan.RightHalf);
        // Beside Rate on a portrait screen, half the row is too narrow for the sequel's name.
        foreach (var child in sequel.Transform.Children)
            if (child.SceneObject.GetComponent<Varrowind.Engine.Widgets.Label>() is not null)
                child.SceneObject.AddComponent(
                    new Gameplay.UI.Widgets.ShortCaptionWhereNarrow { Long = "VARROWIND 3", Short = "SEQUEL" }
                );
        sequel.SetActive(false);
        panel.WithChildren(weapon);
        return ScreenWidgets.WithRows(
            panel,
            buttonsTop,
            [home, Button(UIGameHUD.RestartName, "RESTART", 0, ButtonSpan.RightHalf)],
            [Button(UIGameHUD.NextLevelName, "NEXT LEVEL", 0)],
            [rate, sequel],
            [coins]
        );
    }

    public static SceneObject ChooseLayout()
    {
        var height = TitleBlock + ButtonsHeight(2);
        return Panel(UIGameHUD.ChooseControlLayoutName, "CONTROLS", PanelWidth, height, TopCentre, TopPanelTop)
            .WithChildren(
                Button(
                    UIGameHUD.ControlsTypeName,
                    "Controls: Radial",
                    BottomPad + Row,
                    captionName: UIGameHUD.ControlsTypeTextName
                ),
                Button(UIGameHUD.ResumeName, "RESUME", BottomPad)
            );
    }

    public static SceneObject Customize()
    {
        var height = TitleBlock + ButtonsHeight(2);
        var next = Button(
            UIGameHUD.ControlsTypeName,
            "Controls: Radial",
            BottomPad + Row,
            captionName: UIGameHUD.ControlsTypeTextName
        );
        return Panel(
                UIGameHUD.CustomizeControlLayoutName,
                "CUSTOMIZE CONTROLS",
                PanelWidth,
                height,
                TopCentre,
                TopPanelTop
            )
            .With(
                new UICustomizeControlsPopupHelper
                {
                    ControlLayoutButtonText = next.Transform.GetChild(0).SceneObject.GetComponent<Label>(),
                }
            )
            .WithChildren(
                next,
                Button(UIGameHUD.CustomizeResetName, "RESET", BottomPad, ButtonSpan.LeftHalf),
                Button(UIGameHUD.CustomizeDoneName, "DONE", BottomPad, ButtonSpan.RightHalf)
            );
    }

    /// <summary>Photo mode is not offered; the panel is there for the name, and always hidden.</summary>
    public static SceneObject Camera()
    {
        var panel = new SceneObject(UIGameHUD.CameraPopupName).With(
            new Varrowind.Engine.Widgets.RectTransform().Stretch()
        );
        panel.SetActive(false);
        return panel;
    }
}
