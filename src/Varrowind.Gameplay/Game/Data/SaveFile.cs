namespace Varrowind.Gameplay.Game.Data;

/// <summary>Compares two saves of the older key-value format, for the game services' test hook.</summary>
public static class SaveFile
{
    /// <summary>
    /// (whether both could be read, whether the cloud's holds more progress): the higher world wins, then at equal
    /// worlds the higher level in it, then at equal levels the more weapons, abilities and skins owned, in that order.
    /// </summary>
    public static (bool compared, bool cloudHasMoreProgress) CheckSaveDataFromCloud(
        byte[]? cloudData,
        byte[]? localData
    )
    {
        if (cloudData is null || localData is null)
            return (false, false);
        if (!LegacyKeyValueReader.TryOpen(cloudData, out var cloud, out var problem))
            return Failed("cloud " + problem);
        if (!LegacyKeyValueReader.TryOpen(localData, out var local, out problem))
            return Failed("local " + problem);
        var cloudWorld = ReadInt(cloud, GameManager.MaxWorldKey);
        var localWorld = ReadInt(local, GameManager.MaxWorldKey);
        var cloudLevel = ReadInt(cloud, GameManager.MaxLevelKey(cloudWorld));
        var localLevel = ReadInt(local, GameManager.MaxLevelKey(localWorld));
        bool hasMore;
        if (cloudWorld != localWorld)
            hasMore = cloudWorld > localWorld;
        else if (cloudLevel != localLevel)
            hasMore = cloudLevel > localLevel;
        else
            hasMore = OwnsMoreItems(cloud, local);
        GameManager.ShowGlobalMessage(
            null,
            $"Checking cloud data: cloudMaxWorld: {cloudWorld}, cloudMaxLevel: {cloudLevel},"
                + $" curMaxWorld: {localWorld}, curMaxLevel: {localLevel}, hasMoreProgress: {hasMore}"
        );
        return (true, hasMore);
    }

    private static (bool, bool) Failed(string problem)
    {
        GameManager.ShowGlobalMessage(null, "Checking cloud data failed: " + problem);
        return (false, false);
    }

    private static bool OwnsMoreItems(LegacyKeyValueReader cloud, LegacyKeyValueReader local)
    {
        foreach (var keys in (IReadOnlyList<string>[])[GameData.weaponKeys, GameData.abilityKeys, GameData.skinKeys])
        {
            var more = CountBought(cloud, keys).CompareTo(CountBought(local, keys));
            if (more != 0)
                return more > 0;
        }
        return false;
    }

    private static int CountBought(LegacyKeyValueReader save, IReadOnlyList<string> boughtKeys)
    {
        var count = 0;
        foreach (var key in boughtKeys)
            if (save.TryGetBool(key, out var bought) && bought)
                count++;
        return count;
    }

    private static int ReadInt(LegacyKeyValueReader save, string key) => save.TryGetInt(key, out var value) ? value : 0;
}
