using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Game;

public sealed partial class GameManager
{
    private int? numGlimmetsCache;
    private int? numCoinsCache;
    private float sfxVolCached;
    private bool isSfxVolCacheSet;

    private static IGameData? Data => DataManager.Me?.Data;

    /// <summary>The Glimmet balance of the slot, kept in memory once set.</summary>
    public int NumGlimmets
    {
        get => numGlimmetsCache ?? GetInt("Player.Glimmets", 0);
        set
        {
            numGlimmetsCache = value;
            Data?.SetInt("Player.Glimmets", value);
        }
    }

    /// <summary>The coin balance of the slot, kept in memory once set.</summary>
    public int NumCoins
    {
        get => numCoinsCache ?? GetInt("Player.Coins", 0);
        set
        {
            numCoinsCache = value;
            Data?.SetInt("Player.Coins", value);
        }
    }

    public GameDifficultyOptions GameDifficulty
    {
        get => (GameDifficultyOptions)GetInt("Game.Difficulty", (int)GameDifficultyOptions.Casual);
        set => Data?.SetInt("Game.Difficulty", (int)value);
    }

    /// <summary>The hero chosen: Halvric when true, Mirethe when false.</summary>
    public bool IsPlayerMale
    {
        get => GetBool("Player.Is.Halvric", true);
        set => Data?.SetBool("Player.Is.Halvric", value);
    }

    public float MusicVol
    {
        get => Data?.GetFloat("Options.Music.Vol", 1).value ?? 1;
        set => Data?.SetFloat("Options.Music.Vol", value);
    }

    public bool MusicOn => MusicVol > 0;

    public float SFXVol
    {
        get
        {
            if (!isSfxVolCacheSet)
            {
                sfxVolCached = Data?.GetFloat("Options.SFX.Vol", 1).value ?? 1;
                isSfxVolCacheSet = true;
            }
            return sfxVolCached;
        }
        set
        {
            sfxVolCached = value;
            isSfxVolCacheSet = true;
            Data?.SetFloat("Options.SFX.Vol", value);
        }
    }

    public bool SFXOn => SFXVol > 0;

    /// <summary>Level 1 of world 1 is always unlocked.</summary>
    public bool IsLevelUnlocked(int worldNumber, int levelNumber) =>
        (worldNumber == 1 && levelNumber == 1) || GetBool($"Level.{worldNumber}.{levelNumber}", false);

    public bool IsItemBought(string? itemId) => GetBool("Item.Bought." + itemId, false);

    /// <summary>Marks the item owned; the coins are the caller's business.</summary>
    public void BuyItem(string? itemId, bool logEvent = true) => Data?.SetBool("Item.Bought." + itemId, true);

    public string? GetItemEquipped(string itemType) => Data?.GetString("Item.Equipped." + itemType, null).value;

    public void SetItemEquipped(string itemType, string? itemId) =>
        Data?.SetString("Item.Equipped." + itemType, itemId);

    public bool IsItemEquipped(string itemType, string? itemId) => GetItemEquipped(itemType) == itemId;

    public static bool IsItemDefault(string? itemId) =>
        itemId is ItemIds.DefaultSkin or ItemIds.DefaultWeapon or ItemIds.DefaultAbility;

    /// <summary>Forgets the in-memory balances, so that the next read finds the slot's.</summary>
    public void ResetCachedValues()
    {
        numGlimmetsCache = null;
        numCoinsCache = null;
    }

    private static bool GetBool(string key, bool defaultVal) =>
        Data?.GetBool(key, defaultVal, true).value ?? defaultVal;

    private static int GetInt(string key, int defaultVal) => Data?.GetInt(key, defaultVal, true).value ?? defaultVal;
}
