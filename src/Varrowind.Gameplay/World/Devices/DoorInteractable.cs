using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>
/// A door that a switch opens and shuts. It blocks while shut, except for a hero standing in the doorway: a door
/// that shuts on him lets him out before it blocks again.
/// </summary>
public sealed class DoorInteractable : InteractableTriggerBase
{
    /// <summary>The animation of the door standing open; <see cref="ClosedState"/> is the one of it shut.</summary>
    public const string OpenState = "Open";

    public const string ClosedState = "Closed";

    /// <summary>Game seconds between two looks at the doorway.</summary>
    private const float CheckSeconds = 0.1f;

    /// <summary>The hero is looked for only this near, in units: 112, squared.</summary>
    private const float NearSquared = 12544;

    /// <summary>Units that the doorway is narrower than the door, so that a hero touching its side is not inside.</summary>
    private const float DoorwayInset = 2;

    private const int HitBufferSize = 10;

    public bool IsDoorOpen;

    public FrameAnimator? animator;
    public BoxCollider? doorCollider;

    private Vector2 doorwayOffset;
    private Vector2 doorwaySize;
    private int doorwayMask;
    private bool heroInside;
    private float nextCheckTime;
    private readonly Collider[] hits = new Collider[HitBufferSize];

    protected override void Start()
    {
        animator = GetComponentInChildren<FrameAnimator>();
        doorCollider = GetComponent<BoxCollider>();
        if (doorCollider is not null)
        {
            var offset = doorCollider.Offset;
            if (Transform.LocalScale.X < 0)
                offset.X = -offset.X;
            doorwayOffset = offset;
            doorwaySize = new Vector2(Math.Max(doorCollider.Size.X - DoorwayInset, DoorwayInset), doorCollider.Size.Y);
        }
        doorwayMask = Layers.GetMask("Default");
    }

    public override void Trigger()
    {
        IsDoorOpen = !IsDoorOpen;
        Show();
    }

    public override void TriggerReset()
    {
        IsDoorOpen = false;
        Show();
    }

    private void Show()
    {
        var state = IsDoorOpen ? OpenState : ClosedState;
        if (animator is not null && !animator.IsPlaying(state))
            animator.Play(state, loop: false);
        if (doorCollider is not null)
            doorCollider.Enabled = !IsDoorOpen;
    }

    protected override void Update()
    {
        if (Time.Now < nextCheckTime || doorCollider is null)
            return;
        nextCheckTime = Time.Now + CheckSeconds;
        if (
            GameManager.Me?.PlayerGO is not { } hero
            || !hero.Exists()
            || Vector3.DistanceSquared(hero.Transform.Position, Transform.Position) > NearSquared
        )
            return;
        var at = Transform.Position;
        var centre = new Vector2(at.X, at.Y) + doorwayOffset;
        var count = Runtime.Current.Physics.OverlapBox(centre, doorwaySize, 0, hits, doorwayMask);
        for (var i = 0; i < count; i++)
            if (Utils.IsPlayer(hits[i]) && doorCollider.Enabled)
            {
                doorCollider.Enabled = false;
                heroInside = true;
            }
        if (count == 0 && heroInside)
        {
            heroInside = false;
            if (!IsDoorOpen && !doorCollider.Enabled)
                doorCollider.Enabled = true;
        }
    }
}
