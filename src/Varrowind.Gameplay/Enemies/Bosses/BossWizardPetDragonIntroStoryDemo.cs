using Varrowind.Engine.Audio;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>The Wizard King's dragon as the story's opening shows it: it only grumbles, every few seconds.</summary>
public sealed class BossWizardPetDragonIntroStoryDemo : Component
{
    private const float IdleSoundMin = 4;
    private const float IdleSoundMax = 7;

    /// <summary>The dragon's own sounds by key, set on its template.</summary>
    public SoundPair[]? Sounds;

    private Dictionary<string, AudioClip[]>? dictSounds;
    private float nextIdleSoundPlayTime;

    protected override void Awake() => SoundManager.InitializeSoundDictionary(Sounds, ref dictSounds);

    protected override void Start() => nextIdleSoundPlayTime = Time.Now + Rng.Range(IdleSoundMin, IdleSoundMax);

    protected override void Update()
    {
        if (Time.Now < nextIdleSoundPlayTime)
            return;
        GameManager.Me?.PlaySound(
            SoundManager.GetSound(BossWizardKingPetDragon.IdleSound, dictSounds),
            important: true
        );
        nextIdleSoundPlayTime = Time.Now + Rng.Range(IdleSoundMin, IdleSoundMax);
    }
}
