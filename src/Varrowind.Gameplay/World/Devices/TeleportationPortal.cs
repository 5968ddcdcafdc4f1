using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>
/// Sends the hero, his pet and push blocks that come near it to its paired portal, which then rests a while so that
/// it does not send them straight back.
/// </summary>
public sealed class TeleportationPortal : Component
{
    /// <summary>Seconds that a portal rests after something arrived at it.</summary>
    public const float RestSeconds = 1.6f;

    private const float MinTestSeconds = 0.15f;
    private const float MaxTestSeconds = 0.3f;
    private const int HitBufferSize = 10;
    private const string TravelEffect = "Particles/Explosion_Smoke_Crate";
    private const string PushBlockTag = "PushBlock";

    public TeleportationPortal? DestinationPortal;

    /// <summary>Units from the portal within which it takes what comes.</summary>
    public float radius = 32;

    /// <summary>Seconds of rest left.</summary>
    public float restTimer;

    private float testSeconds;
    private float nextTestTime;
    private int layerMask;
    private readonly Collider[] found = new Collider[HitBufferSize];

    protected override void Start()
    {
        testSeconds = Rng.Range(MinTestSeconds, MaxTestSeconds);
        layerMask = Layers.GetMask("Default", "Solid");
    }

    /// <summary>Rests as a portal does after an arrival.</summary>
    public void PauseForAWhile() => restTimer = RestSeconds;

    protected override void Update()
    {
        if (!DestinationPortal.Exists())
        {
            Log.Error("Teleportation portal doesn't have a destination. Self destroying.");
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (restTimer > 0)
        {
            restTimer -= Time.DeltaTime;
            return;
        }
        if (Time.Now < nextTestTime)
            return;
        nextTestTime = Time.Now + testSeconds;
        var at = Transform.Position;
        var count = Runtime.Current.Physics.OverlapCircle(new Vector2(at.X, at.Y), radius, found, layerMask);
        for (var i = 0; i < count; i++)
        {
            var traveller = found[i].SceneObject;
            if (Utils.IsPlayer(traveller) || Utils.IsPet(traveller) || traveller.CompareTag(PushBlockTag))
                Send(traveller);
        }
    }

    private void Send(SceneObject traveller)
    {
        if (DestinationPortal is null)
            return;
        Utils.PlayVFX(TravelEffect, traveller.Transform.Position);
        traveller.Transform.Position = DestinationPortal.Transform.Position;
        Utils.PlayVFX(TravelEffect, traveller.Transform.Position);
        DestinationPortal.PauseForAWhile();
    }
}
