using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>
/// A pooled pixel that moves whole units at a time at a speed per frame, fades from its starting colour to its final
/// one over its life, and goes back to the pool when that life is over.
/// </summary>
public sealed class Particle : Component
{
    /// <summary>Where it is, in whole units.</summary>
    public Vector2 Position;

    /// <summary>Units per frame, whatever the frame's length; with a random range, the largest speed either way.</summary>
    public Vector2 Speed;

    public bool randomRangeXSpeed;

    public bool randomRangeYSpeed;

    /// <summary>The movement that has not yet made up a whole unit.</summary>
    public Vector2 movementCounter;

    /// <summary>Seconds of game time left; a particle that starts with none never expires.</summary>
    public float Life;

    public float startingLife;

    public Color startingColor = Color.White;

    public Color finalColor = Color.White;

    /// <summary>The renderer coloured; the object's own when not set.</summary>
    public SpriteRenderer? spriteRenderer;

    private Vector2 templateSpeed;
    private bool started;

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        startingLife = Life;
        templateSpeed = Speed;
    }

    protected override void Start()
    {
        Begin();
        started = true;
    }

    // A copy handed out by the pool again starts afresh where it is put, with its whole life; the first-frame step
    // runs only once, and a spent particle would otherwise never expire and stay where it last was.
    protected override void OnEnable()
    {
        if (!started)
            return;
        Life = startingLife;
        movementCounter = Vector2.Zero;
        Speed = templateSpeed;
        Begin();
    }

    private void Begin()
    {
        var at = Transform.Position;
        Position = new Vector2(Whole(at.X), Whole(at.Y));
        Place();
        if (randomRangeXSpeed)
            Speed.X = Rng.Cosmetic.Range(-Speed.X, Speed.X);
        if (randomRangeYSpeed)
            Speed.Y = Rng.Cosmetic.Range(-Speed.Y, Speed.Y);
    }

    protected override void Update()
    {
        if (Life > 0)
        {
            Life -= Time.DeltaTime;
            if (Life <= 0)
            {
                ObjectPoolManager.Me?.ReturnGameObject(Name, SceneObject);
                return;
            }
        }
        movementCounter += Speed;
        var moveX = Whole(movementCounter.X);
        if (moveX != 0)
        {
            Position.X += moveX;
            movementCounter.X -= moveX;
        }
        var moveY = Whole(movementCounter.Y);
        if (moveY != 0)
        {
            Position.Y += moveY;
            movementCounter.Y -= moveY;
        }
        Place();
        Fade();
    }

    private static float Whole(float units) => MathF.Round(units, MidpointRounding.ToEven);

    private void Place() => Transform.Position = new Vector3(Position, 0);

    private void Fade()
    {
        if (spriteRenderer is null)
            return;
        // A particle that never expires has no life to measure and keeps its starting colour.
        var share = startingLife > 0 ? Math.Clamp(Life / startingLife, 0, 1) : 1;
        var color = Color.Lerp(finalColor, startingColor, share);
        if (spriteRenderer.Tint != color)
            spriteRenderer.Tint = color;
    }
}
