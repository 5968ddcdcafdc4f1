using Varrowind.Engine.Diagnostics;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.UI.Screens;

// The hidden seven-press sequences of six of the buttons: the developers' popup and switches.
public sealed partial class UIOptions
{
    public const string DebugPopupName = "DebugPopup";

    /// <summary>The buttons by their index in the sequences.</summary>
    public const int MusicVolumeIndex = 0;
    public const int SfxVolumeIndex = 1;
    public const int PrivacyPolicyIndex = 2;
    public const int SaveToCloudIndex = 3;
    public const int RestoreFromCloudIndex = 4;
    public const int GraphicsIndex = 5;

    /// <summary>The press of a sequence that already does something.</summary>
    private const int HalfwayPress = 5;

    public const string NoNotificationsWarning = "ReminderNotificationManager not found in scene!";

    private readonly int[] showDebugPopupSequence = [4, 2, 5, 3, 0, 2, 4];
    private readonly int[] godModeSequence = [2, 2, 0, 5, 1, 3, 1];
    private readonly int[] unlockAllItemsSequence = [3, 4, 5, 2, 5, 1, 4];
    private readonly int[] resetAndroidNativePopupShownSequence = [0, 5, 2, 1, 5, 5, 0];
    private readonly int[] testNotificationSequence = [4, 0, 3, 5, 2, 4, 3];

    private int showDebugPopupIndex;
    private int godModeIndex;
    private int unlockAllItemsIndex;
    private int resetAndroidNativePopupShownIndex;
    private int testNotificationSequenceIndex;

    /// <summary>Feeds one press to every sequence, each judged on its own.</summary>
    private void CheckDebugCommands(int button)
    {
        if (Advance(showDebugPopupSequence, ref showDebugPopupIndex, button) == showDebugPopupSequence.Length)
        {
            showDebugPopupIndex = 0;
            ShowDebugPopup();
            if (SettingsManager.Me is { } settings)
                settings.DebugPopupModeOn = !settings.DebugPopupModeOn;
            SetTitle("Show Debug Popup");
        }
        switch (Advance(godModeSequence, ref godModeIndex, button))
        {
            case HalfwayPress:
                if (SettingsManager.Me is { } settings)
                    settings.ShowLevelComingSoonMessage = true;
                SetTitle("Shows Coming Soon Message.");
                break;
            case 7:
                if (SettingsManager.Me is { } godSettings)
                    godSettings.GodMode = true;
                SetTitle("God Mode");
                break;
        }
        CheckSequenceForCheats(button);
    }

    private void CheckSequenceForCheats(int button)
    {
        switch (Advance(unlockAllItemsSequence, ref unlockAllItemsIndex, button))
        {
            case HalfwayPress:
                if (SettingsManager.Me is { } settings)
                    settings.UnlockAllItems = true;
                SetTitle("Unlock All Items");
                break;
            case 7:
                if (GameManager.Me is { } game)
                    game.NumCoins = 0;
                SetTitle("Reset coins");
                break;
        }
        if (
            Advance(resetAndroidNativePopupShownSequence, ref resetAndroidNativePopupShownIndex, button)
            == resetAndroidNativePopupShownSequence.Length
        )
        {
            if (GameManager.Me is { } game)
                game.HasShownAndroidNativeRatingPopup = false;
            SetTitle("Native Rating");
        }
        if (
            Advance(testNotificationSequence, ref testNotificationSequenceIndex, button)
            == testNotificationSequence.Length
        )
        {
            if (Platform.ReminderNotificationManager.Me is { } reminders)
                reminders.TestSendNotificationIn10Seconds();
            else
                Log.Warning(NoNotificationsWarning);
            SetTitle("Notification Test (10s)");
        }
    }

    /// <summary>
    /// One press against a sequence: the next expected button moves it on, any other sends it back to its start.
    /// Gives the new position when the press moved it on, else -1; a finished sequence takes no more presses.
    /// </summary>
    private static int Advance(int[] sequence, ref int position, int button)
    {
        if (position >= sequence.Length)
            return -1;
        if (sequence[position] != button)
        {
            position = 0;
            return -1;
        }
        position++;
        return position;
    }

    private static void ShowDebugPopup()
    {
        UIManager.Me?.ShowPopup(DebugPopupName);
    }
}
