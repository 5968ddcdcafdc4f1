using Varrowind.Engine.Diagnostics;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>The save: ten slots and the index of the one in use.</summary>
public sealed class GameDataContainer
{
    public const int NumSlots = 10;

    public string ContainerVer = "1";
    public int CurrentSlot;
    public GameData[] Slots = CreateSlots();

    public GameData? GetCurrentSlotData()
    {
        if (CurrentSlot is >= 0 and < NumSlots && CurrentSlot < Slots.Length)
            return Slots[CurrentSlot];
        Log.Error($"GameDataContainer: Invalid current slot {CurrentSlot}");
        return null;
    }

    private static GameData[] CreateSlots()
    {
        var slots = new GameData[NumSlots];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new GameData();
        return slots;
    }
}
