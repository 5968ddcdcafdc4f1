/*
 * Makes sure that the sound keys which boss code plays have clips in the matching template. Each
 * row pairs a template's address with its keys; the test builds the template in a running game,
 * takes the sound table from its boss component, and looks each key up through SoundManager.
 */
using Varrowind.Content.Enemies;
using Varrowind.Engine.Assets;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Enemies.Bosses;

namespace Varrowind.Content.Tests.Enemies.Bosses;

public sealed class WizardBossTemplateTests
{
    /// <summary>Each template with a boss's or dragon's own sound table, and the keys its code plays from it.</summary>
    public static TheoryData<string, string[]> Tables =>
        new()
        {
            { WizardBossTemplates.RedWizard, [BossRedWizard.SpawnBatsSound] },
            {
                WizardBossTemplates.WizardKing,
                [
                    BossWizardKing.MoveSound,
                    BossWizardKing.ExplosionSound,
                    BossWizardKing.SpawnMagesSound,
                    BossWizardKing.HurtSound,
                    BossWizardKing.DeathSound,
                ]
            },
            {
                WizardBossTemplates.WizardKingDragon,
                [
                    BossWizardKingPetDragon.IdleSound,
                    BossWizardKingPetDragon.AttackSound,
                    BossWizardKingPetDragon.FireballSound,
                    BossWizardKingPetDragon.BreathSound,
                ]
            },
            { WizardBossTemplates.WizardKingDragonIntroStory, [BossWizardKingPetDragon.IdleSound] },
        };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_key_of_a_boss_s_own_sounds_has_takes_to_play(string address, string[] keys)
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var boss = game.Runtime.Assets.LoadNow<Template>(address)!.Build();
        // Tries the component types in turn, an absent one giving null and passing on to the next.
        // The last has no such way out, so a template with none of the four throws here; a new
        // kind of boss needs its own step in this chain.
        var table =
            boss.GetComponent<BossRedWizard>()?.Sounds
            ?? boss.GetComponent<BossWizardKing>()?.Sounds
            ?? boss.GetComponent<BossWizardKingPetDragon>()?.Sounds
            ?? boss.GetComponent<BossWizardPetDragonIntroStoryDemo>()!.Sounds;

        // Starts as null and is filled through the ref argument, so it must be initialised before
        // GetSound reads it.
        Dictionary<string, Engine.Audio.AudioClip[]>? sounds = null;
        SoundManager.InitializeSoundDictionary(table, ref sounds);
        Assert.All(keys, key => Assert.NotNull(SoundManager.GetSound(key, sounds)));
    }
}
