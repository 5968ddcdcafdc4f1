using Varrowind.Engine.Storage;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Platform;

// The player's opt-out of personalised ads, kept on the device; the ad network hears of it at its next start.
public static partial class AdMediationManager
{
    /// <summary>The preference that holds the opt-out: 1 once the player opted out.</summary>
    public const string ConsentKey = "ads_personalised_opt_out";

    public const string OptOutMessage = "Opt-out successful!";

    public static bool HasUserOptedOut(PreferenceStore? preferences) => preferences?.GetInt(ConsentKey, 0) == 1;

    /// <summary>Keeps the opt-out and says so on the message bar.</summary>
    public static void OptOut(PreferenceStore? preferences)
    {
        if (preferences is not null)
        {
            preferences.SetInt(ConsentKey, 1);
            preferences.Save();
        }
        GameManager.ShowGlobalMessage(OptOutMessage, large: false);
    }
}
