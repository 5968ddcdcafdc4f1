using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Content.Pieces.Loot;

/// <summary>
/// The crates: a plain wooden one, a regular chest bound in iron, a treasure chest in gold and red, and the ad crate.
/// Each breaks under the hero's sword into smoke, splinters and its contents.
/// </summary>
internal static class CrateTemplates
{
    private static readonly Vector2 CrateSize = new(16, 16);
    private static readonly Vector2 ChestSize = new(19, 14);
    private static readonly Vector2 TreasureSize = new(25, 19);

    /// <summary>Units above the ad crate where its panels hang.</summary>
    private const float PanelHeight = 26;

    /// <summary>Units between the ad crate's gems.</summary>
    private const float GemSpacing = 8;

    public static SceneObject Crate() =>
        Breakable("Crate", "crate", CrateSize, new CrateBreakable { CrateItemInfo = DropTables.Crate() });

    public static SceneObject Chest() =>
        Breakable("Chest", "chest", ChestSize, new CrateBase { CrateItemInfo = DropTables.Chest() });

    public static SceneObject Treasure() =>
        Breakable(
            "TreasureChest",
            "treasure_chest",
            TreasureSize,
            new CrateTreasure { CrateItemInfo = DropTables.Treasure() }
        );

    /// <summary>
    /// The ad crate, with its panels and gems. Where no ad can be shown it stands down for a plain crate, so nothing
    /// that a level needs may be put in it.
    /// </summary>
    public static SceneObject AdCrate()
    {
        var gems = new SpriteRenderer[CrateAd.HitsToBreak];
        var gemRow = new SceneObject("ConfirmationUI").At(0, PanelHeight);
        for (var i = 0; i < gems.Length; i++)
            gemRow.WithChildren(
                new SceneObject("Gem " + (i + 1))
                    .With(gems[i] = new SpriteRenderer("crate_ad_gem") { SortingLayer = LevelProps.SignTextLayer })
                    .At((i - 1) * GemSpacing, 0)
            );
        var info = new SceneObject("InfoUI")
            .With(
                new WorldTextRenderer("Watch an ad\nfor a reward")
                {
                    SortingLayer = LevelProps.SignTextLayer,
                    Align = TextAlign.Center,
                }
            )
            .At(0, PanelHeight);
        var holder = new SceneObject(CrateAd.SpriteHolderName).With(
            new SpriteRenderer("crate_ad") { SortingLayer = LevelProps.PropLayer }
        );
        var health = new Health
        {
            maxHealth = CrateAd.HitsToBreak * 10,
            DieEventsAfterTime = 0,
            isInfiniteHealth = true,
        };
        var crate = new CrateAd
        {
            CrateItemInfo = DropTables.Crate(),
            WoodFragments = DropTables.Splinters(),
            Glimmets = DropTables.AdGlimmets(),
            Hearts = DropTables.AdHearts(),
            RegularCratePrefab = PlainCrate(),
            InfoUI = info,
            ConfirmationUI = gemRow,
            ConfirmationGems = gems,
            CountsTowardChestStats = false,
        };
        return new SceneObject("CrateAd", GameLayers.Interactable)
            .With(new BoxCollider(CrateSize, new Vector2(0, CrateSize.Y / 2)) { IsTrigger = true }, health, crate)
            .WithChildren(holder, info, gemRow)
            .Wire(() => health.OnTakeDamageEvent += crate.OnCrateAttacked);
    }

    private static Template? PlainCrate() =>
        Runtime.Current.Assets.Contains(LootAddresses.PlainCrate)
            ? Runtime.Current.Assets.LoadNow<Template>(LootAddresses.PlainCrate)
            : null;

    private static SceneObject Breakable(string name, string sprite, Vector2 size, CrateBase crate)
    {
        crate.WoodFragments = DropTables.Splinters();
        var health = new Health { maxHealth = 1, DieEventsAfterTime = 0 };
        return new SceneObject(name, GameLayers.Interactable)
            .With(
                new BoxCollider(size, new Vector2(0, size.Y / 2)) { IsTrigger = true },
                new SpriteRenderer(sprite) { SortingLayer = LevelProps.PropLayer },
                health,
                crate
            )
            .Wire(() => health.OnDeathEvent += crate.OnCrateDestroyed);
    }
}
