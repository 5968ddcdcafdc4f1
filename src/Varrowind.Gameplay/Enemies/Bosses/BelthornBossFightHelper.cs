using System.Numerics;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// Belthorn in a boss level, for a player who has done every quest of his world: every few seconds he shows up
/// above the hero, casts at the boss, now and then showers the hero with Glimmets, and vanishes again, until the
/// boss falls. With a quest of the world still open he leaves the level at its start.
/// </summary>
[Asks(Animations = ["Idle", "Attack"])]
public sealed class BelthornBossFightHelper : Component
{
    public const string JoinedMessage = "Belthorn has joined the fight!";
    public const string GlimmetAddress = "Items/GlimmetPhysics";
    public const string SpriteHolderName = "SpriteHolder";

    /// <summary>His own sounds, by the keys of his table.</summary>
    public const string AppearSound = "Appear";

    public const string DeathSound = "Death";

    private const float MessageSeconds = 2;
    private const float AppearMin = 5;
    private const float AppearMax = 8;
    private const float RetryAppearTime = 3;
    private const float BeforeAttackTime = 1;
    private const float AfterAttackTime = 2;
    private const float BeforeVanishTime = 0.5f;
    private const float DestroyDelay = 4;
    private const int MostObjects = 20;
    private const float SpinMin = 180;
    private const float SpinMax = 360;

    /// <summary>A phase timer below 0 is not running.</summary>
    private const float Stopped = -1;

    /// <summary>World height at which he shows up.</summary>
    public float BelthornAppearY = 192;

    /// <summary>Keeps him in the level in the editor, whatever the quests.</summary>
    public bool forceEnableInEditor = true;

    /// <summary>Ranges (least, most) of the Glimmets' push, across and up.</summary>
    public Vector2 force2DXRange = new(-75, 75);

    public Vector2 force2DYRange = new(200, 300);

    /// <summary>Where the Glimmets come out, from his feet.</summary>
    public Vector3 SpawnObjectOffset = new(0, 48, 0);

    /// <summary>Glimmets of one shower: from the least up to one short of the most.</summary>
    public int NumObjectsMin = 2;

    public int NumObjectsMax = 3;

    /// <summary>The boss he fights.</summary>
    public Health? targetBoss;

    public float appearTimer = Stopped;
    public float disappearTimer = Stopped;
    public float attackTimer = Stopped;
    public float idleTimer = Stopped;

    public Entity? Entity { get; private set; }

    public HealthBase? Health { get; private set; }

    private SceneObject? spriteHolderGo;

    public SoundPair[]? Sounds;
    private Dictionary<string, AudioClip[]>? dictSounds;

    public bool isDead;
    public bool hasShownMessage;

    /// <summary>He shows himself: his body is seen, and he can be hurt.</summary>
    public bool IsShown => spriteHolderGo is { ActiveSelf: true };

    /// <summary>Every level of the world counts as done: it has no quest of his, or its quest is done.</summary>
    public static bool AreAllQuestsDone(GameManager game, int world)
    {
        for (var level = 1; level <= GameManager.MAX_LEVELS_DEVELOPED_IN_WORLD; level++)
            if (game.HasBelthornsQuest(world, level) && !game.GetBelthornsQuestCompleted(world, level))
                return false;
        return true;
    }

    public void ShowBelthorn(bool show)
    {
        spriteHolderGo?.SetActive(show);
        if (Health is { } health)
            health.invincible = !show;
    }

    public bool PlayAnim(string key, bool checkIfPlayingSameAnim = true) =>
        Entity?.PlayAnim(key, checkIfPlayingSameAnim) ?? false;

    /// <summary>His health's death: he cries out, vanishes and is gone a little later.</summary>
    public void OnDead()
    {
        isDead = true;
        PlaySound(DeathSound);
        ShowBelthorn(false);
        SceneObject.Destroy(SceneObject, DestroyDelay);
    }

    protected override void Awake()
    {
        SoundManager.InitializeSoundDictionary(Sounds, ref dictSounds);
        Entity = GetComponent<Entity>();
        Health = GetComponent<HealthBase>();
        spriteHolderGo = Utils.FindGameObjectSingleDepth(SceneObject, SpriteHolderName);
        isDead = false;
    }

    protected override void Start()
    {
        if (Entity is { } entity)
            entity.IsSpriteHidingDisabled = true;
        appearTimer = Rng.Range(AppearMin, AppearMax);
        ShowBelthorn(false);
        if (GameManager.Me is not { } game || AreAllQuestsDone(game, game.CurrentWorldNumber))
            return;
        if (!(forceEnableInEditor && PlatformManager.Me is { IsRunningInEditor: true }))
            SceneObject.Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (isDead || !targetBoss.Exists() || targetBoss.dead)
            return;
        if (RunsOut(ref appearTimer))
            Appear();
        if (RunsOut(ref attackTimer))
            Attack();
        if (RunsOut(ref idleTimer))
            Idle();
        if (RunsOut(ref disappearTimer))
            Disappear();
    }

    protected override void LateUpdate()
    {
        if (!targetBoss.Exists() || Entity is not { } entity)
            return;
        entity.Facing = targetBoss.Transform.Position.X >= Transform.Position.X ? 1 : -1;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = entity.Facing };
    }

    /// <summary>Counts a running phase down; true on the frame that it runs out.</summary>
    private static bool RunsOut(ref float timer)
    {
        if (timer < 0)
            return false;
        timer -= Time.DeltaTime;
        return timer < 0;
    }

    private void Appear()
    {
        if (GameManager.Me?.PlayerGO is not { } hero || !hero.Exists())
        {
            appearTimer = RetryAppearTime;
            return;
        }
        Transform.Position = new Vector3(hero.Transform.Position.X, BelthornAppearY, Transform.Position.Z);
        ShowBelthorn(true);
        PlayAnim("Idle");
        PlaySound(AppearSound);
        if (!hasShownMessage)
        {
            hasShownMessage = true;
            UIGameHUD.Me?.ShowMessageText(JoinedMessage, MessageSeconds);
        }
        attackTimer = BeforeAttackTime;
    }

    private void Attack()
    {
        PlayAnim("Attack");
        idleTimer = AfterAttackTime;
    }

    private void Idle()
    {
        PlayAnim("Idle");
        disappearTimer = BeforeVanishTime;
        if (Rng.Value < 0.5f)
            DropGlimmets();
    }

    private void Disappear()
    {
        ShowBelthorn(false);
        appearTimer = Rng.Range(AppearMin, AppearMax);
    }

    private void DropGlimmets()
    {
        if (ObjectPoolManager.Me is not { } pool)
            return;
        var count = Math.Clamp(Rng.Range(NumObjectsMin, NumObjectsMax), 1, MostObjects);
        var at = Transform.Position + SpawnObjectOffset;
        for (var i = 0; i < count; i++)
            pool.GetGameObject(GlimmetAddress, Fling, at);
    }

    private void Fling(SceneObject? glimmet)
    {
        if (!glimmet.Exists())
            return;
        glimmet.SetActive(true);
        if (glimmet.GetComponent<RigidBody>() is not { } body)
            return;
        body.AddImpulse(
            new Vector2(Rng.Range(force2DXRange.X, force2DXRange.Y), Rng.Range(force2DYRange.X, force2DYRange.Y))
        );
        if (!body.FreezeRotation)
            body.AngularVelocity = Rng.Range(SpinMin, SpinMax);
    }

    private void PlaySound(string key)
    {
        if (SoundManager.GetSound(key, dictSounds) is { } clip)
            GameManager.Me?.PlaySound(clip, important: true);
    }
}
