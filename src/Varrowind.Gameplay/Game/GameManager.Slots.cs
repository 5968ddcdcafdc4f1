using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Game;

// Keys read from a slot that need not be the one in use, for the slot chooser's rows.
public sealed partial class GameManager
{
    public static int GetNumCoins(IGameData slot) => slot.GetInt(CoinsKey, 0, true).value;

    /// <summary>Never written by this game, so 0 unless the slot came with it.</summary>
    public static int GetNumCrowns(IGameData slot) => slot.GetInt("Player.Crowns", 0, true).value;

    /// <summary>Never written by this game, so 0 unless the slot came with it.</summary>
    public static float GetPlaytimeSeconds(IGameData slot) => slot.GetFloat("Player.Playtime.Seconds", 0).value;

    /// <summary>The highest world unlocked in the slot; 1 when it has none.</summary>
    public static int GetMaxWorldUnlocked(IGameData slot) => slot.GetInt(MaxWorldKey, 1, true).value;

    /// <summary>The highest level unlocked in that world of the slot; 1 when it has none.</summary>
    public static int GetMaxLevelUnlockedInWorld(IGameData slot, int worldNumber) =>
        slot.GetInt(MaxLevelKey(worldNumber), 1, true).value;
}
