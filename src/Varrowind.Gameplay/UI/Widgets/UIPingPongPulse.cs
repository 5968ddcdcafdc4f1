using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>A value that swings between two ends by a sine of game time, so that it stops while the game is paused.</summary>
public abstract class UIPingPongPulse : Component
{
    private float range;
    private float offset;
    private bool ready;

    /// <summary>Radians per game second.</summary>
    public float timeMult { get; set; } = 1.5f;

    public float startVal { get; set; }

    public abstract float endVal { get; set; }

    /// <summary>Takes what it drives; false when that is missing.</summary>
    protected abstract bool Take();

    protected abstract void Apply(float value);

    protected override void Start()
    {
        range = (endVal - startVal) / 2;
        offset = startVal + range;
        ready = Take();
    }

    protected override void Update()
    {
        if (ready)
            Apply(offset + range * MathF.Sin(Time.Now * timeMult));
    }
}
