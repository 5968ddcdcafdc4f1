/*
 * Plays one fight per wizard's level, from the boss bar at the start to the end of the game. The
 * sword blows come from WizardArena.StrikeBoss, and each check builds on the state the one before
 * it left.
 */
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Content.Tests.Enemies.Bosses;

public sealed class WizardBossFallTests
{
    /// <summary>Each wizard's arena, a seed, and Casual's share of his hit points.</summary>
    public static TheoryData<string, ulong, int> Arenas =>
        new() { { "World.1.Level.10", 5, 27 }, { "World.4.Level.10", 7, 36 } };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void The_hero_s_sword_hurts_the_wizard_and_his_fall_ends_the_level(string level, ulong seed, int hitPoints)
    {
        using var arena = new WizardArena(level, seed);
        arena.Game.Frames(150);
        // The boss bar that the level shows from its start.
        Assert.Equal(hitPoints, arena.BossHealth.maxHealth);
        Assert.True(UIGameHUD.Me!.BossHealth!.SceneObject.ActiveInHierarchy);

        arena.StrikeBoss(frames: 100);
        // 100 frames give five strikes, at frames 0, 24, 48, 72 and 96. The upper bound proves
        // that one hurt him, the lower that he lives on.
        Assert.InRange(arena.BossHealth.health, 1, hitPoints - 1);

        // Leaves so little health that a few blows finish him.
        arena.BossHealth.health = 2;
        arena.StrikeBoss(frames: 300);
        Assert.True(arena.BossHealth.dead);
        arena.Game.Frames(2);
        Assert.False(arena.Boss.ActiveSelf);
        Assert.True(arena.Info.eventSent);
        arena.Game.Frames(9 * 60);
        Assert.Equal(GameManager.GamePlayStatus.Ended, GameManager.Me!.GameStatus);
    }
}
