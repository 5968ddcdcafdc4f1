/*
 * Builds the widget tree of the main menu's page. Build creates the UIMainMenu component first,
 * because the buttons bind its methods, and hands it the exit button and the default button by
 * reference. The central column is placed by hand from the top down, each offset summed from the
 * sizes above it, while the two rows of small buttons at the bottom are left to grids. Logo and
 * CoinCounter are split off only to keep the final tree readable. The parts the menu works on are
 * named by constants of UIMainMenu, so a rename has to keep both sides equal.
 */
using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Menus;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>
/// The main menu over its scene: the title, a column of Play, Shop, Options, the save file and the sequel, the coins
/// in the top-right corner, and on a phone the sign-in line and the small buttons of the pages along the bottom.
/// </summary>
internal static class MainMenuTemplate
{
    public const string PlayButtonName = "PlayButton";
    public const string ShopButtonName = "ShopButton";
    public const string OptionsButtonName = "OptionsButton";
    public const string CoinCounterName = "CoinCounter";

    /// <summary>
    /// The logo spans 26 to 26 + 62 = 88 units below the top, 6 short of the column at 94; a taller
    /// logo needs ColumnTop moved down as well.
    /// </summary>
    private static readonly Vector2 LogoSize = new(221, 62);
    private const float LogoTop = 26;
    private const float ColumnTop = 94;
    private static readonly Vector2 PlaySize = new(112, 22);
    private static readonly Vector2 ColumnButtonSize = new(100, 20);
    /// <summary>
    /// A column button's height of 20 plus a gap of 4. A change of ColumnButtonSize must be carried
    /// over here by hand, or the buttons overlap or drift apart.
    /// </summary>
    private const float ColumnStep = 24;
    private static readonly Vector2 CornerButtonSize = new(40, 16);
    /// <summary>
    /// The number's label is 22 units narrower than this plate, so 60 leaves 38 units for the
    /// digits beside the coin.
    /// </summary>
    private static readonly Vector2 CoinCounterSize = new(60, 16);
    private static readonly Vector2 SmallButton = new(16, 16);
    /// <summary>
    /// Kept free at the screen's edges by the exit button, the coin plate, the message line and
    /// both bottom grids.
    /// </summary>
    private const float Margin = 6;

    public static SceneObject Build()
    {
        var menu = new UIMainMenu();
        // Offsets down the column are negative, since y grows upwards from the Top anchor; Play
        // covers 94 to 116 units below the top.
        var play = PlayButton(PlayButtonName, menu.OnPlayButtonClicked, At(Top, new Vector2(0, -ColumnTop), PlaySize));
        var shop = Button(
            ShopButtonName,
            "SHOP",
            menu.OnShopClicked,
            At(Top, new Vector2(0, -(ColumnTop + PlaySize.Y + 4)), ColumnButtonSize)
        );
        // Anchor and pivot are both the top-right corner, so the offset of (2, 2) lets the 6-unit
        // dot stick out 2 units past the Shop button's corner. As a child of Shop it moves and
        // hides with the button.
        var redDot = Picture(
            UIMainMenu.HomeMenuRedCircleName,
            "hud_red_dot",
            At(TopRight, new Vector2(2, 2), new Vector2(6))
        );
        redDot.SetActive(false);
        shop.WithChildren(redDot);
        // The top of the Shop button, 94 + 22 + 4 = 120, and the base for the rest of the column.
        // Options starts at 120 + 24 = 144, the save file at 168 and the sequel at 192, ending at
        // 212. A button added in between means raising the multiplier of each one after it.
        var below = ColumnTop + PlaySize.Y + 4;
        var options = Button(
            OptionsButtonName,
            "OPTIONS",
            menu.OnOptionsClicked,
            At(Top, new Vector2(0, -(below + ColumnStep)), ColumnButtonSize)
        );
        var slots = Button(
            UIMainMenu.SaveSlotsButtonName,
            "Save File: 1",
            menu.OnSaveSlotsButtonClicked,
            At(Top, new Vector2(0, -(below + 2 * ColumnStep)), ColumnButtonSize)
        );
        var sequel = Button(
            UIMainMenu.SkarnholdButtonName,
            "VARROWIND 3",
            menu.OnVarrowind3ButtonClicked,
            At(Top, new Vector2(0, -(below + 3 * ColumnStep)), ColumnButtonSize)
        );
        var exit = Button(
            "StandaloneExitButton",
            "EXIT",
            menu.OnStandaloneExitButtonClicked,
            At(TopLeft, new Vector2(Margin, -Margin), CornerButtonSize)
        );
        // Starts hidden, and nothing here shows it; the menu holds the reference, so turning it on
        // is left to code outside Build.
        exit.SetActive(false);
        menu.StandaloneExitButton = exit;
        menu.DefaultButton = play;
        // The glimmets stand 56 + 12 = 68 units to either side of the centre, and 5 units below
        // Play's top, which centres their height of 12 on its 22. The message line rests at 6 + 16
        // + 2 = 24 units up, just clear of the small buttons. Each bottom grid has equal least and
        // greatest column counts, which holds it to one row: four buttons take 4 * 16 + 3 * 4 = 76
        // units from the left, three take 56 from the right.
        return Page(UIManager.MainMenuScreen, menu)
            .With(new CanvasGroup())
            .WithChildren(
                Logo(),
                Picture(
                    "PlayGlimmetLeft",
                    "glimmet",
                    At(Top, new Vector2(-(PlaySize.X / 2 + 12), -(ColumnTop + 5)), new Vector2(9, 12))
                ),
                Picture(
                    "PlayGlimmetRight",
                    "glimmet",
                    At(Top, new Vector2(PlaySize.X / 2 + 12, -(ColumnTop + 5)), new Vector2(9, 12))
                ),
                play,
                shop,
                options,
                slots,
                sequel,
                exit,
                CoinCounter(),
                Text(
                    UIMainMenu.MessageTextName,
                    "",
                    new RectTransform
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = new Vector2(1, 0),
                        Pivot = Bottom,
                        AnchoredPosition = new Vector2(0, Margin + SmallButton.Y + 2),
                        SizeDelta = new Vector2(-2 * Margin, 11),
                    },
                    ScreenArt.Muted
                ),
                Grid(
                    UIMainMenu.SocialButtonContainerName,
                    Vector2.Zero,
                    new Vector2(Margin, Margin),
                    SmallButton,
                    4,
                    [
                        IconButton(
                            UIMainMenu.TwitterButtonName,
                            "icon_bird",
                            menu.OnTwitterButtonClicked,
                            new RectTransform()
                        ),
                        IconButton(
                            UIMainMenu.YoutubeButtonName,
                            "icon_video",
                            menu.OnYouTubeButtonClicked,
                            new RectTransform()
                        ),
                        IconButton(
                            UIMainMenu.InstagramButtonName,
                            "icon_camera",
                            menu.OnInstagramButtonClicked,
                            new RectTransform()
                        ),
                        IconButton(
                            UIMainMenu.DiscordButtonName,
                            "icon_chat",
                            menu.OnDiscordButtonClicked,
                            new RectTransform()
                        ),
                    ],
                    4
                ),
                Grid(
                    UIMainMenu.ButtonsName,
                    new Vector2(1, 0),
                    new Vector2(-Margin, Margin),
                    SmallButton,
                    3,
                    [
                        IconButton(
                            UIMainMenu.RateButtonName,
                            "star_full",
                            menu.OnRateButtonClicked,
                            new RectTransform()
                        ),
                        IconButton(
                            UIMainMenu.AchievementsButtonName,
                            "icon_trophy",
                            menu.OnGooglePlayAchievementsButtonClicked,
                            new RectTransform()
                        ),
                        IconButton(
                            UIMainMenu.LeaderboardButtonName,
                            "icon_podium",
                            menu.OnLeaderboardButtonClicked,
                            new RectTransform()
                        ),
                    ],
                    3
                )
            );
    }

    /// <summary>
    /// LogoSize goes to both the rectangle and the fitting component, so the two agree on the
    /// starting size; change it in the constant, not in one of them.
    /// </summary>
    private static SceneObject Logo() =>
        Picture("Logo", "logo", At(Top, new Vector2(0, -LogoTop), LogoSize))
            .With(new AspectFitToParentWidth { PreferredSize = LogoSize });

    /// <summary>The coins on a small framed plate; the menu shows the plate and writes the number.</summary>
    private static SceneObject CoinCounter() =>
        new SceneObject(CoinCounterName)
            .With(
                At(TopRight, new Vector2(-Margin, -Margin), CoinCounterSize),
                new Image
                {
                    Sprite = ScreenArt.Sprite("frame_panel"),
                    Type = ImageType.Sliced,
                    RaycastTarget = false,
                }
            )
            .WithChildren(
                Icon("CoinIcon", "coin", Left, new Vector2(5, 0)),
                // Digits stand a unit above the middle of their line's glyph box; a unit down centres them by the coin.
                Text(
                    UIMainMenu.CoinCountTextName,
                    "0",
                    new RectTransform
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = Vector2.One,
                        AnchoredPosition = new Vector2(7, -1),
                        SizeDelta = new Vector2(-22, 0),
                    },
                    ScreenArt.Text,
                    TextAlign.Left
                )
            );
}
