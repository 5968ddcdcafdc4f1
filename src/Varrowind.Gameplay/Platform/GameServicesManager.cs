using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Platform;

/// <summary>
/// The platform's game services: sign-in, achievements and leaderboards. This build has none to sign in to, so the
/// player is never signed in and every view says that it is not available.
/// </summary>
public static class GameServicesManager
{
    public const string NotAvailableMessage = "Not Available.";

    /// <summary>Signed in to the platform's game services.</summary>
    public static bool IsInitialized => false;

    public static void ShowAchievementsUI() => ShowView();

    public static void ShowLeaderboardUI() => ShowView();

    public static void ShowEndlessModeLeaderboard() => ShowView();

    private static void ShowView()
    {
        if (!IsInitialized)
            GameManager.ShowGlobalMessage(NotAvailableMessage, large: false);
    }
}
