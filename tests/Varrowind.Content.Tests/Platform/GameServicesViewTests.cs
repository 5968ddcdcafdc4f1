/*
 * Opens the achievement and leaderboard popup on a seeded cloud and checks its layout, its paging
 * and its closing. SeedCloud writes the files the services read, Start launches a game on that
 * same cloud folder, and UntilSignedIn and UntilLoaded bridge the time until the answers have
 * arrived. SeedCloud must come before Start, so the data is there when the services first ask for
 * it.
 */
using System.Text.Json.Nodes;
using Varrowind.Content.Startup;
using Varrowind.Content.Tests.Menus;
using Varrowind.Content.Tests.Screens;
using Varrowind.Engine.Input;
using Varrowind.Engine.Services.Games;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Services;

namespace Varrowind.Content.Tests.Platform;

public sealed class GameServicesViewTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("varrowind-views-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A cloud where every achievement is unlocked and twelve players, one with a long name, have scores.</summary>
    private void SeedCloud()
    {
        // Must be the folder that Start passes as CloudFolder, or the game would find an empty
        // cloud.
        var cloud = Path.Combine(folder, "cloud");
        Directory.CreateDirectory(cloud);
        var achievements = new JsonObject();
        // A progress of 100 is what makes an achievement count as unlocked.
        foreach (var achievement in AchievementInfo.All)
            achievements[achievement.Id] = new JsonObject { ["progress"] = 100 };
        File.WriteAllText(Path.Combine(cloud, FolderGameServices.AchievementsFile), achievements.ToJsonString());
        var board = new JsonObject();
        // Scores fall by one from 88888888, so player i takes rank i + 1 and the long name, at
        // index 3, stands fourth.
        for (var i = 0; i < 12; i++)
            board[$"p{i}"] = new JsonObject
            {
                ["name"] = i == 3 ? "Mirethe of the Very Long Name" : $"Player {i}",
                ["score"] = 88888888 - i,
            };
        File.WriteAllText(
            Path.Combine(cloud, FolderGameServices.LeaderboardsFile),
            new JsonObject { [GameServicesManager.leaderboard_endless_mode] = board }.ToJsonString()
        );
    }

    private MenuGame Start(DeviceKind device = DeviceKind.Phone, int width = 1280, int height = 720) =>
        new(
            new LaunchOptions
            {
                Device = device,
                Width = width,
                Height = height,
                DataFolder = Path.Combine(folder, "data"),
                CloudFolder = Path.Combine(folder, "cloud"),
            }
        );

    private static UIGameServicesPopup View => UIGameServicesPopup.Me!;

    /// <summary>Until the services have signed in and answered what was asked, and the view has what they said.</summary>
    private static void UntilLoaded(MenuGame game) =>
        game.Until(() =>
        {
            ((FolderGameServices)GameServicesManager.Me!.Services!).WaitForPending();
            // Also ends when no popup is open, so a view that closes itself does not hang the
            // wait; callers check the lines themselves.
            return View.Lines.Count > 0 || UIManager.Me!.CurrentPopupGo is null;
        });

    private static void UntilSignedIn(MenuGame game) =>
        game.Until(() =>
        {
            ((FolderGameServices)GameServicesManager.Me!.Services!).WaitForPending();
            // Opening a view before this is true would ask services that have not finished signing
            // in.
            return GameServicesManager.Me.HasSyncedFromCloud;
        });

    [Theory]
    [MemberData(nameof(PanelShape.OnEveryDevice), MemberType = typeof(PanelShape))]
    public void Every_page_of_both_views_fits_the_screen_with_the_longest_names(
        DeviceKind device,
        int width,
        int height
    )
    {
        SeedCloud();
        using var game = Start(device, width, height);
        UntilSignedIn(game);
        // The canvas's rectangle is the limit that each page is measured against.
        var screen = UIManager.Me!.GetComponent<Canvas>()!.Rect;
        var services = GameServicesManager.Me!;
        // Both views share one popup, so the first is closed before the second is opened.
        foreach (var open in (Action[])[services.ShowAchievementsUI, services.ShowLeaderboardUI])
        {
            open();
            UntilLoaded(game);
            Assert.NotEmpty(View.Lines);
            // Every page is measured before it is turned; the last click only wraps round to the
            // first page.
            for (var page = 0; page < View.PageCount; page++)
            {
                game.Frames(2);
                PanelShape.AssertFits(View.SceneObject, screen);
                View.OnNextClicked();
            }
            View.ClosePopup();
        }
    }

    [Fact]
    public void The_views_turn_their_pages_and_close_by_keys_by_pad_and_by_pointer()
    {
        SeedCloud();
        using var game = Start();
        // The pad has to be connected before its buttons can be pressed further down.
        game.Runtime.Input.PadAdded(0);
        UntilSignedIn(game);
        GameServicesManager.Me!.ShowAchievementsUI();
        UntilLoaded(game);
        // The lines cover the whole list and not just the page on show: one for each of the 34
        // achievements.
        Assert.Equal(34, View.Lines.Count);
        Assert.All(View.Lines, line => Assert.True(line.Lit));
        Assert.Equal("CloseButton", MenuGame.Selected);

        // The selection starts on the close button, so one step right reaches the next button.
        game.Press(Key.Right);
        game.Press(Key.Return);
        Assert.Equal(1, View.Page);
        Assert.Equal("NextButton", MenuGame.Selected);
        // Two steps left: from next over close to previous.
        game.Pad(PadButton.DpadLeft);
        game.Pad(PadButton.DpadLeft);
        Assert.Equal("PreviousButton", MenuGame.Selected);
        game.Pad(PadButton.South);
        Assert.Equal(0, View.Page);
        // Going back from page 0 wraps to the last page.
        game.Pad(PadButton.South);
        Assert.Equal(View.PageCount - 1, View.Page);
        game.Press(Key.Escape);
        Assert.Null(UIManager.Me!.CurrentPopupGo);

        GameServicesManager.Me.ShowEndlessModeLeaderboard();
        UntilLoaded(game);
        Assert.Equal("1. Player 0", View.Lines[0].Name);
        // The name is too long for its column and is cut, with two dots in place of the rest.
        Assert.Equal("4. Mirethe of the..", View.Lines[3].Name);
        game.Click("NextButton");
        Assert.Equal(1, View.Page);
        game.Click("CloseButton");
        // Closing by pointer must leave no popup open, as Escape did above.
        Assert.Null(UIManager.Me.CurrentPopupGo);
        Assert.Contains(game.Runtime.Log.Recent, line => line == "Leaderboard view closed");
    }
}
