using System.Globalization;
using System.Numerics;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Game;

// The keys of the save slot in use: the balances, the first-launch set-up, and the typed reads and writes that every
// other key goes through. Nothing outside these files spells a key.
public sealed partial class GameManager
{
    /// <summary>Rules version that a slot stamped by this program carries.</summary>
    public const int CurrentGameVersionCode = 300;

    /// <summary>Written by the first-launch set-up; nothing reads it.</summary>
    public const int CurrentGameTestCode = 100;

    /// <summary>Glimmets of a slot's first launch.</summary>
    public const int FirstLaunchGlimmets = 5;

    internal const string GlimmetsKey = "Player.Glimmets";
    internal const string CoinsKey = "Player.Coins";
    internal const string MaxWorldKey = "Max.World";

    private const string DifficultyKey = "Game.Difficulty";
    private const string VersionCodeKey = "Game.Version.Code";
    private const string TestCodeKey = "Test.Code";
    private const string LaunchCountKey = "Game.Launch.Count";
    private const string FirstLaunchCompleteKey = "Game.First.Launch.Complete";
    private const string InstallTimeKey = "Game.Install.Time";

    private int? numGlimmetsCache;
    private int? numCoinsCache;

    private static IGameData? Data => DataManager.Me?.Data;

    /// <summary>The Glimmet balance of the slot, kept in memory once set.</summary>
    public int NumGlimmets
    {
        get => numGlimmetsCache ?? GetInt(GlimmetsKey, 0);
        set
        {
            numGlimmetsCache = value;
            SetInt(GlimmetsKey, value);
        }
    }

    /// <summary>The coin balance of the slot, kept in memory once set; it may be negative.</summary>
    public int NumCoins
    {
        get => numCoinsCache ?? GetInt(CoinsKey, 0);
        set
        {
            numCoinsCache = value;
            SetInt(CoinsKey, value);
        }
    }

    public GameDifficultyOptions GameDifficulty
    {
        get => (GameDifficultyOptions)GetInt(DifficultyKey, (int)GameDifficultyOptions.Casual);
        set => SetInt(DifficultyKey, (int)value);
    }

    /// <summary>The slot's rules version: 300 or more selects the current rules.</summary>
    public int GameVersionCode
    {
        get => GetInt(VersionCodeKey, 0);
        set => SetInt(VersionCodeKey, value);
    }

    public int GameTestCode
    {
        get => GetInt(TestCodeKey, 0);
        set => SetInt(TestCodeKey, value);
    }

    /// <summary>Program starts counted on this slot.</summary>
    public int GameLaunchCount
    {
        get => GetInt(LaunchCountKey, 0);
        set => SetInt(LaunchCountKey, value);
    }

    /// <summary>UTC ticks of the slot's first launch; text that is not a number reads as 0.</summary>
    public long GameInstallTime
    {
        get => GetTicks(InstallTimeKey);
        set => SetTicks(InstallTimeKey, value);
    }

    /// <summary>The slot is new to the player: launched at most once and level 2 of world 1 still locked.</summary>
    public bool IsFirstLaunch => GameLaunchCount < 2 && !IsLevelUnlocked(1, 2);

    public bool IsFirstLaunchComplete() => GetBool(FirstLaunchCompleteKey, false);

    public void SetFirstLaunchComplete() => SetBool(FirstLaunchCompleteKey, true);

    public void AwardCoins(int amount) => NumCoins += amount;

    /// <summary>The shop's and the main menu's coin read-outs, where those screens exist.</summary>
    public static void RefreshCoinsUI()
    {
        UI.Shop.UIShop.Me?.RefreshPlayerCoins();
        UI.Menus.UIMainMenu.Me?.RefreshCoins();
    }

    /// <summary>Takes the coins with no lower bound: the balance can go below 0.</summary>
    public void DeductCoins(int amount) => NumCoins -= amount;

    /// <summary>
    /// Counts a start of the program and stamps a slot that was never set up: rules version, first-launch mark, the
    /// first world and level, the install time, the default items owned, and the starting balances and difficulty.
    /// A slot that already has balances, equipment or a difficulty (migrated, restored, or played before it was
    /// stamped) keeps them. Nothing is written to the file until the next save.
    /// </summary>
    public void Load()
    {
        GameLaunchCount += 1;
        if (IsFirstLaunchComplete())
            return;
        GameVersionCode = CurrentGameVersionCode;
        GameTestCode = CurrentGameTestCode;
        SetFirstLaunchComplete();
        if (!HasInt(DifficultyKey))
            GameDifficulty = GameDifficultyOptions.Casual;
        UnlockWorld(1);
        UnlockLevel(1, 1);
        GameInstallTime = (DataManager.Me?.UtcNow() ?? DateTime.MinValue).Ticks;
        foreach (var (itemType, itemId) in DefaultItems)
        {
            BuyItem(itemId, logEvent: false);
            if (GetItemEquipped(itemType) is null)
                SetItemEquipped(itemType, itemId);
        }
        if (!HasInt(CoinsKey))
            NumCoins = 0;
        if (!HasInt(GlimmetsKey))
            NumGlimmets = FirstLaunchGlimmets;
    }

    /// <summary>Forgets the in-memory balances, so that the next read finds the slot's.</summary>
    public void ResetCachedValues()
    {
        numGlimmetsCache = null;
        numCoinsCache = null;
    }

    internal static string MaxLevelKey(int worldNumber) => Key($"Max.Level.{worldNumber}");

    internal static string ItemBoughtKey(string? itemId) => "Item.Bought." + itemId;

    private static string Key(FormattableString key) => key.ToString(CultureInfo.InvariantCulture);

    private static bool GetBool(string key, bool defaultVal) =>
        Data?.GetBool(key, defaultVal, true).value ?? defaultVal;

    private static void SetBool(string key, bool value) => Data?.SetBool(key, value);

    private static int GetInt(string key, int defaultVal) => Data?.GetInt(key, defaultVal, true).value ?? defaultVal;

    private static void SetInt(string key, int value) => Data?.SetInt(key, value);

    /// <summary>Whether the slot holds the key; past the cache, which also holds the defaults of missing keys.</summary>
    private static bool HasInt(string key) => Data?.GetInt(key, 0, false).found ?? false;

    private static float GetFloat(string key, float defaultVal) => Data?.GetFloat(key, defaultVal).value ?? defaultVal;

    private static void SetFloat(string key, float value) => Data?.SetFloat(key, value);

    private static string? GetString(string key, string? defaultVal) =>
        Data?.GetString(key, defaultVal).value ?? defaultVal;

    private static void SetString(string key, string? value) => Data?.SetString(key, value);

    private static Vector2 GetVector2(string key, Vector2 defaultVal) =>
        Data?.GetVector2(key, defaultVal).value ?? defaultVal;

    private static void SetVector2(string key, Vector2 value) => Data?.SetVector2(key, value);

    /// <summary>A time kept as decimal text of ticks; "0" by default, and 0 for text that is not a number.</summary>
    private static long GetTicks(string key) =>
        long.TryParse(GetString(key, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            ? ticks
            : 0;

    private static void SetTicks(string key, long ticks) =>
        SetString(key, ticks.ToString(CultureInfo.InvariantCulture));
}
