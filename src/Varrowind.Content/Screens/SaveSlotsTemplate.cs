/*
 * Builds the hidden slot chooser: a fixed-size panel with a title, a close button and one row for
 * each save slot. Build adds up the row positions, and Row makes a slot's three framed controls
 * together with the UISaveSlot that holds references to their parts. Place sets the controls
 * within the panel, while Column sets the parts within a control; both measure downwards from the
 * top and read a negative argument as a switch to another layout. The slot components are then
 * passed to the popup in index order.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The slot chooser: a tall panel of ten rows, each a wide button with the slot's number, its star when in use, its
/// progress on the first line and its coins and play time on the second, then its copy and delete buttons. Close
/// stands at the panel's top right.
/// </summary>
internal static class SaveSlotsTemplate
{
    public const string CloseName = "ButtonClose";

    private const float Width = 300;
    private const float Pad = 3;
    private const float HeaderHeight = 16;
    private const float CloseWidth = 40;
    /// <summary>
    /// Holds two lines of 11: the first is placed at 1 and ends at 12, the second at 11.5 and ends
    /// at 22.5, just inside the 23. A change to Line or to this height has to keep that fit.
    /// </summary>
    private const float RowHeight = 23;
    private const float RowGap = 1;

    /// <summary>Canvas units from the slot button's frame to its texts.</summary>
    private const float Inset = 3;
    private const float SideButton = 18;
    private const float NumberColumn = 12;
    private const float Line = 11;
    /// <summary>
    /// The second line starts at 3 + 12 + 2 = 17, so the coins take 17 to 53 and what follows
    /// begins at 53.
    /// </summary>
    private const float CoinsColumn = 36;

    public static SceneObject Build()
    {
        var popup = new UISaveSlotSelectionPopup();
        var rows = new UISaveSlot[GameDataContainer.NumSlots];
        // One gap is taken off because none follows the last row. With ten slots: 3 + 16 + 3 + 10
        // * 24 - 1 + 3 = 264.
        var panel = Panel(
            "SaveSlotsPanel",
            Width,
            Pad + HeaderHeight + Pad + GameDataContainer.NumSlots * (RowHeight + RowGap) - RowGap + Pad
        );
        var title = Text("Title", "SAVE FILES", Pad, HeaderHeight, ScreenArt.Title, bold: true);
        // Centred in the room left of Close, which a narrow screen would otherwise run it into.
        var titleRect = title.GetComponent<RectTransform>()!;
        // Width and shift work together: on a panel 300 wide the title is 300 - 49 = 251 wide and
        // its centre moves 21.5 to the left, so it runs from 3 to 254, while Close begins at 257.
        titleRect.SizeDelta = new Vector2(-(2 * Pad + CloseWidth + Pad), HeaderHeight);
        titleRect.AnchoredPosition = new Vector2(-(CloseWidth + Pad) / 2, -Pad);
        var close = Button(CloseName, "CLOSE", popup.ButtonCloseClicked, 0);
        var closeRect = close.GetComponent<RectTransform>()!;
        // Anchor and pivot share the top right corner, so the offset below is simply the margin to
        // the panel's edges, and the button keeps its place if the panel's width changes.
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1, 1);
        closeRect.Pivot = new Vector2(1, 1);
        closeRect.AnchoredPosition = new Vector2(-Pad, -Pad);
        closeRect.SizeDelta = new Vector2(CloseWidth, HeaderHeight);
        panel.WithChildren(title, close);
        for (var i = 0; i < rows.Length; i++)
        {
            // The first row starts at 22 and the next at 46, a row and its gap further down.
            var top = Pad + HeaderHeight + Pad + i * (RowHeight + RowGap);
            panel.WithChildren(Row(i, top, out rows[i]));
        }
        popup.SaveSlots = rows;
        popup.ButtonCloseGo = close;
        // Reading rows[0] needs at least one slot. It must come after the loop, which fills the
        // array.
        popup.DefaultButton = rows[0].SlotButton?.SceneObject;
        popup.SecondaryDefaultButton = close;
        var root = new SceneObject(UISaveSlotSelectionPopup.PopupName)
            .With(new RectTransform().Stretch(), popup)
            .WithChildren(Backdrop("Shade", ScreenArt.Veil), panel);
        // Returned hidden, so whoever opens the chooser has to activate it.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds one row and the component that drives it. The index counts from zero while names and
    /// the shown number count from one, so index 0 becomes "Slot1" and "SaveSlot1".
    /// </summary>
    private static SceneObject Row(int index, float top, out UISaveSlot slot)
    {
        slot = new UISaveSlot();
        var choose = Framed($"Slot{index + 1}", out var chooseButton);
        // Leaves room on the right for two side buttons and their gaps, 2 * 19 = 38. On a panel
        // 300 wide the slot button runs from 3 to 259, copy from 260 to 278 and delete from 279 to
        // 297.
        Place(choose, 0, 2 * (SideButton + RowGap), top);
        var number = Label(
            "SlotNumber",
            (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ScreenArt.Title,
            TextAlign.Center
        );
        Column(number, Inset, NumberColumn, 1, Line);
        var star = Picture("Star", "icon_star");
        // Stands under the number, on the second line, at the same left inset.
        Column(star, Inset, 11, Line + 0.5f, 11);
        var world = Label("WorldText", "Empty", ScreenArt.Text, TextAlign.Left);
        // The negative width makes the text reach to 3 units short of the slot button's right
        // edge, so it follows the button's width.
        Column(world, Inset + NumberColumn + 2, -Inset, 1, Line);
        var coinIcon = Picture("CoinIcon", "coin");
        // Icon and amount are measured from the coins container, not from the slot button. The
        // amount starts at 11 and stops 1 short of the container's 36, which leaves it 24 units.
        Column(coinIcon, 0, 9, 0.5f, 10);
        var coins = Label("CoinsText", "0", ScreenArt.Text, TextAlign.Left);
        Column(coins, 11, -1, 0, Line);
        var coinsContainer = new SceneObject("Coins").WithChildren(coinIcon, coins);
        // The container was made without a RectTransform; Column adds one before placing it.
        Column(coinsContainer, Inset + NumberColumn + 2, CoinsColumn, Line + 0.5f, Line);
        var crowns = Label("CrownsText", "0", ScreenArt.Text, TextAlign.Left);
        var crownsContainer = new SceneObject("Crowns").WithChildren(crowns);
        Column(crownsContainer, Inset + NumberColumn + 2 + CoinsColumn, 20, Line + 0.5f, Line);
        // The crowns begin at 53, where the play time's box begins too, and start out hidden.
        crownsContainer.SetActive(false);
        var playtime = Label("PlaytimeText", "", ScreenArt.Muted, TextAlign.Right);
        Column(playtime, Inset + NumberColumn + 2 + CoinsColumn, -Inset, Line + 0.5f, Line);
        choose.WithChildren(number, star, world, coinsContainer, crownsContainer, playtime);

        var copy = Framed("Duplicate", out var copyButton);
        // The -1 only selects the side-button layout in Place. The last argument moves copy one
        // button and one gap to the left of delete.
        Place(copy, -1, 0, top, right: SideButton + RowGap);
        copy.WithChildren(Centred(Picture("CopyIcon", "icon_copy")));
        var delete = Framed("Delete", out var deleteButton);
        Place(delete, -1, 0, top, right: 0);
        var deleteIcon = Centred(Picture("DeleteIcon", "icon_delete"));
        var countdown = Label("DeleteCountText", "", ScreenArt.Selected, TextAlign.Center);
        countdown.GetComponent<RectTransform>()!.Stretch();
        var countdownBox = new SceneObject("DeleteTextBox").With(new RectTransform().Stretch()).WithChildren(countdown);
        // The countdown covers the same button as the delete icon, so it starts hidden with an
        // empty label; the slot gets both objects and can swap them.
        countdownBox.SetActive(false);
        delete.WithChildren(deleteIcon, countdownBox);

        // The slot reaches its parts only through these fields, so a part added above that must
        // change at run time needs a field set here too.
        slot.SlotButton = chooseButton;
        slot.DuplicateButton = copyButton;
        slot.DeleteButton = deleteButton;
        slot.CoinsContainerGo = coinsContainer;
        slot.CrownsContainerGo = crownsContainer;
        slot.StarGameObject = star;
        slot.DeleteIcon = deleteIcon;
        slot.DeleteTextBox = countdownBox;
        slot.DeleteCountText = countdown.GetComponent<Label>();
        slot.TitleText = number.GetComponent<Label>();
        slot.CoinsText = coins.GetComponent<Label>();
        slot.CrownsText = crowns.GetComponent<Label>();
        slot.WorldText = world.GetComponent<Label>();
        slot.PlaytimeText = playtime.GetComponent<Label>();
        // The row's own object is stretched over the whole panel, which is why the controls' tops
        // count from the panel's top and not from the row's.
        return new SceneObject($"SaveSlot{index + 1}")
            .With(new RectTransform().Stretch(), slot)
            .WithChildren(choose, copy, delete);
    }

    /// <summary>
    /// A framed control that lights up while selected or under the pointer. Its frame is drawn at half size, as a
    /// keycap's is, so that a slot's two lines fit inside the frame rather than over its raised lower edge.
    /// </summary>
    private static SceneObject Framed(string name, out TaviskCustomButton button)
    {
        // The same image is drawn as the frame and passed to Highlight, so the lighting up acts on
        // the frame itself. The RectTransform is left blank here, and the caller must give it a
        // position with Place.
        var frame = new Image
        {
            Sprite = ScreenArt.Sprite("frame_button"),
            Type = ImageType.Sliced,
            BorderScale = 0.5f,
        };
        button = new TaviskCustomButton();
        return new SceneObject(name).With(new RectTransform(), frame, button, Highlight(frame, null));
    }

    /// <summary>
    /// Places a row's control <paramref name="top"/> below the panel's top: the slot button from the left edge to
    /// <paramref name="rightRoom"/> short of the right, a side button of its own width at <paramref name="right"/>.
    /// </summary>
    private static void Place(SceneObject control, float left, float rightRoom, float top, float right = 0)
    {
        var rect = control.GetComponent<RectTransform>()!;
        // The sign of left picks the layout: zero or more gives the wide slot button, which
        // ignores right, and a negative value gives a side button, which ignores rightRoom.
        if (left >= 0)
        {
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(Pad, -top);
            // The anchors span the panel's width, so this is a difference from that width: with 38
            // of room it is -44, or 256 on a panel of 300.
            rect.SizeDelta = new Vector2(-(2 * Pad + rightRoom), RowHeight);
            return;
        }
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(1, 1);
        rect.AnchoredPosition = new Vector2(-(Pad + right), -top);
        rect.SizeDelta = new Vector2(SideButton, RowHeight);
    }

    /// <summary>A part of the slot button: from its left, so wide (or to that far short of the right when negative), a line.</summary>
    private static void Column(SceneObject part, float left, float width, float top, float height)
    {
        // Labels and pictures bring their own RectTransform; a bare container gets one here, so
        // Column accepts both.
        var rect = part.GetComponent<RectTransform>() ?? part.AddComponent(new RectTransform());
        if (width >= 0)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(left, -top);
            rect.SizeDelta = new Vector2(width, height);
            return;
        }
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(left, -top);
        // Takes off the left inset and the distance kept on the right: left 17 and width -3 give
        // -20, so the part runs from 17 to 3 short of its parent's right edge.
        rect.SizeDelta = new Vector2(-(left - width), height);
    }

    /// <summary>
    /// Wrapping is off because a part has a single line of height to itself. The blank
    /// RectTransform has to be set afterwards, by Column or by Stretch.
    /// </summary>
    private static SceneObject Label(string name, string text, Color color, TextAlign align) =>
        new SceneObject(name).With(
            new RectTransform(),
            new Label
            {
                Text = text,
                Color = color,
                Align = align,
                Wrap = false,
                VerticalAlign = TextVerticalAlign.Middle,
                Outline = ScreenArt.Outline,
            }
        );

    /// <summary>
    /// Takes the sprite's own size, or 9 by 9 if there is no sprite. Column replaces that size for
    /// the star and the coin, while the copy and delete icons keep it. Raycasts are off so that
    /// clicks reach the button underneath.
    /// </summary>
    private static SceneObject Picture(string name, string sprite)
    {
        var picture = ScreenArt.Sprite(sprite);
        return new SceneObject(name).With(
            new RectTransform { SizeDelta = new Vector2(picture?.Width ?? 9, picture?.Height ?? 9) },
            new Image { Sprite = picture, RaycastTarget = false }
        );
    }

    /// <summary>
    /// Moves only the anchors, pivot and position, so the picture keeps its size, and returns the
    /// same object so that the call can be nested.
    /// </summary>
    private static SceneObject Centred(SceneObject picture)
    {
        var rect = picture.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Centre;
        rect.Pivot = Centre;
        rect.AnchoredPosition = Vector2.Zero;
        return picture;
    }
}
