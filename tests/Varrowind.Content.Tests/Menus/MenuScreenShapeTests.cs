/*
 * Opens menu panels on desktop and phone in the shapes PanelShape lists, and measures whether
 * their controls and texts fit. The data method crosses panels, devices and shapes; the theory
 * builds a MenuGame for one combination, opens the panel through UIManager, switches on optional
 * parts and puts in long texts. Only after a few frames does it read the rectangles, since they
 * must reflect those changes. Labels and Nested walk the scene tree for it, one downwards to
 * gather texts, the other upwards to tell a control within a control from two that collide.
 */
using Varrowind.Content.Menus;
using Varrowind.Content.Startup;
using Varrowind.Content.Tests.Screens;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Menus;

public sealed class MenuScreenShapeTests
{
    /// <summary>
    /// The name decides how a panel is opened: one ending in "Popup" goes to ShowPopup, another to
    /// SwitchScreen. A new entry has to follow that split, or it is sent to the wrong call.
    /// </summary>
    private static readonly string[] Panels =
    [
        "MainMenu",
        "ChooseGameMode",
        "WorldSelection",
        "LevelSelection",
        "DifficultySelection",
        "NewsPopup",
        "RatingRequestPopup",
        "StandaloneQuitPopup",
        "StandaloneControlsPopup",
    ];

    public static TheoryData<string, DeviceKind, int, int> PanelsOnEveryShape()
    {
        // Nine panels on two devices make 18 cases for each entry in PanelShape.Shapes.
        var data = new TheoryData<string, DeviceKind, int, int>();
        foreach (var panel in Panels)
        foreach (var device in (DeviceKind[])[DeviceKind.Desktop, DeviceKind.Phone])
        foreach (var (width, height) in PanelShape.Shapes)
            data.Add(panel, device, width, height);
        return data;
    }

    /// <summary>
    /// Each screen and popup with everything it can show at once (the survival toggle, the phone's buttons, the
    /// exit, the widest texts) lies on the screen, no two controls overlap but for a button set inside its toggle,
    /// and no text spills out of its box.
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelsOnEveryShape))]
    public void Every_control_and_text_of_a_menu_lies_on_screen_apart_from_the_others(
        string panel,
        DeviceKind device,
        int width,
        int height
    )
    {
        using var game = new MenuGame(
            new LaunchOptions
            {
                Device = device,
                Width = width,
                Height = height,
            }
        );
        // UIManager.Me is read after the MenuGame exists, because the manager belongs to the
        // running game.
        var ui = UIManager.Me!;
        if (panel.EndsWith("Popup", StringComparison.Ordinal))
            ui.ShowPopup(panel);
        else
            ui.SwitchScreen(panel);
        var root = Gameplay.Core.Utils.FindGameObjectSingleDepth(ui.SceneObject, panel)!;
        // Everything that some device, setting or save shows, with the longest texts.
        foreach (
            var name in (string[])
                ["SurvivalMode", "EndlessModeAchievementsButton", "StandaloneExitButton", "MissingLevelWarning"]
        )
            Gameplay.Core.Utils.FindGameObject(root, name)?.SetActive(true);
        // The replacement goes by the text a label holds now, so "0" grows to six digits while a
        // text with no case stays as it is. Empty labels look alike, so the label's name picks
        // theirs.
        foreach (var label in Labels(root))
            label.Text = label.Text switch
            {
                "0" => "888888",
                "0%" => "100%",
                "0/2" => "2/2",
                "High Score: 0" => "High Score: 88888",
                "" when label.Name == "MessageText" => "Not logged in to Google Play.",
                "" when label.Name == "Text" => "LEVEL 10 COMING SOON!",
                "Save File: 1" => "Save File: 10",
                _ => label.Text,
            };
        // The longest description of each of Easy's two lines: an old save's, and a remote switch's.
        if (panel == "DifficultySelection")
        {
            // The first match in tree order is taken as Easy's description and the second as
            // Casual's, hence the swapped pair. Fewer than two matches throw, so a reworded
            // description cannot skip this step unnoticed.
            var (casual, easy) = (
                Labels(root).Where(static l => l.Text.StartsWith("2 Checkpoints", StringComparison.Ordinal))
            ).ToArray() switch
            {
                [var a, var b, ..] => (b, a),
                _ => throw new InvalidOperationException("no descriptions"),
            };
            easy.Text = "2 Checkpoints, 3 lives \n Bosses 30% weaker, pass through enemies";
            casual.Text = "2 Checkpoints, Infinite lives \n Bosses 20% weaker, 2x loot";
        }
        game.Frames(3);

        var screen = ui.GetComponent<Canvas>()!.Rect;
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics);
        var shown = graphics.Where(static g => g.SceneObject.ActiveInHierarchy && g.Enabled).ToList();
        // An empty list would let the loops below pass without checking anything.
        Assert.NotEmpty(shown);
        foreach (var graphic in shown)
            Assert.True(
                PanelShape.Inside(screen, graphic.RectTransform.WorldRect),
                $"{graphic.Name} is off screen: {graphic.RectTransform.WorldRect} in {screen}"
            );
        // A control is a graphic with a Selectable on its own object; pictures and texts beneath a
        // button are not counted, as they overlap it by design.
        var controls = shown.Where(static g => g.GetComponent<Selectable>() is not null).ToList();
        // Starting j after i compares each pair once: four controls make six pairs.
        for (var i = 0; i < controls.Count; i++)
        for (var j = i + 1; j < controls.Count; j++)
            if (!Nested(controls[i].SceneObject, controls[j].SceneObject))
                Assert.False(
                    PanelShape.Overlap(controls[i].RectTransform.WorldRect, controls[j].RectTransform.WorldRect),
                    $"{controls[i].Name} overlaps {controls[j].Name}"
                );
        foreach (var label in shown.OfType<Label>().Where(static l => l.Text.Length > 0))
        {
            // Half a unit is allowed for rounding: a box 20 high takes a text of up to 20.5.
            Assert.True(
                label.PreferredSize.Y <= label.RectTransform.WorldRect.Size.Y + 0.5f,
                $"{label.Name} spills over: {label.Text}"
            );
            // A wrapping label breaks its lines at the box's width, so too much text shows up as
            // height, checked above. Only an unwrapped one can run out sideways.
            if (!label.Wrap)
                Assert.True(
                    label.PreferredSize.X <= label.RectTransform.WorldRect.Size.X + 0.5f,
                    label.Name + " runs over"
                );
            // A title keeps clear of its banner's frame.
            if (label.RectTransform.ParentRect is { } banner && banner.SceneObject.Name == "TitleBanner")
                Assert.True(
                    label.PreferredSize.X + 2 * MenuWidgets.TitleInset <= banner.WorldRect.Size.X + 0.5f,
                    $"{label.Text} touches its banner's frame"
                );
        }
        Screens.PanelShape.AssertCaptionsClear(shown);
    }

    /// <summary>
    /// Inactive labels are included, so a hidden text gets its long form too.
    /// </summary>
    private static IEnumerable<Label> Labels(SceneObject root)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        return labels;
    }

    /// <summary>
    /// Asked both ways round, because the order of the list does not tell which of the two holds
    /// the other.
    /// </summary>
    private static bool Nested(SceneObject a, SceneObject b) => Below(a, b) || Below(b, a);

    /// <summary>
    /// Climbs from the child's parent to the top of the tree, so an object does not count as below
    /// itself.
    /// </summary>
    private static bool Below(SceneObject child, SceneObject parent)
    {
        for (var t = child.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject == parent)
                return true;
        return false;
    }
}
