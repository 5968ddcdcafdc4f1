using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.UI.Hud;
using static Varrowind.Content.Hud.HudWidgets;

namespace Varrowind.Content.Hud;

/// <summary>The display's panels: pause, level end, the layout chooser, the customisation and the photo panel.</summary>
internal static class HudPanelTemplates
{
    private const float PanelWidth = 200;

    /// <summary>Canvas units from a panel's bottom edge to its lowest button, and from one button row to the next.</summary>
    private const float BottomPad = ScreenWidgets.PanelPadding;
    private const float Row = ScreenWidgets.ButtonHeight + ScreenWidgets.ButtonGap;

    /// <summary>The chooser and the customisation stand at the top, so that the controls below stay in view.</summary>
    private const float TopPanelTop = 8;

    private static float ButtonsHeight(int rows) => BottomPad + rows * Row - ScreenWidgets.ButtonGap;

    public static SceneObject Pause()
    {
        var height = ScreenWidgets.TitleTop + ScreenWidgets.TitleHeight + 6 + ButtonsHeight(4);
        var controls = Button(
            UIGameHUD.ControlsTypeName,
            UIGameHUD.ViewControlsLabel,
            BottomPad + 2 * Row,
            captionName: UIGameHUD.ControlsTypeTextName
        );
        var standalone = Line(UIGameHUD.StandaloneTextName, "", FirstLineTop);
        standalone.SetActive(false);
        var camera = Button(UIGameHUD.PauseCameraName, "CAMERA", BottomPad + Row, ButtonSpan.RightHalf);
        camera.SetActive(false);
        return Panel(UIGameHUD.GamePauseName, "PAUSED", PanelWidth, height, ScreenWidgets.Centre, 0)
            .WithChildren(
                Button(UIGameHUD.ResumeName, "RESUME", BottomPad + 3 * Row),
                controls,
                Button(UIGameHUD.OptionsName, "OPTIONS", BottomPad + Row, ButtonSpan.LeftHalf),
                camera,
                Button(UIGameHUD.RestartName, "RESTART", BottomPad, ButtonSpan.LeftHalf),
                Button(UIGameHUD.HomeName, "HOME", BottomPad, ButtonSpan.RightHalf),
                standalone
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
        var height = buttonsTop + ButtonsHeight(4);
        var panel = Panel(UIGameHUD.GameOverName, "LEVEL COMPLETE", PanelWidth, height, ScreenWidgets.Centre, 0);
        for (var i = 0; i < lines.Length; i++)
            panel.WithChildren(Line(lines[i].Item1, lines[i].Item2, FirstLineTop + i * LineHeight));
        var weapon = Line(UIGameHUD.WeaponUnlockedTextName, "NEW WEAPON AVAILABLE", FirstLineTop, ScreenArt.Title);
        weapon.SetActive(false);
        var coins = Button(UIGameHUD.CoinDoublerName, "WATCH AD", BottomPad + 3 * Row);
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
        var home = Button(UIGameHUD.HomeName, "HOME", BottomPad, ButtonSpan.LeftHalf);
        var redCircle = new SceneObject(UIGameHUD.HomeMenuRedCircleName).With(
            new Varrowind.Engine.Widgets.RectTransform().Anchor(TopRight, Vector2.Zero, new Vector2(6)),
            new Varrowind.Engine.Widgets.Image { Sprite = HudArt.Sprite("hud_red_dot"), RaycastTarget = false }
        );
        redCircle.SetActive(false);
        home.WithChildren(redCircle);
        // Shown by the device and the remote settings, so hidden until the display decides.
        var rate = Button(UIGameHUD.RateGameName, "RATE", BottomPad + 2 * Row, ButtonSpan.LeftHalf);
        rate.SetActive(false);
        var sequel = Button(UIGameHUD.SkarnholdButtonName, "VARROWIND 3", BottomPad + 2 * Row, ButtonSpan.RightHalf);
        sequel.SetActive(false);
        return panel.WithChildren(
            weapon,
            coins,
            rate,
            sequel,
            Button(UIGameHUD.NextLevelName, "NEXT LEVEL", BottomPad + Row),
            home,
            Button(UIGameHUD.RestartName, "RESTART", BottomPad, ButtonSpan.RightHalf)
        );
    }

    public static SceneObject ChooseLayout()
    {
        var height = ScreenWidgets.TitleTop + ScreenWidgets.TitleHeight + 6 + ButtonsHeight(2);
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
        var height = ScreenWidgets.TitleTop + ScreenWidgets.TitleHeight + 6 + ButtonsHeight(1);
        return Panel(
                UIGameHUD.CustomizeControlLayoutName,
                "CUSTOMIZE CONTROLS",
                PanelWidth,
                height,
                TopCentre,
                TopPanelTop
            )
            .With(new UICustomizeControlsPopupHelper())
            .WithChildren(Button(UIGameHUD.CustomizeDoneName, "DONE", BottomPad));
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
