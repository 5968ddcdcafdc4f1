using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Content.Pieces.Loot;

/// <summary>The pieces of loot and secrets: crates and chests, pickups, secret areas, notices and Belthorn's quest.</summary>
internal static class LootPieces
{
    public const char ChestSymbol = '$';
    public const char CrateSymbol = '&';
    public const char SecretSymbol = ':';

    /// <summary>The secret items by the name a level gives them, with the tag the hero knows each by.</summary>
    private static readonly Dictionary<string, (string Tag, string Sprite)> SecretItems = new(StringComparer.Ordinal)
    {
        ["glimmet-skin"] = ("GlimmetSkinSwitcher", "secret_glimmet_skin"),
        ["egg-skin"] = ("EggSkinSwitcher", "secret_egg_skin"),
        ["hammer"] = ("SecretHammerWeaponSwitcher", "secret_hammer"),
    };

    public static readonly ThingKind[] Kinds =
    [
        new("coin", [], [], [])
        {
            Symbol = 'o',
            Group = LevelBuilder.PickupsGroup,
            Build = site => PickupTemplates.Waiting("Coin", site.Cell),
        },
        new("glimmet", [], [], [])
        {
            Symbol = 'g',
            Group = LevelBuilder.PickupsGroup,
            Build = site => PickupTemplates.Waiting("Glimmet", site.Cell),
        },
        new("heart", [], [], [])
        {
            Symbol = 'h',
            Group = LevelBuilder.PickupsGroup,
            Build = site => PickupTemplates.Waiting("Heart", site.Cell),
        },
        // A potion that heals a hurt hero and stays where it is for a hale one.
        new("potion", [], [], [])
        {
            Group = LevelBuilder.PickupsGroup,
            Build = site => PickupTemplates.Potion(site.Cell),
        },
        // A plain crate, counted in no statistic.
        new("crate", [], [], [])
        {
            Symbol = CrateSymbol,
            Group = "Crates",
            Build = site => Standing(CrateTemplates.Crate(), site),
        },
        // A regular chest, counted in the level's chests.
        new("chest", [], [], [])
        {
            Symbol = ChestSymbol,
            Group = "Crates",
            Build = site => Standing(CrateTemplates.Chest(), site),
        },
        // One of the story level's two treasure chests.
        new("treasure", [], [], []) { Group = "Crates", Build = site => Standing(CrateTemplates.Treasure(), site) },
        // A crate that pays after a rewarded ad, and is a plain crate where there are none.
        new("adcrate", [], [], []) { Group = "Crates", Build = site => Standing(CrateTemplates.AdCrate(), site) },
        // The cells of a secret: painted as ground until the hero steps in. A super one is walled off until a quest opens it.
        new("secret", [], ["super"], [])
        {
            Symbol = SecretSymbol,
            PaintedAsGround = true,
            Build = site => SecretTemplates.Area(site, site["super"] == "yes"),
        },
        // A row that says "Secret Passage!" when the hero first walks along it.
        new("passage", [], [], []) { Runs = true, Build = SecretTemplates.Passage },
        // Words that unroll while the hero stands there.
        new("notice", ["text"], [], [])
        {
            Group = LevelBuilder.SignsGroup,
            Build = site => SecretTemplates.Notice(site, site["text"]!.Replace("\\n", "\n", StringComparison.Ordinal)),
        },
        // Belthorn and his quest: the item he asks for, and the super secret areas that his reward opens.
        new("belthorn", [], ["item", "super", "super2"], ["item", "super", "super2"])
        {
            Single = true,
            Group = "Interactables",
            Build = site => BelthornTemplate.Build(site.Cell),
            Wire = WireQuest,
        },
        new("questitem", [], [], [])
        {
            Single = true,
            Group = LevelBuilder.PickupsGroup,
            Build = site => BelthornTemplate.QuestItem(site.Cell),
        },
        // A secret skin or weapon that the hero takes home if he finishes the level with it.
        new("secretitem", ["item"], [], [])
        {
            Single = true,
            Group = LevelBuilder.PickupsGroup,
            Build = site => SecretItem(site),
            Check = (_, thing) =>
                SecretItems.ContainsKey(thing["item"] ?? "")
                    ? []
                    :
                    [
                        $"column {thing.Column}: item of a secretitem is one of {string.Join(", ", SecretItems.Keys)}, not \"{thing["item"]}\"",
                    ],
        },
    ];

    /// <summary>Every template that the pool makes copies of, by its address.</summary>
    public static void AddTo(AssetCatalog assets)
    {
        foreach (var (address, build) in PickupTemplates.Pooled)
            assets.AddTemplate(address, build);
        assets.AddTemplate(LootAddresses.PlainCrate, CrateTemplates.Crate);
    }

    private static SceneObject Standing(SceneObject piece, PieceSite site) =>
        // Standing sprites overlap the ground by one row.
        piece.At(site.Foot.X, site.Foot.Y + 1);

    private static SceneObject SecretItem(PieceSite site)
    {
        var (tag, sprite) = SecretItems.GetValueOrDefault(site["item"] ?? "", SecretItems["hammer"]);
        var foot = LevelProps.Foot(site.Cell);
        return new SceneObject(tag, GameLayers.FloatingCoins)
            .Tagged(tag)
            .With(
                new CircleCollider(7, new System.Numerics.Vector2(0, 7)) { IsTrigger = true },
                new SpriteRenderer(sprite) { SortingLayer = LevelProps.PickupLayer }
            )
            .At(foot.X, foot.Y + 2);
    }

    private static void WireQuest(PieceSite site, SceneObject piece)
    {
        if (
            piece
                .Transform.Children.Select(c => c.SceneObject.GetComponent<QuestGiver>())
                .FirstOrDefault(q => q is not null)
            is not { } quest
        )
            return;
        quest.ItemToMonitor = site.Linked("item").FirstOrDefault();
        quest.SuperSecretArea = Barrier(site.Linked("super"));
        quest.SuperSecretArea2 = Barrier(site.Linked("super2"));
    }

    private static SceneObject? Barrier(IReadOnlyList<SceneObject> areas) =>
        areas
            .Select(a => Gameplay.Core.Utils.FindGameObject(a, SecretTemplates.BarrierName))
            .FirstOrDefault(b => b is not null);
}
