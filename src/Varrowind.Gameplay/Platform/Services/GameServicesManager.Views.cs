/*
 * Opens the services' leaderboard and achievement views through one guarded path. Each public
 * method hands ShowView a callback, which runs at once with the popup and services that ShowView
 * has checked. The closing callbacks only write to the log kept in Awake.
 */
using Varrowind.Engine.Diagnostics;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Services;

namespace Varrowind.Gameplay.Platform;

// The services' own views of the achievements and the leaderboards.
public sealed partial class GameServicesManager
{
    public void ShowLeaderboardUI() =>
        ShowView(
            (view, services) =>
                view.ShowLeaderboard(
                    services,
                    leaderboard_endless_mode,
                    "LEADERBOARDS",
                    () => log?.Info("Leaderboards view closed")
                )
        );

    public void ShowAchievementsUI() =>
        ShowView((view, services) => view.ShowAchievements(services, () => log?.Info("Achievements view closed")));

    /// <summary>
    /// Opens the same board as ShowLeaderboardUI; only the title and the closing log text differ.
    /// </summary>
    public void ShowEndlessModeLeaderboard() =>
        ShowView(
            (view, services) =>
                view.ShowLeaderboard(
                    services,
                    leaderboard_endless_mode,
                    "ENDLESS MODE",
                    () => log?.Info("Leaderboard view closed")
                )
        );

    /// <summary>Opens the view when signed in; otherwise says that it is not available and signs in again.</summary>
    private void ShowView(Action<UIGameServicesPopup, Engine.Services.Games.IGameServices> open)
    {
        try
        {
            // A missing popup also fails this test, so even a signed-in player then gets the
            // message and another sign-in.
            if (IsInitialized && Services is { } services && UIGameServicesPopup.Me is { } view)
            {
                open(view, services);
                return;
            }
            GameManager.ShowGlobalMessage(NotAvailableMessage, large: false);
            // Only starts the sign-in: the requested view is not remembered, so it must be asked
            // for again.
            Initialize();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("GameServicesManager: the view failed: " + e.Message);
        }
    }
}
