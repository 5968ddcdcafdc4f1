using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.World.Levels;

/// <summary>A banner that moves the hero's respawn point to itself when he touches it.</summary>
public sealed class Checkpoint : Component
{
    public const string CheckpointAd = "Checkpoint";

    public const string EnabledState = "Enabled";
    public const string DisabledState = "Disabled";
    private const string EffectName = "VFXAndSFX";

    /// <summary>Seconds of invincibility and of the glow that taking a checkpoint gives.</summary>
    private const float TakenGrace = 3;

    /// <summary>Where the hero respawns; the checkpoint's own place when not set.</summary>
    public Transform? SpawnPoint;

    /// <summary>The checkpoint can be taken: it is not the active one.</summary>
    public bool Pickable = true;

    public FrameAnimator? myAnimator;

    /// <summary>Shown only while this is the active checkpoint.</summary>
    public SceneObject? CheckPointVFXAndSFXGo;

    // Kept between takings, so that running back and forth over checkpoints allocates nothing.
    private readonly List<Checkpoint> others = [];

    protected override void Awake()
    {
        Pickable = true;
        if (SpawnPoint is null)
        {
            SpawnPoint = Transform;
            Log.Info(
                "This Check point has no spawnpoint transform attached to it and it will be set to it's own transform"
            );
        }
        myAnimator ??= GetComponentInChildren<FrameAnimator>();
        if (myAnimator is null)
            Log.Info("There is no animator assigned to this checkpoint");
        CheckPointVFXAndSFXGo = Utils.FindGameObject(SceneObject, EffectName);
        CheckPointVFXAndSFXGo?.SetActive(false);
        if (
            PlatformManager.Me is { HideCheckpointsInHardModes: true }
            && GameManager.Me is { } game
            && game.IsHardOrMoreDifficulty()
        )
            SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Pickable || !Utils.IsPlayer(other) || other.GetComponentInParent<Player>() is not { } hero)
            return;
        if (GameManager.Me is not { } game)
        {
            Log.Info("There is no instance of the GameManager so the checkpoint won't work");
            return;
        }
        Pickable = false;
        hero.healthBase?.SetInvincible(TakenGrace);
        hero.ShowRespawnVFX(TakenGrace);
        Play(EnabledState);
        CheckPointVFXAndSFXGo?.SetActive(true);
        game.LevelSpawnPoint = SpawnPoint;
        Engine.Runtime.Current.Scene.FindComponents(others);
        foreach (var checkpoint in others)
            if (checkpoint != this)
                checkpoint.SetInactive();
        others.Clear();
        if (
            PlatformManager.IsAdsAvailable
            && PlatformManager.Me is { ShowAdsAtCheckpoints: true } ads
            && (!ads.CheckPointUsedForAdsAfterLongTimeSinceLastAd || ads.ShouldShowCheckPointAdAfterWaiting)
        )
            ads.ShowAd(CheckpointAd);
    }

    private void SetInactive()
    {
        Play(DisabledState);
        CheckPointVFXAndSFXGo?.SetActive(false);
        Pickable = true;
    }

    private void Play(string state)
    {
        if (myAnimator is not null && !myAnimator.IsPlaying(state))
            myAnimator.Play(state);
    }
}
