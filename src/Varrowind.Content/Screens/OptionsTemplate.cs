/*
 * Builds the options screen as an inactive tree and wires it to one UIOptions component. That
 * component is created first, because the buttons take its methods as click handlers; once the
 * buttons exist, they and their captions are written back into its fields. ButtonRows holds the
 * same buttons grouped in rows and gets the measures for placing them. The panel about ads is
 * built apart and laid over the main panel, and its handlers belong to the same UIOptions.
 */
using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The options screen: one framed column of buttons, pairs where both halves are short, closed up over what the
/// device hides, with Back at the bottom; and the panel about personalised ads over it.
/// </summary>
internal static class OptionsTemplate
{
    public const string ButtonsName = "Buttons";
    public const string BackName = "Back";
    public const string PrivacyPanelName = "PrivacyPanel";
    public const string PrivacyPanelOpenName = "PrivacyPanelOpen";

    private const float Width = 220;

    /// <summary>Canvas units from one row of buttons to the next: a little tighter than elsewhere, for the phone's many.</summary>
    private const float RowGap = 4;

    /// <summary>The title holds three lines: the level reset and the hidden sequences write long ones there.</summary>
    private const float TitleLines = 33;

    /// <summary>
    /// Where the room for buttons begins, measured from the panel's top: the title's own top, its
    /// 33 units for three lines, and 4 units of air.
    /// </summary>
    private const float TopBlock = TitleTop + TitleLines + 4;

    /// <summary>Canvas units of a button's picture, and from the button's left edge to it.</summary>
    private const float IconSize = 11;
    private const float IconInset = 5;

    public static SceneObject Build()
    {
        // Both pictures of the music and sound buttons are handed over here, so the component can
        // swap them; the buttons themselves are built with the "on" picture.
        var options = new UIOptions
        {
            MusicOnImage = ScreenArt.Sprite("icon_music_on"),
            MusicOffImage = ScreenArt.Sprite("icon_music_off"),
            SFXOnImage = ScreenArt.Sprite("icon_sfx_on"),
            SFXOffImage = ScreenArt.Sprite("icon_sfx_off"),
        };
        // The 0 passed as position here and for the other buttons of the column is only a starting
        // value, since ButtonRows below holds the measures that place them. The captions too are
        // starting texts; those that change are reached through the label fields set further down.
        var music = WithIcon(
            Button(UIOptions.MusicName, "Music: 100%", options.OnMusicVolButtonClicked, 0),
            "icon_music_on"
        );
        var sfx = WithIcon(Button(UIOptions.SfxName, "SFX: 100%", options.OnSfxVolButtonClicked, 0), "icon_sfx_on");
        var graphics = Button(UIOptions.GraphicsName, "GRAPHICS QUALITY: High", options.OnGraphicsButtonClicked, 0);
        var opacity = Button(
            UIOptions.ControlsOpacityName,
            "On-Screen Controls: 100%",
            options.OnControlsOpacityButtonClicked,
            0
        );
        var customize = Button(UIOptions.ControlsTypeName, "CUSTOMIZE CONTROLS", options.OnControlsCustomizeClicked, 0);
        var help = Button("StandaloneControls", "CONTROLS HELP", options.OnStandaloneControlsButtonClicked, 0);
        // Cloud save and load share a row, as do privacy and ad choices: one takes the left half
        // and the other the right, and the two must also stand together in one entry of Rows.
        var save = Button("SaveToCloud", "CLOUD SAVE", options.OnStoreSaveFileToCloud, 0, ButtonSpan.LeftHalf);
        var restore = Button(
            "RestoreFromCloud",
            "CLOUD LOAD",
            options.OnRestoreSaveFileFromCloud,
            0,
            ButtonSpan.RightHalf
        );
        var privacy = Button(
            UIOptions.PrivacyPolicyName,
            "PRIVACY",
            options.PrivacyPolicyButtonClicked,
            0,
            ButtonSpan.LeftHalf
        );
        var ads = Button(
            PrivacyPanelOpenName,
            "AD CHOICES",
            options.PrivacyPanelOpenButtonClicked,
            0,
            ButtonSpan.RightHalf
        );
        var reset = Button("ResetLevels", UIOptions.ResetLevelsLabel, options.OnResetAllLevelsClicked, 0);
        var back = Button(BackName, "BACK", options.OnScreenBackButtonClicked, 0);

        // The shared CanvasGroup lets UIOptions treat the buttons as one through ButtonsGroup. The
        // children run from top to bottom, the reverse of Rows, and a new button has to be added
        // to both lists: here to be in the tree, there to get a place.
        var buttons = new SceneObject(ButtonsName)
            .With(new RectTransform().Stretch(), new CanvasGroup())
            .WithChildren(music, sfx, graphics, help, opacity, customize, save, restore, privacy, ads, reset, back);
        // The height is given as 0 because it depends on how many rows are shown. Rows starts with
        // the lowest, so Back rests at Bottom and each further row is one Step higher. With ten
        // rows shown, the stack takes ten button heights and nine gaps of 4, which is 36 units of
        // gaps.
        var panel = Panel("OptionsPanel", Width, 0)
            .WithChildren(
                Text(UIOptions.TitleName, UIOptions.OptionsTitle, TitleTop, TitleLines, ScreenArt.Title, bold: true),
                buttons
            )
            .With(
                new ButtonRows
                {
                    Rows =
                    [
                        [back],
                        [reset],
                        [privacy, ads],
                        [save, restore],
                        [customize],
                        [opacity],
                        [help],
                        [graphics],
                        [sfx],
                        [music],
                    ],
                    Bottom = PanelPadding,
                    Step = ButtonHeight + RowGap,
                    ButtonHeight = ButtonHeight,
                    Top = TopBlock,
                    SideInset = PanelPadding,
                }
            );

        // The opt-out button comes back through the out parameter because UIOptions needs it as
        // the default button while this panel is open.
        var privacyPanel = PrivacyPanel(options, out var optOut);
        // Caption takes the first child, which holds for the music and sound buttons as well,
        // since WithIcon adds its picture after the caption.
        options.MusicVolButtonText = Caption(music);
        options.SfxVolButtonText = Caption(sfx);
        options.GraphicsQualityButtonText = Caption(graphics);
        options.ControlsOpacityButtonText = Caption(opacity);
        options.ResetLevelsButtonText = Caption(reset);
        options.StandaloneControlsButton = help;
        options.SaveToCloudButton = save;
        options.RestoreSaveFileFromCloudButton = restore;
        options.PrivacyPanelOpenButtonGo = ads;
        options.PrivacyPanelGo = privacyPanel;
        options.PrivacyPanelDefaultButton = optOut;
        options.ButtonsGroup = buttons.GetComponent<CanvasGroup>();
        options.BackButton = back;
        // The default is the top button of the column and the secondary default the bottom one, so
        // Back still serves when the first choice can't.
        options.DefaultButton = music;
        options.SecondaryDefaultButton = back;

        // Child order sets the layers: the shade at the back, then the options panel, then the ads
        // panel, which has to cover the buttons.
        var screen = new SceneObject(UIOptions.ScreenName)
            .With(new RectTransform().Stretch(), options)
            .WithChildren(Backdrop("Shade", ScreenArt.Night.WithAlpha(0.45f)), panel, privacyPanel);
        // Handed over hidden; the screen shows only once something activates it.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds the hidden ads panel. Its height is a sum: the text ends at 28 + 56 = 84 from the
    /// top, then come 4 units of air, the row of buttons and the padding under it. A longer text
    /// needs a larger bodyHeight, and the panel grows with it.
    /// </summary>
    private static SceneObject PrivacyPanel(UIOptions options, out SceneObject optOut)
    {
        const float bodyTop = 28;
        const float bodyHeight = 56;
        optOut = Button(
            "OptOut",
            "OPT OUT",
            options.PrivacyPolicyOptOutButtonClicked,
            PanelPadding,
            ButtonSpan.LeftHalf
        );
        var close = Button(
            "Close",
            "CLOSE",
            options.PrivacyPanelCloseButtonClicked,
            PanelPadding,
            ButtonSpan.RightHalf
        );
        var panel = Veiled(
            PrivacyPanelName,
            Panel("PersonalisedAdsPanel", Width, bodyTop + bodyHeight + PanelPadding + ButtonHeight + 4)
                .WithChildren(
                    Title("Personalised ads"),
                    Text(
                        "PrivacyText",
                        "Opt out, and the ads you see are no longer picked to suit you.",
                        bodyTop,
                        bodyHeight,
                        ScreenArt.Text
                    ),
                    optOut,
                    close
                )
        );
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A picture at the button's left, named "Image" so that the screen finds it; the caption keeps clear of it.</summary>
    private static SceneObject WithIcon(SceneObject button, string icon)
    {
        // The caption must still be the button's first child here, so this lookup relies on how
        // Button builds its tree.
        var caption = button.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
        // The picture covers 5 to 16 units from the left. Making the caption 16 narrower and
        // moving its centre 8 to the right shifts its left edge by 8 + 8 = 16 and leaves its right
        // edge where it was, so the text starts where the picture ends.
        caption.SizeDelta = new Vector2(-(IconInset + IconSize), 0);
        caption.AnchoredPosition = new Vector2((IconInset + IconSize) / 2, 0);
        // Anchor and pivot both sit at the middle of the left edge, so the picture keeps its inset
        // whatever the button's width. It takes no raycasts, which leaves clicks on it to the
        // button.
        return button.WithChildren(
            new SceneObject(UIOptions.ImageName).With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0, 0.5f),
                    AnchorMax = new Vector2(0, 0.5f),
                    Pivot = new Vector2(0, 0.5f),
                    AnchoredPosition = new Vector2(IconInset, 0),
                    SizeDelta = new Vector2(IconSize),
                },
                new Image { Sprite = ScreenArt.Sprite(icon), RaycastTarget = false }
            )
        );
    }

    /// <summary>
    /// Gives null when the first child has no Label; a button without any child does not get that
    /// far.
    /// </summary>
    private static Label? Caption(SceneObject button) => button.Transform.GetChild(0).SceneObject.GetComponent<Label>();
}
