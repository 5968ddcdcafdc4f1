/*
 * Checks the attack choices of two bosses, the dash curve, the movement of the Fallen King's
 * ground swords, and when Belthorn joins a boss fight. The choices and the curve are pure
 * functions, so those tests pass the random draw or the time in directly and need no scene. The
 * sword and Belthorn tests build a UtilsGame and step frames, because their results come from
 * component updates or from the game manager.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Tests.Core.StaticHelpers;
using DarkKnight = Varrowind.Gameplay.Enemies.Bosses.BossDarkKnight.States;
using FallenKing = Varrowind.Gameplay.Enemies.Bosses.BossFallenKing.States;

namespace Varrowind.Gameplay.Tests.Enemies.Bosses;

public sealed class KnightBossTests
{
    private const float Floor = 112;
    private static readonly Vector2 Boss = new(200, Floor);

    /// <summary>
    /// Each row gives the draw, the hero's x and y, and the expected attack. Draws on both sides of
    /// a threshold show that the threshold itself belongs to the next attack: 0.59 dashes and 0.6
    /// leaps. The leaps' height is 112 + 80 = 192, so a hero at 200 is above it; in the last row,
    /// counting 192 as above would turn the 0.5 into a cast.
    /// </summary>
    public static TheoryData<float, float, float, DarkKnight> DarkKnightChoices =>
        new()
        {
            // On the floor within 48 units: never a cast, dashes below 0.6 and leaps above.
            { 0.1f, 230, Floor, DarkKnight.GroundDashPrepare },
            { 0.59f, 230, Floor, DarkKnight.GroundDashPrepare },
            { 0.6f, 230, Floor, DarkKnight.AirDashStart },
            // Farther off: a cast below 0.3.
            { 0.29f, 300, Floor, DarkKnight.SpawnProjectilePrepare },
            { 0.3f, 300, Floor, DarkKnight.GroundDashPrepare },
            { 0.7f, 300, Floor, DarkKnight.AirDashStart },
            // High above: a cast below 0.8, else a leap.
            { 0.79f, 200, 200, DarkKnight.SpawnProjectilePrepare },
            { 0.8f, 200, 200, DarkKnight.AirDashStart },
            // Standing exactly at the leaps' height is not above it.
            { 0.5f, 200, Floor + 80, DarkKnight.GroundDashPrepare },
        };

    [Theory]
    [MemberData(nameof(DarkKnightChoices))]
    public void The_dark_knight_chooses_its_attack_by_the_hero_s_place_and_the_draw(
        float v,
        float heroX,
        float heroY,
        DarkKnight attack
    ) => Assert.Equal(attack, BossDarkKnight.Choose(v, new Vector3(heroX, heroY, 0), Boss, Floor));

    /// <summary>
    /// A draw of 0.1 would be a cast against a hero 100 units away, but with no hero to aim at it
    /// becomes a dash.
    /// </summary>
    [Theory]
    [InlineData(0.1f, DarkKnight.GroundDashPrepare)]
    [InlineData(0.7f, DarkKnight.AirDashStart)]
    public void Without_a_hero_the_dark_knight_never_casts(float v, DarkKnight attack) =>
        Assert.Equal(attack, BossDarkKnight.Choose(v, null, Boss, Floor));

    /// <summary>
    /// Each row gives the draw, the hero's height and the expected attack, where null means that he
    /// waits. On the floor the thresholds are 0.3 and 0.7; for a hero at 200 a single one at 0.8
    /// remains.
    /// </summary>
    public static TheoryData<float, float, FallenKing?> FallenKingChoices =>
        new()
        {
            { 0.29f, Floor, FallenKing.GroundDashPrepare },
            { 0.3f, Floor, FallenKing.AirDashPrepare },
            { 0.69f, Floor, FallenKing.AirDashPrepare },
            { 0.7f, Floor, FallenKing.AirDashToArenaCenterPrepare },
            // With the hero out of reach above he waits, and when he does attack it is with the swords.
            { 0.1f, 200, null },
            { 0.79f, 200, null },
            { 0.8f, 200, FallenKing.AirDashToArenaCenterPrepare },
        };

    [Theory]
    [MemberData(nameof(FallenKingChoices))]
    public void The_fallen_king_chooses_his_attack_by_the_hero_s_height_and_the_draw(
        float v,
        float heroY,
        FallenKing? attack
    ) => Assert.Equal(attack, BossFallenKing.Choose(v, new Vector3(150, heroY, 0), Floor));

    /// <summary>
    /// The curve fits 160 * (1 - cos(t * 90°)): at two thirds of the time cos 60° = 0.5, so only
    /// half the way, 80, is done. Times outside 0 to 1 are held to the ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2 / 3f, 80)]
    [InlineData(1, 160)]
    [InlineData(1.5f, 160)]
    [InlineData(-1, 0)]
    public void A_dash_starts_slowly_and_finishes_fast_and_keeps_to_its_ends(float t, float at) =>
        Assert.Equal(at, BossDarkKnight.Coserp(0, 160, t), 3);

    [Fact]
    public void A_sword_told_to_sink_while_it_rises_starts_from_where_it_is_and_keeps_its_column()
    {
        using var scene = new UtilsGame();
        var sword = new SceneObject("Sword").At(40, 63).With(new GroundSword_FallenKing(), out var component);
        scene.Frames(1);
        component.SetState(GroundSword_FallenKing.StateAttack);
        // Four frames leave the sword partway up, so the next state change interrupts a movement.
        scene.Frames(4);
        var halfway = sword.Transform.Position;

        component.SetState(GroundSword_FallenKing.StateIdle);

        Assert.InRange(halfway.Y, 64, 100);
        // SetState takes the current position as the new start; starting from a fixed height
        // instead would make the sword jump.
        Assert.Equal(halfway, component.startPos);
        scene.Frames(20);
        // Twenty frames, a third of a second, are enough to finish sinking, and x is still the 40
        // it was placed at.
        Assert.Equal(new Vector3(40, GroundSword_FallenKing.STATE_IDLE_Y, 0), sword.Transform.Position);
        component.SetState(GroundSword_FallenKing.StateTelegraph);
        scene.Frames(10);
        Assert.Equal(new Vector3(40, GroundSword_FallenKing.STATE_TELEGRAPH_Y, 0), sword.Transform.Position);
    }

    /// <summary>
    /// World 2 has a quest in level 8, so finishing only 3 and 6 is not enough.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 3, 6 }, false)]
    [InlineData(new[] { 3, 6, 8 }, true)]
    public void Belthorn_joins_once_every_quest_of_the_world_is_done(int[] done, bool joins)
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        foreach (var level in done)
            game.SetBelthornsQuestCompleted(2, level);

        Assert.Equal(joins, BelthornBossFightHelper.AreAllQuestsDone(game, 2));
    }

    [Fact]
    public void In_a_world_without_quests_Belthorn_always_joins()
    {
        using var scene = new UtilsGame();
        // With nothing left to finish, the answer is true although no quest was recorded as done.
        Assert.True(BelthornBossFightHelper.AreAllQuestsDone(scene.AddGameManager(), 7));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_a_quest_open_Belthorn_leaves_the_level_unless_the_editor_keeps_him(bool inEditor, bool leaves)
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        // World 2 has quests and none is marked done here, so only the editor flag decides whether
        // he stays.
        game.CurrentWorldNumber = 2;
        new SceneObject("Settings").With(new PlatformManager { IsRunningInEditor = inEditor });
        var belthorn = new SceneObject("Belthorn").With(
            new Entity { FallDueToGravity = false },
            new Health { maxHealth = 5, health = 5 },
            new BelthornBossFightHelper()
        );
        belthorn.WithChildren(new SceneObject(BelthornBossFightHelper.SpriteHolderName));

        scene.Frames(2);

        Assert.Equal(leaves, belthorn.IsDestroyed);
    }
}
