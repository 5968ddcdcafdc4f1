/*
 * Plays through the level Gallery.Loot: a breakable crate, the ad crate, a hidden area and
 * Belthorn's quest. Gallery starts the game and All gathers the components of one type, inactive
 * ones included. The tests kill a crate or move the hero straight to a spot, run a number of
 * frames, and then read components or the texts on screen. The frame counts matter, as several
 * checks look at a stage midway through an effect.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Content.Tests.Pieces.Loot;

public sealed class LootGalleryTests
{
    /// <summary>
    /// The caller has to dispose the game it gets.
    /// </summary>
    private static RunningGame Gallery()
    {
        var game = new RunningGame(new LaunchOptions { Level = "Gallery.Loot" });
        game.UntilPlaying();
        return game;
    }

    /// <summary>
    /// Because inactive objects are found too, a test that wants only what is in play has to filter
    /// by ActiveInHierarchy.
    /// </summary>
    private static List<T> All<T>(RunningGame game)
        where T : Engine.Scenes.Component
    {
        var found = new List<T>();
        game.Runtime.Scene.FindComponents(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void A_broken_crate_spills_loot_that_settles_and_then_flies_into_the_hero()
    {
        using var game = Gallery();
        var crate = All<CrateBreakable>(game).First(c => c.SceneObject.ActiveInHierarchy);
        var hero = GameManager.Me!.Player!;
        // Noted before the crate breaks, as the loot is judged by what it adds.
        var coinsBefore = hero.NumCoins;
        crate.GetComponent<Health>()!.Kill();
        game.Frames(60);

        Assert.False(crate.SceneObject.ActiveSelf);
        var loot = All<GemItems>(game).Where(g => g.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(loot);
        // At 60 frames a gem may be lying still or still falling, but one that is moving must not
        // yet be homing in on the hero.
        Assert.All(loot, g => Assert.True(g.GetComponent<RigidBody>()!.IsResting || !g.IsHoming));

        game.Frames(240);
        Assert.DoesNotContain(All<GemItems>(game), g => g.SceneObject.ActiveInHierarchy);
        // Loot can be worth coins or health, so either more coins or full health will do.
        Assert.True(hero.NumCoins > coinsBefore || hero.healthBase!.HasMaxHealth());
    }

    [Fact]
    public void Without_ads_the_ad_crate_stands_down_for_a_plain_crate_in_its_place()
    {
        using var game = Gallery();
        var ad = All<CrateAd>(game).Single();
        Assert.False(ad.SceneObject.ActiveSelf);
        // The plain crate must be active and at exactly the ad crate's position.
        Assert.Contains(
            All<CrateBreakable>(game),
            c => c.SceneObject.ActiveInHierarchy && c.Transform.Position == ad.Transform.Position
        );
    }

    [Fact]
    public void A_secret_fades_when_the_hero_steps_in_and_says_so_once_it_is_half_gone()
    {
        using var game = Gallery();
        // Leaves out the super secret area, which belongs to the quest.
        var secret = All<SecretRevealer>(game).Single(s => !s.IsSuperSecretArea);
        var cover = secret.SecretTilemap!;
        Assert.Equal(1, cover.Tint.A);
        var hero = GameManager.Me!.PlayerGO!;
        var centre = secret.GetComponent<BoxCollider>()!.Bounds.Center;
        hero.Transform.Position = new System.Numerics.Vector3(centre.X, centre.Y - 8, 0);
        // Five frames catch the cover partly faded; the 20 that follow bring it to zero.
        game.Frames(5);
        Assert.True(secret.IsShown);
        Assert.InRange(cover.Tint.A, 0.01f, 0.99f);
        game.Frames(20);
        Assert.Equal(0, cover.Tint.A);
        Assert.Contains(SecretRevealer.SecretMessage, game.Game.ReadState().Texts);
    }

    [Fact]
    public void Belthorns_quest_is_recorded_when_his_tome_is_taken_and_his_wall_opens_when_it_is_handed_in()
    {
        using var game = Gallery();
        var quest = All<QuestGiver>(game).Single();
        var hero = GameManager.Me!.PlayerGO!;
        // The tome is taken by touch, so standing the hero on it is enough.
        hero.Transform.Position = quest.ItemToMonitor!.Transform.Position;
        game.Frames(20);
        Assert.True(quest.IsQuestComplete());
        Assert.Contains(quest.QuestCompletedPlayerHasntVisitedBelthornText, game.Game.ReadState().Texts);

        // Standing at the quest giver hands the tome in, and the area's layer then becomes
        // Default.
        hero.Transform.Position = quest.Transform.Position;
        game.Frames(2);
        Assert.Equal(Gameplay.Core.GameLayers.Default, quest.SuperSecretArea!.Layer);
    }
}
