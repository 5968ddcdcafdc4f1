using System.Numerics;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.World.Secrets;

/// <summary>
/// The wizard Belthorn and his quest: he watches a quest item, and once it is gone the quest is done and recorded
/// for the level; when the hero next comes near him his device fires and his super secret areas open.
/// </summary>
public sealed class QuestGiver : Component, IScriptReplacement
{
    public const string QuestPopupName = "QuestPopup";
    public const string QuestOverPopupName = "QuestOverPopup";
    public const string QuestStartSound = "QuestStart";
    public const string QuestEndSound = "QuestEnd";
    public const string QuestCompletedSound = "QuestCompleted";
    public const string DeathSound = "Death";
    public const string HitSound = "SwordHit";
    public const string DeathEffect = "Particles/Death_Enemy";

    /// <summary>Game seconds between two looks at the quest item.</summary>
    private const float MonitorInterval = 0.2f;

    private const float MessageSeconds = 2;

    /// <summary>Seconds from his death to the removal of his object.</summary>
    private const float RemoveDelay = 2;

    private static readonly Vector3 DropOffset = new(0, 8, 0);
    private static readonly Vector3 DeathEffectOffset = new(0, 16, 0);

    /// <summary>What he drops when he is killed: rewards scaled by the difficulty, debris not.</summary>
    public SpawnRandomObjects? RandomRewards;

    public SpawnRandomObjects? RandomDebris;

    /// <summary>Fired when the completed quest is handed in.</summary>
    public ITriggerable? InteractableTriggerBase;

    public string QuestCompletedText = "Return to Belthorn for Rewards!";
    public string QuestCompletedPlayerHasntVisitedBelthornText = "Find Belthorn for Rewards!";

    /// <summary>The quest item: the quest is complete once it is missing or inactive.</summary>
    public SceneObject? ItemToMonitor;

    /// <summary>Moved to the layer "Default" when the quest is handed in, so that the hero may pass into them.</summary>
    public SceneObject? SuperSecretArea;

    public SceneObject? SuperSecretArea2;

    public SoundPair[]? Sounds;

    private float itemMonitorTime;
    private bool interactableEventSent;
    private bool hasSentQuestCompletedMessage;
    private bool playedQuestEndSound;
    private bool hasPlayerVisitedBelthorn;
    private SceneObject? questPopup;
    private SceneObject? questOverPopup;
    private Dictionary<string, AudioClip[]>? soundDictionary;

    public bool IsQuestComplete() => !ItemToMonitor.Exists() || !ItemToMonitor.ActiveInHierarchy;

    /// <summary>The hero came near: the hand-in of a completed quest, and his greeting.</summary>
    public void OnPlayerIsNearQuestGiver()
    {
        var complete = IsQuestComplete();
        if (complete && !interactableEventSent)
        {
            interactableEventSent = true;
            InteractableTriggerBase?.Trigger();
            questOverPopup?.SetActive(true);
            foreach (var area in (ReadOnlySpan<SceneObject?>)[SuperSecretArea, SuperSecretArea2])
                if (area.Exists())
                    area.Layer = GameLayers.Default;
        }
        if (complete)
        {
            if (!playedQuestEndSound)
            {
                playedQuestEndSound = true;
                Play(QuestEndSound);
            }
        }
        else if (!hasPlayerVisitedBelthorn)
        {
            Play(QuestStartSound);
            hasPlayerVisitedBelthorn = true;
        }
    }

    /// <summary>His health died: his device goes back to its first state.</summary>
    public void OnDeath() => InteractableTriggerBase?.TriggerReset();

    public void OnKilledEvent()
    {
        Play(DeathSound);
        RandomRewards?.SpawnObjects(SceneObject, DropOffset, true);
        RandomDebris?.SpawnObjects(SceneObject, DropOffset, false);
        Utils.PlayVFX(DeathEffect, Transform.Position + DeathEffectOffset);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, false, RemoveDelay, false);
    }

    public void OnDamageReceivedEvent() => GameManager.PlaySound(HitSound);

    public void OnGoToNormalState() { }

    protected override void Awake()
    {
        SoundManager.InitializeSoundDictionary(Sounds, ref soundDictionary);
        if (
            InteractableTriggerBase is null
            && Transform.Parent?.SceneObject is { } parent
            && parent.Name.StartsWith("Quest", StringComparison.Ordinal)
        )
            InteractableTriggerBase = FirstDevice(parent);
    }

    protected override void Start()
    {
        questPopup = Utils.FindGameObjectSingleDepth(SceneObject, QuestPopupName);
        questOverPopup = Utils.FindGameObjectSingleDepth(SceneObject, QuestOverPopupName);
        questPopup?.SetActive(true);
        questOverPopup?.SetActive(false);
        itemMonitorTime = Time.Now + MonitorInterval;
    }

    protected override void Update()
    {
        if (Time.Now < itemMonitorTime)
            return;
        itemMonitorTime = Time.Now + MonitorInterval;
        if (hasSentQuestCompletedMessage || !IsQuestComplete())
            return;
        hasSentQuestCompletedMessage = true;
        Play(QuestCompletedSound);
        if (GameManager.Me is { } game)
            game.SetBelthornsQuestCompleted(game.CurrentWorldNumber, game.CurrentLevelNumber);
        UIGameHUD.Me?.ShowMessageText(
            hasPlayerVisitedBelthorn ? QuestCompletedText : QuestCompletedPlayerHasntVisitedBelthornText,
            MessageSeconds
        );
        questPopup?.SetActive(false);
    }

    private static ITriggerable? FirstDevice(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
            if (child.SceneObject.GetComponent<ITriggerable>() is { } device)
                return device;
        return null;
    }

    /// <summary>His own take of the sound when he has one, the common one otherwise; always heard.</summary>
    private void Play(string key)
    {
        if (SoundManager.GetSound(key, soundDictionary) is { } clip)
            GameManager.Me?.PlaySound(clip, important: true);
        else
            GameManager.Me?.PlaySound(key, important: true);
    }
}
