using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Options;

/// <summary>Plays its object's particle system from a graphics level up, and stops it below.</summary>
public sealed class GraphicsQualityParticleSystemEnableDisable : GraphicsQualityEnableDisableBase
{
    private ParticleSystem? particles;

    protected override void Awake() => particles = GetComponent<ParticleSystem>();

    /// <summary>A stopped system's particles live out their lives, so the effect fades rather than vanishes.</summary>
    protected override void DoStuff(bool show)
    {
        if (!particles.Exists())
            return;
        if (!show)
            particles.Stop();
        // Playing again would restart the cycle and fire its opening bursts a second time.
        else if (!particles.IsPlaying)
            particles.Play();
    }
}
