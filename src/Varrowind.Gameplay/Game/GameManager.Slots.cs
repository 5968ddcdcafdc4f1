using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Game;

// Keys read from a slot that need not be the one in use, for the slot chooser's rows, and the play time.
public sealed partial class GameManager
{
    internal const string PlaytimeKey = "Player.Playtime.Seconds";

    /// <summary>Seconds of levels played in the slot in use; the play-time clock counts them.</summary>
    public float PlaytimeSeconds
    {
        get => GetFloat(PlaytimeKey, 0);
        set => SetFloat(PlaytimeKey, value);
    }

    public static int GetNumCoins(IGameData slot) => slot.GetInt(CoinsKey, 0, true).value;

    /// <summary>Never written by this game, so 0 unless the slot came with it.</summary>
    public static int GetNumCrowns(IGameData slot) => slot.GetInt("Player.Crowns", 0, true).value;

    public static float GetPlaytimeSeconds(IGameData slot) => slot.GetFloat(PlaytimeKey, 0).value;

    /// <summary>The highest world unlocked in the slot; 1 when it has none.</summary>
    public static int GetMaxWorldUnlocked(IGameData slot) => slot.GetInt(MaxWorldKey, 1, true).value;

    /// <summary>The highest level unlocked in that world of the slot; 1 when it has none.</summary>
    public static int GetMaxLevelUnlockedInWorld(IGameData slot, int worldNumber) =>
        slot.GetInt(MaxLevelKey(worldNumber), 1, true).value;
}
