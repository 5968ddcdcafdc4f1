using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>
/// A trap that runs a fixed cycle of four timed states, 0 to 3 and round again. It steps only while its sprite is on
/// screen, so that one out of view waits where it is and goes on from there when seen again; it is heard only then.
/// </summary>
public abstract class CyclingTrap : Component
{
    public const int StateCount = 4;

    /// <summary>Sounds by key that the trap plays at its turns.</summary>
    public SoundPair[]? Sounds;

    public SpriteRenderer? spriteRenderer;

    public int state;

    /// <summary>Seconds that the current state lasts.</summary>
    public float stateTime = 0.1f;

    /// <summary>Seconds spent in the current state.</summary>
    public float timer;

    private Dictionary<string, AudioClip[]>? sounds;

    protected bool IsOnScreen => spriteRenderer is null || spriteRenderer.IsVisible;

    protected override void Awake()
    {
        SoundManager.InitializeSoundDictionary(Sounds, ref sounds);
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (IsOnScreen)
            UpdateState();
    }

    /// <summary>One frame of the cycle.</summary>
    public abstract void UpdateState();

    /// <summary>Enters a state, with its duration and its movement, and starts its timer.</summary>
    public abstract void SetState(int newState);

    protected static int After(int current) => (current + 1) % StateCount;

    /// <summary>Plays a sound of the trap's table over the per-frame limit, while the trap is in view.</summary>
    protected void PlaySound(string key)
    {
        if (IsOnScreen)
            GameManager.Me?.PlaySound(SoundManager.GetSound(key, sounds), important: true);
    }
}
