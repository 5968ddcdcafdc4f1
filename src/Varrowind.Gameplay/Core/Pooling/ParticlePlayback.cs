using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Pooling;

/// <summary>Hands a pooled particle effect back to the pool once the effect has stopped and its last particle is gone.</summary>
public sealed class ParticlePlayback : Component
{
    protected override void Start()
    {
        if (GetComponent<ParticleEffect>() is not { } effect)
        {
            Log.Fault($"{SceneObject.Name} plays no particle effect to return after");
            return;
        }
        effect.Stopped += OnParticleSystemStopped;
    }

    private void OnParticleSystemStopped(ParticleEffect effect)
    {
        SceneObject.SetActive(false);
        if (ObjectPoolManager.Me is not { } pool)
            return;
        if (GetComponent<PrefabInfo>() is null)
        {
            Log.Error("Error: Couldn't find PrefabInfo on particle " + SceneObject.Name);
            SceneObject.Destroy(SceneObject);
            return;
        }
        pool.ReturnGameObject(SceneObject);
    }
}
