/*
 * Builds the shop's scene tree in code and leaves it inactive. Build makes the window's parts with
 * the private helpers, then hands their RectTransforms to a ShopLayout, so the main parts get no
 * place of their own here, while what lies inside them is anchored in fixed canvas units. The size
 * constants feed both the helpers' rectangles and the layout's figures, which keeps the two in
 * step. Each row or list of toggles has its own ToggleGroup, which a list's entry function keeps
 * for the entries it makes later.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Shop;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The shop screen: a window with the three tabs and their lists, the chosen item's panel, the footer with back or
/// play and the balance, and the popup that offers coins when the balance falls short. The lists fill themselves
/// from the catalogue the first time the shop opens.
/// </summary>
internal static class ShopTemplate
{
    private const float WindowWidth = 440;
    private const float WindowMargin = 2;
    private const float TabHeight = 16;
    /// <summary>
    /// Three units below the tab row, 16 + 3 = 19. GenderTop, SkinsGridTop and GridTop are counted
    /// from the top of the tab row, while the objects they place are children of contents that
    /// start here, so ContentsTop is subtracted wherever they are used.
    /// </summary>
    private const float ContentsTop = TabHeight + 3;
    private const float GenderTop = 19;
    private const float GenderHeight = 14;
    /// <summary>
    /// Lower than GridTop to make room for the gender row, which ends at 19 + 14 = 33, three units
    /// above the skins.
    /// </summary>
    private const float SkinsGridTop = 36;
    private const float GridTop = 20;
    /// <summary>
    /// The side of an entry's square. With the grid's gap of 2 a row takes 24 units, and each list
    /// is given three rows, 72; the gap is written out as 2 in those sums, so a new gap has to be
    /// changed there too.
    /// </summary>
    private const float Tile = 22;
    private const float CoinButtonWidth = 32;
    private const float CoinButtonHeight = 18;
    /// <summary>
    /// The side of the chosen item's picture and the height of the name beside it. The widget type
    /// has the same name: after "new" C# looks for the type, and in a sum it finds this number.
    /// </summary>
    private const float PictureBox = 26;
    private const float StatsTop = 29;
    private const float StatLine = 12;
    /// <summary>
    /// Below both stat lines and a gap of two: 29 + 2 * 12 + 2 = 55.
    /// </summary>
    private const float DescriptionTop = StatsTop + 2 * StatLine + 2;
    private const float DescriptionHeight = 33;
    /// <summary>
    /// The height of the buy row and of the equip button, which share the foot of the item panel;
    /// the preview ends four units above it.
    /// </summary>
    private const float ActionHeight = 20;
    private const float LockHeight = 22;
    /// <summary>
    /// Build looks the preview up under the item panel by this name, to hand it to the layout.
    /// </summary>
    private const string PreviewName = "Preview";
    /// <summary>
    /// Four units below the description: 55 + 33 + 4 = 92 from the top of the item panel.
    /// </summary>
    private const float PreviewTop = DescriptionTop + DescriptionHeight + 4;
    private const float PreviewBox = 96;

    /// <summary>
    /// Builds the parts first and places them afterwards, because the layout, the default buttons
    /// and the preview lookup all need finished objects.
    /// </summary>
    public static SceneObject Build()
    {
        // Kept in a variable because it joins the root near the end and gets its default buttons
        // after that.
        var shop = new UIShop();
        // The anchors meet in the middle of the width and span the whole height, so the size reads
        // as 440 units across and the parent's height less 2 * 2 = 4. FitToParentWidth gets the
        // same width as its preferred one, so both must come from WindowWidth.
        var window = new SceneObject(UIShop.PopupName).With(
            new RectTransform
            {
                AnchorMin = new Vector2(0.5f, 0),
                AnchorMax = new Vector2(0.5f, 1),
                SizeDelta = new Vector2(WindowWidth, -2 * WindowMargin),
            },
            new Image { Sprite = ScreenArt.Sprite("frame_panel"), Type = ImageType.Sliced },
            new FitToParentWidth { PreferredWidth = WindowWidth, Margin = WindowMargin },
            new CanvasGroup()
        );
        // Has no picture and no children: it only gives the layout a rectangle for the list side
        // of the window.
        var lists = Part("Lists");
        var tabs = Tabs();
        var skins = TabContents(UIShop.SkinsParentName, UIShop.SkinsContainerName, ItemIds.SkinKind, SkinsGridTop);
        // The gender row is a child of the skins contents, so it shows and hides with that tab.
        skins.WithChildren(Gender());
        var weapons = TabContents(UIShop.WeaponsParentName, UIShop.WeaponsContainerName, ItemIds.WeaponKind, GridTop);
        var abilities = TabContents(
            UIShop.AbilitiesParentName,
            UIShop.AbilitiesContainerName,
            ItemIds.AbilityKind,
            GridTop
        );
        var item = ItemPanel();
        var back = FramedButton(UIShop.BackName, "BACK");
        var play = FramedButton(UIShop.PlayName, "PLAY");
        // Back and play both go into the layout's left footer; back is the one that shows at the
        // start.
        play.SetActive(false);
        var coins = Coins();
        // Each tab's contents stand below the tab row, in the same place; only the shown tab's are visible.
        var coinButtons = CoinButtons();
        window.WithChildren(lists, tabs, skins, weapons, abilities, item, back, play, coins, coinButtons);
        // PreviewNeeds comes to 92 + 96 + 8 + 20 + 4 = 220: everything above the preview, its
        // picture with four units on either side, and the action button with its gap. The
        // followers' figures are 0 and 16 for the tabs, 19 and 72 + 36 - 19 = 89 for the skins,
        // whose gender row needs the extra room, and 19 and 72 + 20 - 19 = 73 for the other two.
        window.With(
            new ShopLayout
            {
                Lists = lists.GetComponent<RectTransform>(),
                Item = item.GetComponent<RectTransform>(),
                Preview = Gameplay.Core.Utils.FindGameObject(item, PreviewName),
                PreviewNeeds = PreviewTop + PreviewBox + 8 + ActionHeight + 4,
                FooterLeft = [back.GetComponent<RectTransform>()!, play.GetComponent<RectTransform>()!],
                FooterRight = coins.GetComponent<RectTransform>(),
                Followers =
                [
                    (tabs.GetComponent<RectTransform>()!, 0, TabHeight),
                    (skins.GetComponent<RectTransform>()!, ContentsTop, 3 * (Tile + 2) + SkinsGridTop - ContentsTop),
                    (weapons.GetComponent<RectTransform>()!, ContentsTop, 3 * (Tile + 2) + GridTop - ContentsTop),
                    (abilities.GetComponent<RectTransform>()!, ContentsTop, 3 * (Tile + 2) + GridTop - ContentsTop),
                ],
                Foot = coinButtons.GetComponent<RectTransform>(),
                FootHeight = CoinButtonHeight,
            }
        );
        // The popup stands beside the window under the root, so it is not among the parts that the
        // layout places.
        var root = NightVeil.Over("Shop").With(shop, new UIShopInput()).WithChildren(window, NotEnoughCoins());
        shop.DefaultButton = back;
        shop.SecondaryDefaultButton = play;
        // The template is handed over closed; whoever opens the shop has to activate the root.
        root.SetActive(false);
        return root;
    }

    /// <summary>A part of the window that the layout places.</summary>
    private static SceneObject Part(string name) => new SceneObject(name).With(new RectTransform());

    /// <summary>A box a distance below its parent's top, across its width less the insets.</summary>
    private static RectTransform Strip(float top, float height, float left = 0, float right = 0) =>
        new()
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            AnchoredPosition = new Vector2((left - right) / 2, -top),
            SizeDelta = new Vector2(-(left + right), height),
        };

    /// <summary>A box a distance above its parent's bottom, across its width.</summary>
    private static RectTransform BottomStrip(float bottom, float height) =>
        new()
        {
            AnchorMin = new Vector2(0, 0),
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            AnchoredPosition = new Vector2(0, bottom),
            SizeDelta = new Vector2(0, height),
        };

    /// <summary>
    /// The outlined, vertically centred label of the captions, prices and the item's name. Texts
    /// that start at the top, or must not wrap, build a Label of their own.
    /// </summary>
    private static Label Words(string text, Color color, TextAlign align = TextAlign.Center) =>
        new()
        {
            Text = text,
            Color = color,
            Align = align,
            VerticalAlign = TextVerticalAlign.Middle,
            Outline = ScreenArt.Outline,
        };

    /// <summary>
    /// Builds the tab row: three toggles in one group, each a third of the row wide.
    /// </summary>
    private static SceneObject Tabs()
    {
        var group = new ToggleGroup();
        var row = new SceneObject(UIShop.TabName).With(Strip(0, TabHeight), group);
        // The short words stand in on a portrait screen, where a third of the row is too narrow for the long ones.
        var captions = new[]
        {
            (UIShop.SkinsToggleName, "SKINS", "SKINS"),
            (UIShop.WeaponsToggleName, "WEAPONS", "ARMS"),
            (UIShop.AbilitiesToggleName, "ABILITIES", "SKILLS"),
        };
        for (var i = 0; i < captions.Length; i++)
        {
            // Choice leaves the toggle's RectTransform at its defaults, so the anchors below are
            // what give the tab its place.
            var toggle = Choice(captions[i].Item1, captions[i].Item2, group);
            // Child 1 is the caption, because Choice adds the gold mark first and the caption
            // second. Swapping them there would put the short caption on the mark's object, which
            // has no label.
            toggle
                .Transform.GetChild(1)
                .SceneObject.AddComponent(
                    new ShortCaptionWhereNarrow { Long = captions[i].Item2, Short = captions[i].Item3 }
                );
            var rect = toggle.GetComponent<RectTransform>()!;
            // Tab 1, for example, spans 0.333 to 0.667 of the row. The 3f matters: whole-number
            // division would give the first two tabs 0 for both anchors and so no width.
            rect.AnchorMin = new Vector2(i / 3f, 0);
            rect.AnchorMax = new Vector2((i + 1) / 3f, 1);
            rect.Pivot = Centre;
            rect.AnchoredPosition = Vector2.Zero;
            // Two units narrower than its third, one on each side of the centre pivot, so
            // neighbouring tabs stand two units apart.
            rect.SizeDelta = new Vector2(-2, 0);
            row.WithChildren(toggle);
        }
        return row;
    }

    /// <summary>A framed toggle with a caption, in a group; a gold frame marks it while it is on.</summary>
    private static SceneObject Choice(string name, string caption, ToggleGroup group)
    {
        var frame = new Image { Sprite = ScreenArt.Sprite("frame_button"), Type = ImageType.Sliced };
        var label = Words(caption, ScreenArt.Text);
        // Stretched over the whole toggle, so it must let the pointer through to the frame beneath
        // it.
        var mark = new Image
        {
            Sprite = ScreenArt.Sprite("frame_tile_on"),
            Type = ImageType.Sliced,
            RaycastTarget = false,
        };
        // As the toggle's Graphic the mark follows its on state, while the SelectionFrame from
        // Highlight separately swaps the frame and the caption's colour for selection. A toggle
        // can therefore be on, selected, both or neither.
        var toggle = new TaviskCustomToggle { Group = group, Graphic = mark };
        return new SceneObject(name)
            .With(new RectTransform(), frame, toggle, Highlight(frame, label))
            .WithChildren(
                new SceneObject(name + "On").With(new RectTransform().Stretch(), mark),
                new SceneObject(name + "Caption").With(new RectTransform().Stretch(), label)
            );
    }

    private static SceneObject Gender()
    {
        var group = new ToggleGroup();
        // Both tops are 19, so the row starts at 0, the very top of the skins contents; the
        // subtraction keeps it right if either one moves.
        var row = new SceneObject(UIShop.GenderToggleName).With(Strip(GenderTop - ContentsTop, GenderHeight), group);
        var halvric = Choice(UIShop.HalvricName, "HALVRIC", group);
        var mirethe = Choice(UIShop.MiretheName, "MIRETHE", group);
        // Each toggle takes half the row less two units: halvric from 0 to 0.5, mirethe from 0.5
        // to 1.
        foreach (var (toggle, min) in new[] { (halvric, 0f), (mirethe, 0.5f) })
        {
            var rect = toggle.GetComponent<RectTransform>()!;
            rect.AnchorMin = new Vector2(min, 0);
            rect.AnchorMax = new Vector2(min + 0.5f, 1);
            rect.SizeDelta = new Vector2(-2, 0);
        }
        return row.WithChildren(halvric, mirethe);
    }

    /// <summary>A tab's parent container below the tab row, with its list of item toggles.</summary>
    private static SceneObject TabContents(string parentName, string listName, string itemType, float gridTop)
    {
        // One group for each tab. MakeEntry captures it, so entries made after this method has
        // returned still join their own list's group.
        var group = new ToggleGroup();
        // The grid's top is counted from the contents' top: 36 - 19 = 17 for the skins, under the
        // gender row, and 20 - 19 = 1 for weapons and abilities. The height is three rows, 3 * 24
        // = 72.
        var list = new SceneObject(listName).With(
            Strip(gridTop - ContentsTop, 3 * (Tile + 2)),
            group,
            new ShownGrid { CellSize = new Vector2(Tile), Gap = 2 },
            new ShopItemList { ItemType = itemType, MakeEntry = item => Entry(item, group) }
        );
        var parent = Part(parentName).WithChildren(list);
        // The three contents lie in the same place, so just one may start active: the skins.
        parent.SetActive(itemType == ItemIds.SkinKind);
        return parent;
    }

    /// <summary>An item's entry: a framed tile with its picture, gold-framed while it is the one chosen.</summary>
    private static SceneObject Entry(BuyableItem item, ToggleGroup group)
    {
        // The tile's own frame catches the pointer; the picture and the gold mark above it both
        // let it through.
        var frame = new Image { Sprite = ScreenArt.Sprite("frame_button"), Type = ImageType.Sliced };
        var mark = new Image
        {
            Sprite = ScreenArt.Sprite("frame_tile_on"),
            Type = ImageType.Sliced,
            RaycastTarget = false,
        };
        // The item gives its sprite by name. The lookup can return null, and the image then gets
        // no sprite.
        var sprite = ScreenArt.Sprite(item.Sprite);
        // The entry is named after the item's id, but its picture has the same fixed name in each
        // entry, so the picture has to be looked for inside its entry. The picture gets 22 - 2 =
        // 20 units, one less than the tile on each side. Highlight takes null as there is no
        // caption to recolour.
        return new SceneObject(item.ItemId)
            .With(
                new RectTransform { SizeDelta = new Vector2(Tile) },
                frame,
                new ShopEntryToggle { Group = group, Graphic = mark },
                Highlight(frame, null),
                new ItemButton()
            )
            .WithChildren(
                new SceneObject(UIShop.EntryImageName).With(
                    new RectTransform().Anchor(Centre, Vector2.Zero, new Vector2(Tile - 2)),
                    new Image { Sprite = sprite, RaycastTarget = false },
                    new PictureBox { Box = new Vector2(Tile - 2), MaxScale = 1 }
                ),
                new SceneObject("On").With(new RectTransform().Stretch(), mark)
            );
    }

    /// <summary>The chosen item: picture, pet, name, stats, description, and its price, equip button or lock.</summary>
    private static SceneObject ItemPanel()
    {
        // The picture, name and stats hang from the panel's top, the lock, price and equip button
        // from its bottom. Extra height therefore opens up between them, and that is the space the
        // preview fills.
        var panel = Part(UIShop.SelectedItemPanelName).With(new UIShopItemPopup());
        // The pivot is the picture's middle, so an offset of half the box, 13 right and 13 down,
        // sets the 26-unit square exactly into the corner.
        var picture = new SceneObject(UIShop.SelectedItemImageName).With(
            new RectTransform
            {
                AnchorMin = new Vector2(0, 1),
                AnchorMax = new Vector2(0, 1),
                Pivot = new Vector2(0.5f, 0.5f),
                AnchoredPosition = new Vector2(PictureBox / 2, -PictureBox / 2),
                SizeDelta = new Vector2(PictureBox),
            },
            new Image { Sprite = ScreenArt.Sprite("halvric_head"), RaycastTarget = false },
            new PictureBox { Box = new Vector2(PictureBox), MaxScale = 3 }
        );
        // Centred 10 units in from the right edge with a box 20 wide, so the box ends at the edge
        // and takes the last 20 units of the line.
        var pet = new SceneObject(UIShop.SelectedItemCompanionImageName).With(
            new RectTransform
            {
                AnchorMin = new Vector2(1, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(0.5f, 0.5f),
                AnchoredPosition = new Vector2(-10, -PictureBox / 2),
                SizeDelta = new Vector2(16),
            },
            new Image { Sprite = ScreenArt.Sprite("pet_owl"), RaycastTarget = false },
            new PictureBox { Box = new Vector2(20, PictureBox), MaxScale = 2 }
        );
        pet.SetActive(false);
        // Insets of 30 and 22 keep the name four units clear of the picture and two clear of the
        // pet's box: on a panel 200 wide it runs from 30 to 178.
        var name = new SceneObject(UIShop.NameTextName).With(
            Strip(0, PictureBox, PictureBox + 4, 22),
            Words("", ScreenArt.Title, TextAlign.Left)
        );
        // Takes the same rectangle as the stats block, top 29 and height 55 - 29 + 33 = 59, so a
        // change to the one has to be made to the other.
        var generated = new SceneObject(UIShop.GeneratedDescriptionName).With(
            Strip(StatsTop, DescriptionTop - StatsTop + DescriptionHeight),
            new Label
            {
                Color = ScreenArt.Text,
                Outline = ScreenArt.Outline,
                VerticalAlign = TextVerticalAlign.Top,
            }
        );
        // Stands at the foot of the panel, where the price and the equip button also go, and
        // starts hidden.
        var lockText = new SceneObject(UIShop.LockedItemName).With(
            BottomStrip(0, LockHeight),
            Words("", ScreenArt.Muted)
        );
        lockText.SetActive(false);
        // The caption keeps to the left because the price and its coin take the right of the
        // button.
        var buy = FramedButton(UIShop.BuyName, "BUY", TextAlign.Left);
        buy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, ActionHeight);
        // Counted from the right edge: a gap of 5, the coin 9 wide up to 14, a gap of 3, then the
        // price ending at 17. The price's box is half the button wide and moved left as a whole,
        // so longer prices grow to the left, away from the coin.
        buy.WithChildren(
            new SceneObject("CostCoin").With(
                new RectTransform
                {
                    AnchorMin = new Vector2(1, 0.5f),
                    AnchorMax = new Vector2(1, 0.5f),
                    Pivot = new Vector2(1, 0.5f),
                    AnchoredPosition = new Vector2(-5, 0),
                    SizeDelta = new Vector2(9, 10),
                },
                new Image { Sprite = ScreenArt.Sprite("coin"), RaycastTarget = false }
            ),
            new SceneObject(UIShop.CostName).With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0.5f, 0),
                    AnchorMax = new Vector2(1, 1),
                    Pivot = new Vector2(1, 0.5f),
                    AnchoredPosition = new Vector2(-17, 0),
                    SizeDelta = new Vector2(0, 0),
                },
                Words("0", ScreenArt.Text, TextAlign.Right)
            )
        );
        // The strip made next sets the height, so the button only has to fill it.
        Fill(buy.GetComponent<RectTransform>()!);
        var buyButtons = new SceneObject(UIShop.BuyButtonsName).With(BottomStrip(0, ActionHeight)).WithChildren(buy);
        // The caption's object gets a name from UIShop in place of the usual name with "Caption"
        // added, so code that looks for the equip text must use that constant.
        var equip = FramedButton(UIShop.EquipName, UIShop.EquipLabel, captionName: UIShop.EquipTextName);
        var equipRect = equip.GetComponent<RectTransform>()!;
        // The same place as the buy row: the full width, 20 units up from the bottom. It starts
        // hidden while the buy row stays active, so the two do not show together at first.
        equipRect.AnchorMin = Vector2.Zero;
        equipRect.AnchorMax = new Vector2(1, 0);
        equipRect.Pivot = new Vector2(0.5f, 0);
        equipRect.SizeDelta = new Vector2(0, ActionHeight);
        equip.SetActive(false);
        // Fills the panel less 92 units at the top and 24 at the bottom: the height shrinks by 92
        // + 24 = 116 and the middle moves by (24 - 92) / 2 = -34. A panel 220 high leaves 104,
        // which holds the picture's 96 with four units above and below. MirrorPicture reads the
        // small picture's Image, so that object must exist before this one.
        var preview = new SceneObject(PreviewName)
            .With(
                new RectTransform
                {
                    AnchorMin = Vector2.Zero,
                    AnchorMax = Vector2.One,
                    Pivot = Centre,
                    AnchoredPosition = new Vector2(0, (ActionHeight + 4 - PreviewTop) / 2),
                    SizeDelta = new Vector2(0, -(PreviewTop + ActionHeight + 4)),
                },
                new Image { Sprite = ScreenArt.Sprite("frame_tile_off"), Type = ImageType.Sliced }
            )
            .WithChildren(
                new SceneObject("PreviewImage").With(
                    new RectTransform().Anchor(Centre, Vector2.Zero, new Vector2(PreviewBox)),
                    new Image { Sprite = ScreenArt.Sprite("skin_default"), RaycastTarget = false },
                    new MirrorPicture { Source = picture.GetComponent<Image>() },
                    new PictureBox { Box = new Vector2(PreviewBox), MaxScale = 5 }
                )
            );
        // Starts hidden; the layout holds this object together with the height it needs.
        preview.SetActive(false);
        return panel.WithChildren(preview, picture, pet, name, Stats(), generated, lockText, buyButtons, equip);
    }

    /// <summary>
    /// Stretches a RectTransform that is already attached. FramedButton makes its own, so its place
    /// is changed afterwards instead of being passed in.
    /// </summary>
    private static void Fill(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Centre;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// Where the stats' second and third columns start, as shares of the line: far enough in that a crit chance
    /// clears CRIT DMG, and the range the Glimmet cost, on a portrait screen.
    /// </summary>
    private const float SecondColumn = 0.4f;
    private const float ThirdColumn = 0.72f;

    /// <summary>Two lines of stats, a muted caption before each number, and the description below them.</summary>
    private static SceneObject Stats()
    {
        // The block itself starts at StatsTop, so tops inside it count from there: the lines at 0
        // and 12, the description at 55 - 29 = 26.
        var stats = new SceneObject(UIShop.StatsName).With(
            Strip(StatsTop, DescriptionTop - StatsTop + DescriptionHeight)
        );
        // An empty caption still keeps 9 units, which is the icon's width, so the number starts at
        // 11, two units after the icon.
        var glimmets = Stat(UIShop.GlimmetCostPerUseName, "", UIShop.GlimmetCostTextName, ThirdColumn, 1, 0);
        // The cost per use reads as a Glimmet and a number.
        glimmets.WithChildren(
            new SceneObject("GlimmetIcon").With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0, 0.5f),
                    AnchorMax = new Vector2(0, 0.5f),
                    Pivot = new Vector2(0, 0.5f),
                    SizeDelta = new Vector2(9, 12),
                },
                new Image { Sprite = ScreenArt.Sprite("glimmet"), RaycastTarget = false }
            )
        );
        // The two lines share their columns, and the first column's numbers start together, after its longer
        // caption. The second column's cannot: past RANGE they would run into the Glimmet cost of a narrow screen.
        var first = CaptionWidth("CRIT");
        // CRIT keeps 4 * 6 = 24 units and DMG would keep only 18; giving both 24 starts both
        // numbers at 26. CRIT DMG runs on to the right end, as its line has no third column.
        stats.WithChildren(
            Stat("Damage", "DMG", UIShop.DamageTextName, 0, SecondColumn, 0, first),
            Stat("Range", "RANGE", UIShop.RangeTextName, SecondColumn, ThirdColumn, 0),
            glimmets,
            Stat("CritPercent", "CRIT", UIShop.CritPercentTextName, 0, SecondColumn, StatLine, first),
            Stat("CritDamage", "CRIT DMG", UIShop.CritDamageTextName, SecondColumn, 1, StatLine),
            new SceneObject(UIShop.DescriptionTextName).With(
                Strip(DescriptionTop - StatsTop, DescriptionHeight),
                new Label
                {
                    Color = ScreenArt.Text,
                    Outline = ScreenArt.Outline,
                    VerticalAlign = TextVerticalAlign.Top,
                }
            )
        );
        return stats;
    }

    /// <summary>Canvas units kept for a stat's caption: about a glyph's advance a letter, or a Glimmet's width.</summary>
    private static float CaptionWidth(string caption) => caption.Length == 0 ? 9 : caption.Length * 6;

    /// <summary>
    /// Lays out one caption and number. The cell is set in shares of the line, so it widens with
    /// the panel, while the caption keeps a fixed width and the number gets whatever is left. The
    /// caption's width can be passed in to line up numbers of different rows.
    /// </summary>
    private static SceneObject Stat(
        string name,
        string caption,
        string valueName,
        float from,
        float to,
        float top,
        float? captionWidth = null
    )
    {
        var cell = new SceneObject(name).With(
            new RectTransform
            {
                AnchorMin = new Vector2(from, 1),
                AnchorMax = new Vector2(to, 1),
                Pivot = new Vector2(0, 1),
                AnchoredPosition = new Vector2(0, -top),
                SizeDelta = new Vector2(0, StatLine),
            }
        );
        // Null means that the caption's own length decides; a given width wins even when it is
        // shorter than the caption.
        var width = captionWidth ?? CaptionWidth(caption);
        // The number's box moves right by width + 2 and narrows by as much, so it still ends at
        // the cell's right edge. Neither label wraps, since a second line would not fit the 12
        // units of the row.
        return cell.WithChildren(
            new SceneObject(name + "Caption").With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0, 0),
                    AnchorMax = new Vector2(0, 1),
                    Pivot = new Vector2(0, 0.5f),
                    SizeDelta = new Vector2(width, 0),
                },
                new Label
                {
                    Text = caption,
                    Color = ScreenArt.Muted,
                    Wrap = false,
                    VerticalAlign = TextVerticalAlign.Middle,
                    Outline = ScreenArt.Outline,
                }
            ),
            new SceneObject(valueName).With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0, 0),
                    AnchorMax = new Vector2(1, 1),
                    Pivot = new Vector2(0, 0.5f),
                    AnchoredPosition = new Vector2(width + 2, 0),
                    SizeDelta = new Vector2(-(width + 2), 0),
                },
                new Label
                {
                    Color = ScreenArt.Text,
                    Wrap = false,
                    VerticalAlign = TextVerticalAlign.Middle,
                    Outline = ScreenArt.Outline,
                }
            )
        );
    }

    /// <summary>A framed button whose place the caller or the layout sets.</summary>
    private static SceneObject FramedButton(
        string name,
        string caption,
        TextAlign align = TextAlign.Center,
        string? captionName = null
    )
    {
        // The frame and the label go both into the tree and into Highlight, which must have these
        // same objects to change the look of this button.
        var frame = new Image { Sprite = ScreenArt.Sprite("frame_button"), Type = ImageType.Sliced };
        var label = Words(caption, ScreenArt.Text, align);
        // The label's box is 12 units narrower than the frame, which keeps a left-aligned caption
        // such as BUY off the border.
        return new SceneObject(name)
            .With(new RectTransform(), frame, new TaviskCustomButton(), Highlight(frame, label))
            .WithChildren(
                new SceneObject(captionName ?? name + "Caption").With(
                    new RectTransform
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = Vector2.One,
                        SizeDelta = new Vector2(-12, 0),
                    },
                    label
                )
            );
    }

    /// <summary>The balance: a coin and the count.</summary>
    private static SceneObject Coins() =>
        Part(UIShop.CoinsName)
            .WithChildren(
                new SceneObject(UIShop.CoinCountName)
                    .With(new RectTransform().Stretch())
                    .WithChildren(
                        new SceneObject("CoinIcon").With(
                            new RectTransform
                            {
                                AnchorMin = new Vector2(1, 0.5f),
                                AnchorMax = new Vector2(1, 0.5f),
                                Pivot = new Vector2(1, 0.5f),
                                AnchoredPosition = new Vector2(-4, 0),
                                SizeDelta = new Vector2(9, 10),
                            },
                            new Image { Sprite = ScreenArt.Sprite("coin"), RaycastTarget = false }
                        ),
                        // A unit down, as the digits stand a unit above the middle of their glyph box.
                        new SceneObject(UIShop.CoinCountTextName).With(
                            new RectTransform
                            {
                                AnchorMin = Vector2.Zero,
                                AnchorMax = Vector2.One,
                                Pivot = new Vector2(0, 0.5f),
                                SizeDelta = new Vector2(-18, 0),
                                AnchoredPosition = new Vector2(-9, -1),
                            },
                            Words("0", ScreenArt.Title, TextAlign.Right)
                        )
                    )
            );

    /// <summary>
    /// The ways to earn coins, small buttons in a row at the foot of the lists, above back or play, each an icon
    /// and its reward side by side, and each hidden until allowed.
    /// </summary>
    private static SceneObject CoinButtons()
    {
        // The cell's height is also the layout's FootHeight, so both use CoinButtonHeight.
        var row = new SceneObject(UIShop.CoinButtonsName).With(
            new RectTransform(),
            new ShownGrid { CellSize = new Vector2(CoinButtonWidth, CoinButtonHeight), Gap = 2 }
        );
        var watch = IconButton(UIShop.WatchAdName, "icon_watch_ad", withCost: true);
        // The count's object has no size and no label, so it takes no room beside the icon and the
        // reward.
        watch.WithChildren(
            new SceneObject(UIShop.WatchAdCountTextName).With(new RectTransform { SizeDelta = Vector2.Zero })
        );
        row.WithChildren(
            watch,
            IconButton(UIShop.RateGameName, "icon_rate_star", withCost: false),
            IconButton(UIShop.TwitterSubscribeName, "icon_follow_bird", withCost: true),
            IconButton(UIShop.YoutubeSubscribeName, "icon_follow_video", withCost: true),
            IconButton(UIShop.InstagramSubscribeName, "icon_follow_photo", withCost: true),
            IconButton(UIShop.DiscordSubscribeName, "icon_follow_chat", withCost: true)
        );
        // Runs over whatever the row holds once it is complete, so a button added above starts
        // hidden without a line of its own.
        foreach (var child in row.Transform.Children)
            child.SceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// With a reward the icon stands at the left, 4 units in; without one the same anchors and
    /// pivot move to the middle, and the icon is centred.
    /// </summary>
    private static SceneObject IconButton(string name, string icon, bool withCost)
    {
        var frame = new Image { Sprite = ScreenArt.Sprite("frame_button"), Type = ImageType.Sliced };
        var button = new SceneObject(name)
            .With(new RectTransform(), frame, new TaviskCustomButton(), Highlight(frame, null))
            .WithChildren(
                new SceneObject(name + "Icon").With(
                    new RectTransform
                    {
                        AnchorMin = new Vector2(withCost ? 0 : 0.5f, 0.5f),
                        AnchorMax = new Vector2(withCost ? 0 : 0.5f, 0.5f),
                        Pivot = new Vector2(withCost ? 0 : 0.5f, 0.5f),
                        AnchoredPosition = new Vector2(withCost ? 4 : 0, 0),
                        SizeDelta = new Vector2(9),
                    },
                    new Image { Sprite = ScreenArt.Sprite(icon), RaycastTarget = false },
                    new PictureBox { Box = new Vector2(9), MaxScale = 1 }
                )
            );
        // The icon ends at 4 + 9 = 13. The reward's box is 32 - 17 = 15 wide and ends 3 units
        // before the right edge, so it runs from 14 to 29. Its object shares its name with the
        // price in the buy button, so a search has to start from the button concerned.
        if (withCost)
            button.WithChildren(
                new SceneObject(UIShop.CostName).With(
                    new RectTransform
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = Vector2.One,
                        Pivot = new Vector2(1, 0.5f),
                        AnchoredPosition = new Vector2(-3, 0),
                        SizeDelta = new Vector2(-17, 0),
                    },
                    Words("200", ScreenArt.Title, TextAlign.Right)
                )
            );
        return button;
    }

    /// <summary>The popup over the shop when an item costs more than the balance.</summary>
    private static SceneObject NotEnoughCoins()
    {
        // Both buttons need an action and get an empty one, so a press does nothing by way of this
        // template.
        var close = Button(UIShop.CloseName, "OK", static () => { }, PanelPadding);
        // Has the same name as the button in the coin row, so the name alone does not tell them
        // apart. Its bottom is 0 because the row around it already sets the height.
        var watch = Button(UIShop.WatchAdName, "WATCH AD", static () => { }, 0);
        watch.SetActive(false);
        // One button and one gap above OK: 10 + 20 + 6 = 36 units from the bottom. The row stays
        // active while the button in it starts hidden.
        var buttons = new SceneObject(UIShop.ButtonsName)
            .With(BottomStrip(PanelPadding + ButtonHeight + ButtonGap, ButtonHeight))
            .WithChildren(watch);
        // From the top of the 100 units, the title takes 10 to 24 and the message 28 to 61.
        var window = Panel(UIShop.WindowBgName, 200, 100)
            .WithChildren(
                Title("NOT ENOUGH COINS"),
                Text("Message", "Every level pays coins. Come back after the next one!", 28, 33, ScreenArt.Text),
                buttons,
                close
            );
        var popup = NightVeil
            .Over(UIShop.NotEnoughCoinsName)
            .WithChildren(window)
            .With(new ShowAnimator { UseRealTime = true });
        // Hidden on its own account, so that activating the shop does not bring up the popup with
        // it.
        popup.SetActive(false);
        return popup;
    }
}
