/*
 * Builds the small scene that the save key tests share: optional device facts, a data manager with
 * a fixed clock, and a game manager on top. The constructor creates them in that order, with the
 * data initialized before the game manager exists. Tests then act through Manager, reach behind it
 * through Slot, and compare the stored result with Dump.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Game.Keys;

/// <summary>A game manager over a save kept in memory, with a fixed wall clock; fails on any fault.</summary>
internal sealed class KeysGame : SteppedGame
{
    /// <summary>
    /// Tests compare the stored install time with these ticks, so the value must not vary between
    /// runs.
    /// </summary>
    public static readonly DateTime Clock = new(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);

    public KeysGame(DeviceFacts? device = null)
    {
        // Without device facts no platform manager is added, and the game manager falls back to
        // its defaults.
        if (device is not null)
            new SceneObject("Platform").With(new PlatformManager { Device = device });
        new SceneObject("Data").With(new DataManager { UtcNow = () => Clock }, out var data);
        data.Initialize();
        Data = data;
        new SceneObject("Game").With(new GameManager(), out var manager);
        Manager = manager;
    }

    public DataManager Data { get; }

    public GameManager Manager { get; }

    /// <summary>
    /// Looked up on each use, so after a slot switch it gives the new slot, not the one from
    /// construction.
    /// </summary>
    public IGameData Slot => Data.Data ?? throw new InvalidOperationException("no slot in use");

    /// <summary>A catalogue of two items of each kind: "Weapon.A", "Weapon.B", "Ability.A" and so on.</summary>
    public void AddCatalogue() =>
        new SceneObject("Items").With(
            new ItemsManager
            {
                WeaponList = new ListWeapons
                {
                    Weapons = [new() { ItemId = "Weapon.A" }, new() { ItemId = "Weapon.B" }],
                },
                AbilityList = new ListAbilities
                {
                    Abilities = [new() { ItemId = "Ability.A" }, new() { ItemId = "Ability.B" }],
                },
                SkinList = new ListSkins { Skins = [new() { ItemId = "Skin.A" }, new() { ItemId = "Skin.B" }] },
            }
        );

    /// <summary>Every key of the slot in use as "type key=value", in key order.</summary>
    public string[] Dump()
    {
        var slot = Data.GetSlotData(Data.GetCurrentSlot())!;
        var lines = new List<string>();
        // A list that is null counts as empty, and OfType skips null entries.
        lines.AddRange(slot.BoolKeyValPairs?.OfType<BoolKeyValPair>().Select(p => $"bool {p.k}={p.v}") ?? []);
        lines.AddRange(slot.IntKeyValPairs?.OfType<IntKeyValPair>().Select(p => $"int {p.k}={p.v}") ?? []);
        lines.AddRange(slot.FloatKeyValPairs?.OfType<FloatKeyValPair>().Select(p => $"float {p.k}={p.v}") ?? []);
        lines.AddRange(slot.StringKeyValPairs?.OfType<StringKeyValPair>().Select(p => $"string {p.k}={p.v}") ?? []);
        lines.AddRange(
            slot.Vector2KeyValPairs?.OfType<Vector2KeyValPair>().Select(p => $"vector2 {p.k}={p.v.X},{p.v.Y}") ?? []
        );
        // Sorts by the text after the first space, so the type prefix does not affect the order.
        // Ordinal comparison keeps it the same under every culture.
        return [.. lines.OrderBy(line => line[(line.IndexOf(' ') + 1)..], StringComparer.Ordinal)];
    }
}
