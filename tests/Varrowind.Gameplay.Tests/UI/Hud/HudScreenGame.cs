/*
 * Builds in memory the scene that tests of the full display run against. The constructor creates
 * the managers, input, event system and gameplay state first, then instantiates the message bar
 * and the display under one canvas, and steps the game before a test touches anything. Private
 * builders assemble the object trees from the names UIGameHUD and UIManager publish, and the
 * lookup members find parts of those trees by the same names. The jump button's anchor formula is
 * shared by the layout builder and the window-pixel helper, so a simulated press lands on the
 * button that was built.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Messages;
using Varrowind.Gameplay.UI.Screens;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.Tests.UI.Hud;

/// <summary>
/// A phone (or a desktop) with a save in memory, the input mapper, a gameplay state that records the clicks it is
/// forwarded, the message bar and a display with every panel. Each layout child holds one touch region, the jump
/// button, at a corner of its own, so that the shown layout can be told from where a finger presses; the button
/// can be dragged while the controls are customised.
/// </summary>
internal sealed class HudScreenGame : SteppedGame
{
    public HudScreenGame(bool phone = true)
    {
        // The flag changes only the platform; the remaining device facts are the same for a phone
        // and a desktop.
        var device = new DeviceFacts(phone ? DevicePlatform.Android : DevicePlatform.Desktop, "", 1280, 720, 300);
        new SceneObject("Platform").With(new PlatformManager { Device = device }, out var platform);
        Platform = platform;
        // The clock is pinned to one UTC instant, so whatever the data manager derives from the
        // current time does not vary with the day of the run.
        new SceneObject("Data").With(
            new DataManager { UtcNow = () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
            out var data
        );
        // Called by hand while only the platform and data objects exist, so the data is set up
        // before the game manager and the gameplay state are created.
        data.Initialize();
        new SceneObject("Game").With(new GameManager(), out var manager);
        Manager = manager;
        new SceneObject("Input").With(new InputManager());
        new SceneObject("Events").With(new EventSystem());
        new SceneObject("State").With(new GameStateGameplayStory(), out var state);
        State = state;
        var canvas = new SceneObject("Canvas").With(new Canvas(), new RectTransform().Stretch());
        // The builder method itself is passed rather than a finished object, so the whole tree is
        // put together as a template and its components wake with their siblings and children in
        // place.
        Runtime.Instantiate(new("Bar", MessageBar), canvas.Transform);
        // A display whose root lacks the component fails here, in the constructor, instead of as a
        // null reference inside a test.
        Hud =
            Runtime.Instantiate(new("Display", Display), canvas.Transform).GetComponent<UIGameHUD>()
            ?? throw new InvalidOperationException("no display");
        Frames();
    }

    public PlatformManager Platform { get; }

    public GameManager Manager { get; }

    public GameStateGameplayStory State { get; }

    public UIGameHUD Hud { get; }

    /// <summary>
    /// Read through the static instance at each access rather than stored, so it follows whichever
    /// bar is current and throws when there is none.
    /// </summary>
    public UIMessagePopupBar Bar => UIMessagePopupBar.Me ?? throw new InvalidOperationException("no bar");

    /// <summary>Where each layout's jump button stands, as a share of the screen from its bottom-left corner.</summary>
    public static Vector2 JumpAnchor(ControlLayoutTypes layout) => new(0.1f + 0.15f * (int)layout, 0.2f);

    /// <summary>The centre of a layout's jump button, in window pixels.</summary>
    public Vector2 JumpInWindow(ControlLayoutTypes layout)
    {
        // Anchors measure up from the bottom and window pixels down from the top, hence the
        // flipped Y. The layout with value 0 has anchor (0.1, 0.2), which on a 1280 by 720 screen
        // is pixel (128, 576).
        var anchor = JumpAnchor(layout);
        var screen = Runtime.Screen;
        return new Vector2(anchor.X * screen.Width, (1 - anchor.Y) * screen.Height);
    }

    /// <summary>
    /// Searches the display by name and throws with that name if nothing matches. The resume and
    /// controls-type names each occur under both the pause popup and the layout chooser, so for
    /// those two the name alone does not say which popup the result belongs to.
    /// </summary>
    public SceneObject Child(string name) =>
        Utils.FindGameObject(Hud.SceneObject, name) ?? throw new InvalidOperationException("no " + name);

    /// <summary>
    /// Relies on TouchLayout naming each layout object after its enum value; the two must keep
    /// using the same text.
    /// </summary>
    public SceneObject Layout(ControlLayoutTypes layout) =>
        Utils.FindGameObjectSingleDepth(Hud.ControlButtons, layout.ToString())
        ?? throw new InvalidOperationException("no layout " + layout);

    /// <summary>
    /// Adds the RectTransform ahead of the given components, so callers must not pass one of their
    /// own.
    /// </summary>
    private static SceneObject Named(string name, params Component[] components) =>
        new SceneObject(name).With([new RectTransform(), .. components]);

    private static SceneObject Button(string name) => Named(name, new Image(), new Button());

    private static SceneObject Text(string name) => Named(name, new Label());

    /// <summary>
    /// The second argument is the name of the child text object, not the words it displays.
    /// </summary>
    private static SceneObject LabelledButton(string name, string label) => Button(name).WithChildren(Text(label));

    private static SceneObject TouchLayout(ControlLayoutTypes layout)
    {
        // Created up front because one instance serves twice: as the touch region's image and as
        // the component of the "Region" child. Two separate images would leave the region
        // controlling one that is not in the scene.
        var outline = new Image();
        var jump = new SceneObject(TouchControlNames.Jump)
            .With(
                new RectTransform().Anchor(JumpAnchor(layout), Vector2.Zero, new Vector2(20)),
                new UITouchRegion
                {
                    Control = TouchControlNames.Jump,
                    Kind = TouchRegionKind.Button,
                    RegionImage = outline,
                },
                new UIElementDragger()
            )
            .WithChildren(Named("Region", outline));
        // The layout stretches over its parent, as do the control buttons, the display and the
        // canvas above it. That keeps the jump anchor a share of the whole screen, which
        // JumpInWindow depends on.
        return new SceneObject(layout.ToString()).With(new RectTransform().Stretch()).WithChildren(jump);
    }

    /// <summary>
    /// Touch layouts are generated from the enum, so a new value gets its own child without a
    /// change here. The anchor formula does set a limit: value 6 already puts the button at 1.0,
    /// the right edge.
    /// </summary>
    private static SceneObject Display() =>
        new SceneObject(UIManager.GameHudScreen)
            .With(new RectTransform().Stretch(), new UIGameHUD(), new UIGameHUDInput())
            .WithChildren(
                new SceneObject(UIGameHUD.StatsContainerName).WithChildren(
                    Text(UIGameHUD.CoinCountTextName),
                    Text(UIGameHUD.GlimmetCountTextName)
                ),
                new SceneObject(UIGameHUD.PickableItemsName).WithChildren(
                    Named("Slot0", new Image()),
                    Named("Slot1", new Image())
                ),
                new SceneObject(UIGameHUD.ControlButtonsName)
                    .With(new RectTransform().Stretch(), new CanvasGroup())
                    .WithChildren([.. Enum.GetValues<ControlLayoutTypes>().Select(TouchLayout)]),
                Button(UIGameHUD.PauseButtonName),
                Button(UIGameHUD.CameraButtonName),
                Named(UIGameHUD.CameraPopupName),
                Named(UIGameHUD.BossHealthBarName, new HealthBar { HideAtStart = false }),
                Named(UIGameHUD.TimeName).WithChildren(Text(UIGameHUD.TimeTextName)),
                new SceneObject(UIGameHUD.GamePauseName).WithChildren(
                    Button(UIGameHUD.ResumeName),
                    Button(UIGameHUD.RestartName),
                    LabelledButton(UIGameHUD.ControlsTypeName, UIGameHUD.ControlsTypeTextName)
                ),
                new SceneObject(UIGameHUD.GameOverName).WithChildren(
                    Text(UIGameHUD.TimeElapsedTextName),
                    Text(UIGameHUD.GameOverCoinCountTextName),
                    Text(UIGameHUD.GameOverRegularChestCountTextName),
                    Text(UIGameHUD.GameOverTreasureChestCountTextName),
                    LabelledButton(UIGameHUD.CoinDoublerName, UIGameHUD.CostName),
                    new SceneObject("Buttons").WithChildren(Button(UIGameHUD.NextLevelName), Button(UIGameHUD.HomeName))
                ),
                new SceneObject(UIGameHUD.ChooseControlLayoutName).WithChildren(
                    LabelledButton(UIGameHUD.ControlsTypeName, UIGameHUD.ControlsTypeTextName),
                    Button(UIGameHUD.ResumeName)
                ),
                new SceneObject(UIGameHUD.CustomizeControlLayoutName)
                    .With(new UICustomizeControlsPopupHelper())
                    .WithChildren(Button(UIGameHUD.CustomizeDoneName))
            );

    private static SceneObject MessageBar()
    {
        // The label and the rectangle are both attached to the tree and handed to the bar's
        // properties, so they are created first to make sure the bar drives the very objects in
        // the scene.
        var text = new Label();
        var rect = new RectTransform();
        return new SceneObject(UIManager.MessagePopupBarName)
            .With(rect, new CanvasGroup(), new UIMessagePopupBar { RectTransform = rect, MessageText = text })
            .WithChildren(new SceneObject("MessageText").With(text));
    }
}
