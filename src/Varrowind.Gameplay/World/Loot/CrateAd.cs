using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>
/// A crate that pays out after a rewarded ad: three hits break it, each filling one of its gems, and the ad that
/// follows decides whether it spills. Where no ads can be shown it is a plain crate from the start.
/// </summary>
public sealed class CrateAd : CrateBase
{
    public const string SpriteHolderName = "SpriteHolder";
    public const string AdPlacement = "CrateAd";
    public const string TutorialSkipMessage = "Ad skipped in tutorial";

    public const int HitsToBreak = 3;

    /// <summary>Seconds after an accepted hit during which further hits are ignored.</summary>
    public const float HitInterval = 0.4f;

    /// <summary>Seconds from the payout, or the ad's end, to the crate's removal.</summary>
    private const float RemoveDelay = 4;

    private const float MessageSeconds = 2;

    /// <summary>The alpha of a gem not yet filled.</summary>
    private const float EmptyGemAlpha = 0.2f;

    private static readonly Vector3 GemPopScale = new(1.5f, 1.5f, 1);

    public CrateItemInfo? Glimmets;
    public CrateItemInfo? Hearts;

    /// <summary>The plain crate that stands here instead where no ads can be shown.</summary>
    public Template? RegularCratePrefab;

    /// <summary>The panel that says what the crate is, until the first hit.</summary>
    public SceneObject? InfoUI;

    /// <summary>The panel of the gems, from the first hit.</summary>
    public SceneObject? ConfirmationUI;

    /// <summary>Three gems that fill one by one with the hits.</summary>
    public SpriteRenderer[] ConfirmationGems = [];

    /// <summary>The ad step ran.</summary>
    public bool isTriggered;

    public int numTimesHit;
    public float nextHitTime;

    private SceneObject? spriteHolder;
    private Collider? thisCollider;

    /// <summary>Each damage of its health: a hit, unless it follows the last one too soon.</summary>
    public void OnCrateAttacked()
    {
        if (Time.Now < nextHitTime)
            return;
        nextHitTime = Time.Now + HitInterval;
        GameManager.PlaySound(BreakSound);
        numTimesHit++;
        if (numTimesHit == 1)
        {
            ConfirmationUI?.SetActive(true);
            InfoUI?.SetActive(false);
        }
        if (numTimesHit <= ConfirmationGems.Length && numTimesHit <= HitsToBreak)
            FillGem(ConfirmationGems[numTimesHit - 1]);
        ItemSpawnerManager.Me?.SpawnCrateItems(WoodFragments, Transform.Position, false);
        if (numTimesHit == HitsToBreak)
            Break();
    }

    /// <summary>Everything the ad pays: the contents, the Glimmets and the hearts, none scaled by the difficulty.</summary>
    public override void SpawnAllItems()
    {
        if (ItemSpawnerManager.Me is not { } spawner)
            return;
        spawner.SpawnCrateItems(CrateItemInfo, Transform.Position, false);
        spawner.SpawnCrateItems(Glimmets, Transform.Position, false);
        spawner.SpawnCrateItems(Hearts, Transform.Position, false);
    }

    public override void IncrementChestInitialCount() { }

    public override void IncrementChestFoundCount() { }

    protected override void Start()
    {
        if (PlatformManager.IsAdsAvailable || PlatformManager.IsWebGLRewardedAdsAvailable)
        {
            spriteHolder = Utils.FindGameObject(SceneObject, SpriteHolderName);
            thisCollider = GetComponent<Collider>();
            isTriggered = false;
            numTimesHit = 0;
            ConfirmationUI?.SetActive(false);
            InfoUI?.SetActive(true);
            foreach (var gem in ConfirmationGems)
                gem.Tint = new Color(1, 1, 1, EmptyGemAlpha);
            return;
        }
        if (RegularCratePrefab is not null)
        {
            var crate = Runtime.Current.Instantiate(RegularCratePrefab, parent: null, position: Transform.Position);
            GameManager.Me?.AddGoToCleanupList(crate);
        }
        SceneObject.SetActive(false);
    }

    private static void FillGem(SpriteRenderer gem)
    {
        gem.Tint = Color.White;
        gem.GetComponent<UIElementAnimator>()?.StartScaleAnimation(GemPopScale);
    }

    private void Break()
    {
        Utils.PlayVFX(SmokeEffect, Transform.Position + SmokeOffset);
        spriteHolder?.SetActive(false);
        InfoUI?.SetActive(false);
        ConfirmationUI?.SetActive(false);
        if (thisCollider is not null)
            thisCollider.Enabled = false;
        if (isTriggered)
            return;
        isTriggered = true;
        if (
            Utils.IsTutorialLevel
            && GameManager.Me is { IsFirstLaunch: true }
            && PlatformManager.Me is { ShowAdsInFirstLaunchTutorial: false }
        )
        {
            UIGameHUD.Me?.ShowMessageText(TutorialSkipMessage, MessageSeconds);
            PayOut();
            return;
        }
        PlatformManager.Me?.ShowRewardedAd(AdPlacement, OnAdEnded);
    }

    private void OnAdEnded(ShowResult result)
    {
        // The splinters flew with the third hit; a watched ad pays the contents alone.
        if (result == ShowResult.Finished)
            SpawnAllItems();
        else
            GameManager.ShowGlobalMessage(PlatformManager.NoAdsMessage, large: false);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, false, RemoveDelay, false);
    }

    /// <summary>The ad is skipped: the contents and a last burst of splinters at once.</summary>
    private void PayOut()
    {
        SpawnAllItems();
        ItemSpawnerManager.Me?.SpawnCrateItems(WoodFragments, Transform.Position, false);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, false, RemoveDelay, false);
    }
}
