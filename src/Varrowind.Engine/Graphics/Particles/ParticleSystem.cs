using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Particles;

/// <summary>
/// Emits short-lived particles from its object, by bursts and by a steady rate, for a duration that may loop.
/// Each particle picks a lifetime, a speed and a direction, falls by gravity and fades from the start colour to the
/// end colour. Particles are squares of one colour, or a sprite when one is given. Particles live in the world:
/// moving the emitter leaves them where they are. Randomness comes from the game's cosmetic stream.
/// When the system has been stopped, or has run out, and its last particle is gone, Stopped is raised once.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const int DefaultMostParticles = 64;

    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = new Particle[DefaultMostParticles];
    private int count;
    private float cycleTime;
    private float owedParticles;
    private bool emitting;
    private bool awaitingStop;
    private bool burstsDueAtStart;
    private Bounds bounds;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    /// <summary>Starts whenever the object is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds that each particle lives.</summary>
    public ValueRange Lifetime { get; set; } = new(0.5f, 1);

    /// <summary>Units per second.</summary>
    public ValueRange Speed { get; set; } = new(20, 40);

    /// <summary>Degrees counter-clockwise from the right: 90 is straight up.</summary>
    public ValueRange Direction { get; set; } = new(0, 360);

    /// <summary>Units per second squared, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles start anywhere within this many units of the object.</summary>
    public float Radius { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    public IList<ParticleBurst> Bursts => bursts;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The side of a square particle, in units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>Drawn for each particle instead of a square, when set.</summary>
    public Sprite? Sprite { get; set; }

    public int MostParticles
    {
        get => particles.Length;
        set
        {
            var most = Math.Max(1, value);
            if (most == particles.Length)
                return;
            Array.Resize(ref particles, most);
            count = Math.Min(count, most);
        }
    }

    /// <summary>Emitting now.</summary>
    public bool IsPlaying => emitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Raised once when a stopped or finished system's last particle is gone: pooled effects return then.</summary>
    public event Action<ParticleSystem>? Stopped;

    public override Bounds WorldBounds => bounds;

    /// <summary>Starts a cycle from its beginning; bursts at time 0 go off on the next step.</summary>
    public void Play()
    {
        emitting = true;
        awaitingStop = true;
        cycleTime = 0;
        owedParticles = 0;
        burstsDueAtStart = true;
    }

    /// <summary>Stops emitting; the particles out live on, unless cleared too.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int number)
    {
        var origin = Transform.LocalToWorld.Translation;
        var random = Runtime.Current.CosmeticRandom;
        for (var i = 0; i < number && count < particles.Length; i++)
        {
            var angle = Direction.Pick(random) * (MathF.PI / 180f);
            var speed = Speed.Pick(random);
            var offset = Vector2.Zero;
            if (Radius > 0)
            {
                var around = random.Range(0f, MathF.Tau);
                offset = new Vector2(MathF.Cos(around), MathF.Sin(around)) * (Radius * MathF.Sqrt(random.Value));
            }
            particles[count++] = new Particle
            {
                Position = origin + offset,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(Lifetime.Pick(random), 1e-3f),
            };
        }
    }

    /// <summary>A system switched on afresh, as a pooled effect is, starts clean: nothing of its last use shows.</summary>
    protected internal override void OnEnable()
    {
        var origin = Transform.LocalToWorld.Translation;
        bounds = new Bounds(origin, origin);
        if (!PlayOnAwake)
            return;
        Clear();
        Play();
    }

    protected internal override void LateUpdate()
    {
        var delta = Runtime.Current.Time.DeltaTime;
        if (emitting)
            EmitFor(delta);
        Age(delta);
        if (awaitingStop && !emitting && count == 0)
        {
            awaitingStop = false;
            Stopped?.Invoke(this);
        }
    }

    public override void Draw(DrawContext context)
    {
        var half = Size * 0.5f;
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[i];
            var color = Color.Lerp(StartColor, EndColor, particle.Age / particle.Lifetime) * Tint;
            if (Sprite is { } sprite)
                context.DrawSprite(sprite, Matrix3x2.CreateTranslation(particle.Position), color, Flash);
            else
                context.DrawSolid(
                    Matrix3x2.CreateScale(Size) * Matrix3x2.CreateTranslation(particle.Position - new Vector2(half)),
                    color
                );
        }
    }

    private void EmitFor(float delta)
    {
        var from = cycleTime;
        var to = cycleTime + delta;
        FireBursts(from, Math.Min(to, Duration), burstsDueAtStart);
        burstsDueAtStart = false;
        owedParticles += Rate * delta;
        var due = (int)owedParticles;
        owedParticles -= due;
        Emit(due);
        cycleTime = to;
        if (cycleTime < Duration)
            return;
        if (!Looping)
        {
            emitting = false;
            return;
        }
        cycleTime -= Duration;
        FireBursts(0, cycleTime, true);
    }

    private void FireBursts(float from, float to, bool includeStart)
    {
        foreach (var burst in bursts)
            if ((burst.Time > from || includeStart && burst.Time == from) && burst.Time <= to)
                Emit(burst.Count);
    }

    private void Age(float delta)
    {
        var fall = new Vector2(0, -Gravity * delta);
        var origin = Transform.LocalToWorld.Translation;
        var min = origin;
        var max = origin;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var particle = particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity += fall;
            particle.Position += particle.Velocity * delta;
            min = Vector2.Min(min, particle.Position);
            max = Vector2.Max(max, particle.Position);
            particles[kept++] = particle;
        }
        count = kept;
        var reach = Sprite is { } sprite ? Math.Max(sprite.Width, sprite.Height) : Size;
        bounds =
            count == 0 ? new Bounds(origin, origin) : new Bounds(min - new Vector2(reach), max + new Vector2(reach));
    }
}
