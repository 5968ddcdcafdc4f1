using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>
/// A regular chest, and the base of every crate: it counts itself into the level's chest statistics, and when its
/// health dies it bursts into splinters and its contents and is gone.
/// </summary>
public class CrateBase : Component
{
    public const string BreakSound = "BreakWood";
    public const string SmokeEffect = "Particles/Explosion_Smoke_Crate";

    /// <summary>Units above the crate where its smoke rises.</summary>
    protected static readonly Vector3 SmokeOffset = new(0, 16, 0);

    /// <summary>Seconds from the break to the crate's removal.</summary>
    private const float RemoveDelay = 2;

    /// <summary>The contents.</summary>
    public CrateItemInfo? CrateItemInfo;

    /// <summary>The debris.</summary>
    public CrateItemInfo? WoodFragments;

    public bool CountsTowardChestStats = true;

    /// <summary>The crate has counted itself into the level's total, once for the life of its object.</summary>
    public bool incrementChestCountEventSent;

    public virtual void IncrementChestInitialCount() => GameManager.Me?.IncrementRegularChestInitialCount();

    public virtual void IncrementChestFoundCount() => GameManager.Me?.IncrementRegularChestFoundCount();

    /// <summary>Its health died: smoke, splinters and the contents, and the crate goes.</summary>
    public virtual void OnCrateDestroyed()
    {
        GameManager.PlaySound(BreakSound);
        Utils.PlayVFX(SmokeEffect, Transform.Position + SmokeOffset);
        if (CountsTowardChestStats)
            IncrementChestFoundCount();
        ItemSpawnerManager.Me?.SpawnCrateItems(WoodFragments, Transform.Position, false);
        SpawnAllItems();
        Utils.ReturnToPoolOrDestroyGO(SceneObject, false, RemoveDelay, true);
    }

    public virtual void SpawnAllItems() =>
        ItemSpawnerManager.Me?.SpawnCrateItems(CrateItemInfo, Transform.Position, true);

    protected override void OnEnable()
    {
        if (!CountsTowardChestStats || incrementChestCountEventSent)
            return;
        incrementChestCountEventSent = true;
        IncrementChestInitialCount();
    }
}
