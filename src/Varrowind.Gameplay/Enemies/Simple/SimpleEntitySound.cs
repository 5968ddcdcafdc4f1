using Varrowind.Engine.Audio;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>The simple entity's own sounds by key, heard only while it is on screen.</summary>
public sealed class SimpleEntitySound : SimpleEntityComponentBase
{
    public SoundPair[] Sounds = [];

    private Dictionary<string, AudioClip[]>? dictSounds;

    /// <summary>A take of the key; nothing off screen or for a key the table lacks.</summary>
    public void PlaySound(string key, bool important)
    {
        if (Entity?.View?.spriteRenderer is { IsVisible: false })
            return;
        GameManager.Me?.PlaySound(SoundManager.GetSound(key, dictSounds), important);
    }

    protected override void Awake()
    {
        base.Awake();
        SoundManager.InitializeSoundDictionary(Sounds, ref dictSounds);
    }
}
