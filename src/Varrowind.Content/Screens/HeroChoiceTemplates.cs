/*
 * Builds three hidden screens: the hero choice, the skin choice and the loadout. Each method makes
 * its screen component first, binds the buttons to its methods, works out the panel's height from
 * the parts stacked in it, and names a default button. Screen then puts the component and the
 * panel on a veiled root and switches it off. Card and Slot build the repeated parts. The hero
 * choice is given its images directly, while the loadout's slots are tied to their screen by
 * object names alone.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Shop;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>The hero choice, the skin choice and the loadout: screens of the canvas that the game keeps ready.</summary>
internal static class HeroChoiceTemplates
{
    private const float Width = 240;
    private const float CardTop = 30;
    private const float CardHeight = 72;
    private const float Picture = 42;
    /// <summary>
    /// One step of the button stack at the bottom of a panel: a button and the gap above it.
    /// </summary>
    private const float Row = ButtonHeight + ButtonGap;
    /// <summary>
    /// The step from one loadout row to the next; Slot draws its frame 2 shorter, and that is the
    /// gap between rows.
    /// </summary>
    private const float LoadoutRow = 24;
    private const float LoadoutPicture = 18;

    public static SceneObject ChooseHero()
    {
        // The screen gets both frame sprites here and both mark images below, which is what it
        // needs to show which hero is chosen.
        var screen = new UIChooseMaleOrFemale
        {
            selectedButtonImage = ScreenArt.Sprite("frame_tile_on"),
            unselectedButtonImage = ScreenArt.Sprite("frame_tile_off"),
        };
        // The cards start at 0 and 0.5 of the panel's width, and each takes half of it.
        var halvric = Card(
            "HalvricButton",
            "HALVRIC",
            screen.OnHalvricClicked,
            0,
            out var halvricMark,
            out var halvricPicture
        );
        var mirethe = Card(
            "MiretheButton",
            "MIRETHE",
            screen.OnMiretheClicked,
            0.5f,
            out var miretheMark,
            out var mirethePicture
        );
        // Card leaves the picture without a sprite, so it is set here for each hero.
        halvricPicture.Sprite = ScreenArt.Sprite("skin_default");
        mirethePicture.Sprite = ScreenArt.Sprite("skin_default_Girl");
        screen.HalvricButtonImage = halvricMark;
        screen.MiretheButtonImage = miretheMark;
        screen.HalvricSprite = halvricPicture;
        screen.MiretheSprite = mirethePicture;
        var play = Button("Play", "PLAY", screen.OnPlayClicked, PanelPadding + Row, ButtonSpan.Whole);
        var back = Button("Back", "BACK", screen.OnScreenBackButtonClicked, PanelPadding);
        // The height is the cards' bottom at 102, a space of 6, two button steps and the padding.
        // The upper button has nothing above it to be kept apart from, so one ButtonGap comes off.
        // Another button would need another Row here and its own offset.
        var panel = Panel("ChooseHeroPanel", Width, CardTop + CardHeight + 6 + 2 * Row + PanelPadding - ButtonGap)
            .WithChildren(Title("CHOOSE YOUR HERO"), halvric, mirethe, play, back);
        screen.DefaultButton = halvric;
        return Screen("ChooseMaleOrFemale", screen, panel);
    }

    public static SceneObject ChooseSkin()
    {
        var screen = new UIChooseSkin();
        var back = Button("Back", "BACK", screen.OnScreenBackButtonClicked, PanelPadding);
        // The hint runs from 28 to 50, which leaves 42 of the 92 units for the button and its
        // padding. The height is a plain number, so it does not follow a change of ButtonHeight or
        // PanelPadding.
        var panel = Panel("ChooseSkinPanel", Width, 92)
            .WithChildren(
                Title("SKINS"),
                Text("Hint", "Skins are bought and worn in the shop.", 28, 22, ScreenArt.Text),
                back
            );
        screen.DefaultButton = back;
        return Screen("ChooseSkin", screen, panel);
    }

    public static SceneObject Loadout()
    {
        var screen = new UICustomizeCharacter();
        var back = Button("Back", "BACK", screen.OnScreenBackButtonClicked, PanelPadding);
        // Three slots begin at 30, 54 and 78 and their steps end at 102; then come a space of 4,
        // one button and the padding. The 3 must match the number of slots below.
        var panel = Panel("LoadoutPanel", Width, CardTop + 3 * LoadoutRow + 4 + Row + PanelPadding - ButtonGap)
            .WithChildren(
                Title("LOADOUT"),
                Slot(UICustomizeCharacter.SelectedSkinPanelName, 0, "skin_default"),
                Slot(UICustomizeCharacter.SelectedWeaponPanelName, 1, "sword_diag"),
                Slot(UICustomizeCharacter.SelectedAbilityPanelName, 2, "glimmet"),
                back
            );
        screen.DefaultButton = back;
        // The root is called StartGame, unlike the method and the title, so code that looks the
        // screen up by name has to use that.
        return Screen("StartGame", screen, panel);
    }

    private static SceneObject Screen(string name, UIScreenBase screen, SceneObject panel)
    {
        var root = NightVeil.Over(name).With(screen).WithChildren(panel);
        // Switched off once the screen and panel are attached, so the caller gets a complete but
        // hidden tree.
        root.SetActive(false);
        return root;
    }

    /// <summary>A hero's card: a button with the hero's picture and name, framed in gold while chosen.</summary>
    private static SceneObject Card(
        string name,
        string caption,
        Action onClick,
        float left,
        out Image mark,
        out Image picture
    )
    {
        // This frame is the button's own face, and Highlight takes it together with the label. The
        // chosen mark is a separate image, so highlighting and choosing do not share one.
        var frame = new Image { Sprite = ScreenArt.Sprite("frame_button"), Type = ImageType.Sliced };
        var label = new Label
        {
            Text = caption,
            Color = ScreenArt.Text,
            Align = Engine.Graphics.Text.TextAlign.Center,
            VerticalAlign = Engine.Graphics.Text.TextVerticalAlign.Middle,
            Outline = ScreenArt.Outline,
        };
        var button = new TaviskCustomButton();
        button.OnClick.AddListener(onClick);
        // Starts as the unchosen frame. It is stretched over the card, so it takes no raycasts and
        // leaves them to the frame beneath.
        mark = new Image
        {
            Sprite = ScreenArt.Sprite("frame_tile_off"),
            Type = ImageType.Sliced,
            RaycastTarget = false,
        };
        picture = new Image { RaycastTarget = false };
        return new SceneObject(name)
            .With(SlotRect(left, left + 0.5f), frame, button, Highlight(frame, label))
            .WithChildren(
                new SceneObject(name + "Chosen").With(new RectTransform().Stretch(2), mark),
                new SceneObject(name + "Picture").With(
                    new RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(Picture)),
                    picture,
                    new PictureBox { Box = new Vector2(Picture), MaxScale = 2 }
                ),
                new SceneObject(name + "Caption").With(
                    new RectTransform
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = new Vector2(1, 0),
                        Pivot = new Vector2(0.5f, 0),
                        AnchoredPosition = new Vector2(0, 3),
                        SizeDelta = new Vector2(-6, 12),
                    },
                    label
                )
            );
    }

    /// <summary>A row of the loadout: the equipped item's picture and, beside it, its name.</summary>
    private static SceneObject Slot(string name, int row, string picture) =>
        new SceneObject(name)
            .With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0, 1),
                    AnchorMax = new Vector2(1, 1),
                    Pivot = new Vector2(0.5f, 1),
                    AnchoredPosition = new Vector2(0, -(CardTop + row * LoadoutRow)),
                    SizeDelta = new Vector2(-2 * PanelPadding, LoadoutRow - 2),
                },
                new Image { Sprite = ScreenArt.Sprite("frame_tile_off"), Type = ImageType.Sliced }
            )
            .WithChildren(
                new SceneObject(UICustomizeCharacter.SelectedItemImageName).With(
                    new RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(3, 0), new Vector2(LoadoutPicture)),
                    new Image { Sprite = ScreenArt.Sprite(picture), RaycastTarget = false },
                    new PictureBox { Box = new Vector2(LoadoutPicture), MaxScale = 1 }
                ),
                new SceneObject(UICustomizeCharacter.NameTextName).With(
                    new RectTransform
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = Vector2.One,
                        Pivot = new Vector2(0, 0.5f),
                        AnchoredPosition = new Vector2(LoadoutPicture + 6, 0),
                        SizeDelta = new Vector2(-(LoadoutPicture + 8), 0),
                    },
                    new Label
                    {
                        Color = ScreenArt.Text,
                        VerticalAlign = Engine.Graphics.Text.TextVerticalAlign.Middle,
                        Outline = ScreenArt.Outline,
                    }
                )
            );

    /// <summary>
    /// The anchors span part of the panel's width, and the size takes PanelPadding + 2 off that.
    /// The pivot is centred, so half comes off each side: on a panel of 240 a card is 118 -
    /// PanelPadding wide, and PanelPadding + 2 lies between the two cards.
    /// </summary>
    private static RectTransform SlotRect(float from, float to) =>
        new()
        {
            AnchorMin = new Vector2(from, 1),
            AnchorMax = new Vector2(to, 1),
            Pivot = new Vector2(0.5f, 1),
            AnchoredPosition = new Vector2(0, -CardTop),
            SizeDelta = new Vector2(-2 * PanelPadding / 2 - 2, CardHeight),
        };
}
