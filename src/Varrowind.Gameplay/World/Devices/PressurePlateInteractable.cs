using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>
/// Drives the switch on its own object by what stands on it: the hero, a push block or an enemy presses it, and it
/// is let go only when nothing at all is left in its box. A box that touches the ground is therefore never let go.
/// </summary>
public sealed class PressurePlateInteractable : Component
{
    /// <summary>Game seconds between two looks at the box.</summary>
    public const float CheckSeconds = 0.1f;

    private const int HitBufferSize = 10;

    private static readonly string[] PressingTags = ["Player", "PushBlock", "Enemy"];

    /// <summary>The sensing box's centre from the plate's position, in units.</summary>
    public Vector2 offset = new(0.5f, 2);

    /// <summary>The sensing box's size, in units.</summary>
    public Vector2 size = new(17, 4);

    public Interactable? interactable;
    public bool isPressed;

    private int layerMask;
    private float nextCheckTime;
    private readonly Collider[] hits = new Collider[HitBufferSize];

    protected override void Awake()
    {
        interactable = GetComponent<Interactable>();
        if (interactable is not null)
        {
            interactable.SkipInteractionByAttacking = true;
            interactable.SkipInteractableTime = true;
        }
        layerMask = Layers.GetMask("Default", "Solid", "Enemy");
    }

    protected override void Update()
    {
        if (Time.Now < nextCheckTime || interactable is null)
            return;
        nextCheckTime = Time.Now + CheckSeconds;
        var at = Transform.Position;
        var count = Runtime.Current.Physics.OverlapBox(new Vector2(at.X, at.Y) + offset, size, 0, hits, layerMask);
        if (!isPressed)
        {
            for (var i = 0; i < count; i++)
                if (Array.IndexOf(PressingTags, hits[i].SceneObject.Tag) >= 0)
                {
                    isPressed = true;
                    interactable.ToggleInteractable(true);
                    return;
                }
        }
        else if (count == 0)
        {
            isPressed = false;
            interactable.ToggleInteractable(false);
        }
    }
}
