using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Particles;

/// <summary>
/// Emits short-lived particles from its object, by bursts and by a steady rate, for a duration that may loop.
/// Each particle picks a lifetime, a speed and a direction, falls by gravity, slows by drag and fades from the start
/// colour to the end colour, stepping along a ramp of colours when one is given. Particles are squares that may grow
/// or shrink, a sprite, or a sprite's frames over their life. Particles live in the world: moving the emitter leaves
/// them where they are. An emitter mirrored in x mirrors their directions and sprites, so that one effect serves
/// both facings. Randomness comes from the game's cosmetic stream.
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

    /// <summary>How fast particles lose speed, per second: a second keeps e to the minus this of it, so 0 keeps it all.</summary>
    public float Drag { get; set; }

    /// <summary>Particles start anywhere within this many units of the object.</summary>
    public float Radius { get; set; }

    /// <summary>
    /// Particles start on the rim of the radius instead, at an angle picked from Direction, and fly outward from
    /// the centre: a ring.
    /// </summary>
    public bool FromRim { get; set; }

    /// <summary>Half the width and height of a box around the object that particles start in, added to the radius.</summary>
    public Vector2 Extents { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    public IList<ParticleBurst> Bursts => bursts;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>
    /// Colours that a particle steps through over its life, evenly, each multiplied by the fade from the start
    /// colour to the end colour. Stepping keeps pixel art on its palette, where blending would leave it.
    /// </summary>
    public IList<Color> Ramp { get; } = [];

    /// <summary>The side of a square particle, in units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The side at the end of a particle's life, when it grows or shrinks; steps by whole units.</summary>
    public float? EndSize { get; set; }

    /// <summary>
    /// A square particle is drawn as a streak back along its path, as long as the way it goes in this many seconds
    /// at its present speed, fading toward its tail: a spark that slows shortens. 0 draws the square alone.
    /// </summary>
    public float StreakSeconds { get; set; }

    /// <summary>Drawn for each particle instead of a square, when set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Sprites shown one after another over each particle's life, evenly; they take the place of Sprite.</summary>
    public IList<Sprite> Frames { get; } = [];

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
        var mirror = new Vector2(IsMirrored ? -1 : 1, 1);
        var random = Runtime.Current.CosmeticRandom;
        for (var i = 0; i < number && count < particles.Length; i++)
        {
            var angle = Direction.Pick(random) * (MathF.PI / 180f);
            var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var speed = Speed.Pick(random);
            var offset = Vector2.Zero;
            if (FromRim)
            {
                offset = heading * Radius;
            }
            else if (Radius > 0)
            {
                var around = random.Range(0f, MathF.Tau);
                offset = new Vector2(MathF.Cos(around), MathF.Sin(around)) * (Radius * MathF.Sqrt(random.Value));
            }
            if (Extents != Vector2.Zero)
                offset += new Vector2(random.Range(-Extents.X, Extents.X), random.Range(-Extents.Y, Extents.Y));
            particles[count++] = new Particle
            {
                Position = origin + offset * mirror,
                Velocity = heading * speed * mirror,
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

    /// <summary>Whether the object is mirrored in x, as an effect is for a hero facing left.</summary>
    private bool IsMirrored => Transform.LossyScale.X < 0;

    public override void Draw(DrawContext context)
    {
        var flip = Matrix3x2.CreateScale(IsMirrored ? -1 : 1, 1);
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[i];
            var life = particle.Age / particle.Lifetime;
            var fade = Color.Lerp(StartColor, EndColor, life) * Tint;
            var color = Ramp.Count > 0 ? fade * Ramp[Step(life, Ramp.Count)] : fade;
            var sprite = Frames.Count > 0 ? Frames[Step(life, Frames.Count)] : Sprite;
            if (sprite is not null)
            {
                context.DrawSprite(sprite, flip * Matrix3x2.CreateTranslation(particle.Position), color, Flash);
                continue;
            }
            var side = SideAt(life);
            var scale = Matrix3x2.CreateScale(side);
            var corner = particle.Position - new Vector2(side * 0.5f);
            context.DrawSolid(scale * Matrix3x2.CreateTranslation(corner), color);
            if (StreakSeconds > 0)
                DrawStreak(context, particle.Velocity, scale, corner, life, fade);
        }
    }

    /// <summary>
    /// One square a unit back along the path for each unit of the streak, so that it stays a line of whole pixels at
    /// any angle. Its tail runs on down the ramp, staying on the palette; without a ramp it turns transparent.
    /// </summary>
    private void DrawStreak(
        DrawContext context,
        Vector2 velocity,
        in Matrix3x2 scale,
        Vector2 corner,
        float life,
        Color fade
    )
    {
        var speed = velocity.Length();
        var length = (int)MathF.Round(speed * StreakSeconds);
        if (length == 0)
            return;
        var back = -velocity / speed;
        for (var step = 1; step <= length; step++)
        {
            var along = step / (length + 1f);
            var color =
                Ramp.Count > 0
                    ? fade * Ramp[Step(life + (1 - life) * along, Ramp.Count)]
                    : fade * new Color(1, 1, 1, 1 - along);
            context.DrawSolid(scale * Matrix3x2.CreateTranslation(corner + back * step), color);
        }
    }

    /// <summary>Which of some evenly spaced steps a share of a life falls in.</summary>
    private static int Step(float life, int steps) => Math.Clamp((int)(life * steps), 0, steps - 1);

    private float SideAt(float life) =>
        EndSize is { } end ? Math.Max(1, MathF.Round(Size + (end - Size) * life)) : Size;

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
        var keptSpeed = Drag > 0 ? MathF.Exp(-Drag * delta) : 1;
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
            particle.Velocity = (particle.Velocity + fall) * keptSpeed;
            particle.Position += particle.Velocity * delta;
            min = Vector2.Min(min, particle.Position);
            max = Vector2.Max(max, particle.Position);
            particles[kept++] = particle;
        }
        count = kept;
        var reach = Math.Max(Math.Max(Size, EndSize ?? 0), LargestSprite()) + StreakReach();
        bounds =
            count == 0 ? new Bounds(origin, origin) : new Bounds(min - new Vector2(reach), max + new Vector2(reach));
    }

    /// <summary>How far the longest streak trails behind its particle.</summary>
    private float StreakReach()
    {
        if (StreakSeconds <= 0)
            return 0;
        var fastest = 0f;
        for (var i = 0; i < count; i++)
            fastest = Math.Max(fastest, particles[i].Velocity.LengthSquared());
        return MathF.Sqrt(fastest) * StreakSeconds;
    }

    private int LargestSprite()
    {
        var largest = Sprite is { } sprite ? Math.Max(sprite.Width, sprite.Height) : 0;
        // By index: the list's enumerator, taken through its interface, would be boxed every frame.
        for (var i = 0; i < Frames.Count; i++)
            largest = Math.Max(largest, Math.Max(Frames[i].Width, Frames[i].Height));
        return largest;
    }
}
