using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics.Particles;

/// <summary>
/// Ties the particle systems of an effect, on its object and below, into one: Stopped is raised once when every one
/// of them has stopped and its last particle is gone, which is when a pooled effect returns itself.
/// </summary>
public sealed class ParticleEffect : Component
{
    private readonly List<ParticleSystem> systems = [];
    private int running;

    // One delegate for the effect's life: a method group turned into a delegate at every play would be allocated anew.
    private readonly Action<ParticleSystem> onSystemStopped;

    public ParticleEffect() => onSystemStopped = OnSystemStopped;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>Raised once for each play, when the last system of the effect has stopped.</summary>
    public event Action<ParticleEffect>? Stopped;

    /// <summary>Emitting, or with particles still alive in any of its systems.</summary>
    public bool IsAlive => running > 0;

    /// <summary>
    /// The systems play afresh whenever the object is switched on, so they are gathered and counted again then:
    /// those below it at that moment make up the effect.
    /// </summary>
    protected internal override void OnEnable()
    {
        foreach (var system in systems)
            system.Stopped -= onSystemStopped;
        systems.Clear();
        SceneObject.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
            system.Stopped += onSystemStopped;
        running = systems.Count;
    }

    /// <summary>Plays every system from its beginning.</summary>
    public void Play()
    {
        running = systems.Count;
        foreach (var system in systems)
            system.Play();
    }

    /// <summary>Stops emitting everywhere; the particles out fade as they would, and Stopped follows them.</summary>
    public void Stop()
    {
        foreach (var system in systems)
            system.Stop();
    }

    private void OnSystemStopped(ParticleSystem system)
    {
        if (running == 0 || --running > 0)
            return;
        Stopped?.Invoke(this);
    }
}
