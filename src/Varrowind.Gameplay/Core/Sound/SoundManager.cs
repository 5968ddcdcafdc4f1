using Varrowind.Engine;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Sound;

/// <summary>Plays sound effects by key, at most three ordinary ones a frame.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Me => Runtime.Current.Singletons.Get<SoundManager>();

    public void PlaySound(string? key, bool important) => throw new NotImplementedException();

    public void PlaySound(AudioClip? clip, bool important) => throw new NotImplementedException();
}
