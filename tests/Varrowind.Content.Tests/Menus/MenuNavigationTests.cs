using Varrowind.Content.Menus;
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Menus;

public sealed class MenuNavigationTests
{
    public static TheoryData<string, DeviceKind, int, int> ScreensOnShapes()
    {
        var data = new TheoryData<string, DeviceKind, int, int>();
        foreach (
            var screen in (string[])
                ["MainMenu", "ChooseGameMode", "WorldSelection", "LevelSelection", "DifficultySelection"]
        )
        foreach (var device in (DeviceKind[])[DeviceKind.Desktop, DeviceKind.Phone])
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (720, 1280)])
            data.Add(screen, device, width, height);
        return data;
    }

    /// <summary>From the control a screen selects first, the arrow keys reach every control that it shows and that can be used.</summary>
    [Theory]
    [MemberData(nameof(ScreensOnShapes))]
    public void The_arrow_keys_reach_every_usable_control_of_a_menu_screen(
        string screen,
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
        MenuGame.Manager.UnlockLevel(1, 2);
        MenuGame.Manager.UnlockWorld(2);
        // A phone opens the menu with today's news over it.
        if (
            Gameplay.Core.Utils.FindGameObjectSingleDepth(UIManager.Me!.SceneObject, "NewsPopup") is
            { ActiveSelf: true }
        )
            game.Click("CLOSE");
        UIManager.Me!.SwitchScreen(screen);
        game.Frames(2);
        var root = Gameplay.Core.Utils.FindGameObjectSingleDepth(UIManager.Me.SceneObject, screen)!;
        var selectables = new List<Selectable>();
        root.GetComponentsInChildren(selectables);
        var usable = selectables.Where(static s => s.IsInteractable()).Select(static s => s.SceneObject).ToHashSet();
        var start = EventSystem.Current!.Selected!;
        Assert.Contains(start, usable);

        // Every control reached is tried in each direction, the selection put back on it first.
        var reached = new HashSet<SceneObject> { start };
        var queue = new Queue<SceneObject>([start]);
        while (queue.TryDequeue(out var from))
            foreach (var key in (Key[])[Key.Up, Key.Down, Key.Left, Key.Right])
            {
                EventSystem.Current.SetSelected(from);
                game.Runtime.Input.KeyDown(key);
                game.Frames();
                game.Runtime.Input.KeyUp(key);
                game.Frames();
                if (EventSystem.Current.Selected is { } to && reached.Add(to))
                    queue.Enqueue(to);
                AloneWearsRed(root, EventSystem.Current.Selected);
            }

        Assert.Empty(usable.Except(reached).Select(static s => s.Name));
        Assert.Empty(reached.Except(usable).Select(static s => s.Name));
    }

    [Fact]
    public void Quick_taps_that_fall_between_two_frames_each_move_the_selection()
    {
        using var game = new MenuGame();
        Assert.Equal(MainMenuTemplate.PlayButtonName, MenuGame.Selected);

        // Two taps, each down and up again before a frame takes them, as a fast hand or a slow frame gives them.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Runtime.Input.KeyDown(Key.Down);
            game.Runtime.Input.KeyUp(Key.Down);
        }
        game.Frames(6);

        Assert.Equal(MainMenuTemplate.OptionsButtonName, MenuGame.Selected);
    }

    private static readonly string[] RedFrames =
    [
        "frame_button_selected",
        "frame_button_play",
        "frame_button_play_selected",
    ];

    /// <summary>The selection is plain to see: no other button of the screen wears a red frame.</summary>
    private static void AloneWearsRed(SceneObject root, SceneObject? selected)
    {
        var frames = new List<Gameplay.UI.Widgets.SelectionFrame>();
        root.GetComponentsInChildren(frames);
        foreach (var frame in frames)
            if (frame.SceneObject != selected && frame.Frame?.Sprite is { } sprite)
                Assert.True(
                    !RedFrames.Contains(sprite.Name),
                    $"{frame.Name} is red while {selected?.Name} is selected"
                );
    }
}
