/*
 * Turns touches of pickups into counters, carried keys, healing and unlocked items. OnTriggerEnter
 * chooses the response by the object's tag, and the helpers update the numbers, the display and
 * the object itself. Glimmets and coins are kept in two places, on the hero and in the game
 * manager's level totals, and are added only while the game is in its started status. Keys stay in
 * itemsPicked by id from PickItem until UseItem removes them. The counts change even when there is
 * no display to show them.
 */
using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>What the hero picks up, the Glimmet and coin counters, and the keys it carries.</summary>
public sealed partial class Player
{
    /// <summary>Units above a pickup where its floating text starts.</summary>
    private static readonly Vector3 PickupTextOffset = new(0, 8, 0);

    /// <summary>Seconds that a message line stays.</summary>
    private const float MessageSeconds = 2;

    private const string PickupEffect = "Particles/Explosion_Coin";
    private const string HealEffect = "Particles/Heal_Hearts";
    private const string SecretUnlockedMessage = "Secret Item Unlocked! Exit Level.";
    private const string NotEnoughGlimmetsMessage = "Collect more Glimmets!";

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.SceneObject;
        // The layer is the first filter: the tags below have no effect on an object outside the
        // floating coins layer.
        if (go.Layer != layerFloatingCoins)
            return;
        switch (go.Tag)
        {
            case "Coin":
                UIGameHUD.Me?.ShowCoinText(1, go.Transform.Position + PickupTextOffset);
                // This adds nothing unless the game has started, but the coin is used up either
                // way.
                PickedCoin(1);
                PlayFxAndDestroy(go, PickupEffect, "Coin");
                break;
            case "Key":
                PickKey("item.key", go);
                break;
            case "KeyBlue":
                PickKey("item.key.blue", go);
                break;
            case "KeyRed":
                PickKey("item.key.red", go);
                break;
            case "Glimmet":
                UIGameHUD.Me?.ShowGlimmetText(1, go.Transform.Position + PickupTextOffset);
                PickedGlimmet(1);
                PlayFxAndDestroy(go, PickupEffect, "Glimmet");
                break;
            case "Heart":
                PickHeart(go);
                break;
            case "QuestItem":
                PlayFxAndDestroy(go, PickupEffect, "Coin");
                break;
            case "GlimmetSkinSwitcher":
                UnlockSecret(go, ItemIds.SecretGlimmetSkin);
                break;
            case "EggSkinSwitcher":
                UnlockSecret(go, ItemIds.SecretEggSkin);
                break;
            case "SecretHammerWeaponSwitcher":
                PlayFxAndDestroy(go, PickupEffect, "Glimmet");
                BuyAndEquipWeapon(ItemIds.SecretHammer);
                break;
        }
    }

    /// <summary>
    /// With 99 carried and a limit of 100, picking up 3 leaves 100 carried and adds 3 to the
    /// level's total.
    /// </summary>
    public void PickedGlimmet(int amount)
    {
        if (amount <= 0 || GameManager.Me is not { GameStatus: GameManager.GamePlayStatus.Started } manager)
            return;
        NumGlimmets = Math.Min(NumGlimmets + amount, manager.MaxGlimmets);
        // The level counts every Glimmet found, also those beyond what the hero can carry.
        manager.GlimmetsCollectedInLevel += amount;
        UpdateGlimmetText();
    }

    public void PickedCoin(int amount)
    {
        if (amount <= 0 || GameManager.Me is not { GameStatus: GameManager.GamePlayStatus.Started } manager)
            return;
        NumCoins += amount;
        manager.CoinsCollectedInLevel += amount;
        UpdateCoinText();
    }

    /// <summary>
    /// Spends down to zero at the lowest: 2 less 5 leaves 0. It does not report a shortfall, so ask
    /// HasEnoughGlimmets first where the whole price must be covered. God mode spends nothing.
    /// </summary>
    public void DecrementGlimmets(int amount)
    {
        if (amount <= 0 || SettingsManager.Me is { GodMode: true })
            return;
        NumGlimmets = Math.Max(NumGlimmets - amount, 0);
        UpdateGlimmetText();
    }

    /// <summary>
    /// Tests without spending, and shows a message on failure, so it is not a silent query. God
    /// mode gets no exemption here.
    /// </summary>
    public bool HasEnoughGlimmets(int n)
    {
        if (NumGlimmets >= n)
            return true;
        UIGameHUD.Me?.ShowMessageText(NotEnoughGlimmetsMessage, MessageSeconds);
        return false;
    }

    public void UpdateGlimmetText()
    {
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            NumGlimmets,
            GameManager.Me?.MaxGlimmets ?? 0
        );
        // The warning also comes when the display exists but returns false for the text.
        if (UIGameHUD.Me is not { } hud || !hud.SetGlimmetCountText(text))
            Log.Warning("UIGameHUD is null. Cannot update glimmet text");
    }

    public void UpdateCoinText()
    {
        // The display shows the coins collected in this level, not the hero's own NumCoins.
        var text = string.Format(CultureInfo.InvariantCulture, "{0}", GameManager.Me?.CoinsCollectedInLevel ?? 0);
        if (UIGameHUD.Me is not { } hud || !hud.SetCoinCountText(text))
            Log.Warning("UIGameHUD is null. Cannot update coin text");
    }

    /// <summary>Carries a key item; the display shows it with the picture of the object picked.</summary>
    public void PickItem(string? itemId, SceneObject? item)
    {
        if (string.IsNullOrWhiteSpace(itemId) || item is null || item.IsDestroyed)
        {
            Log.Error("Picked item is invalid.");
            return;
        }
        itemsPicked.Add(itemId);
        UIGameHUD.Me?.ShowHidePickedItem(true, itemId, item.GetComponentInChildren<SpriteRenderer>()?.Sprite);
    }

    public bool HasItem(string? itemId) => itemId is not null && itemsPicked.Contains(itemId);

    /// <summary>
    /// An item that is not carried is ignored, so the display is told to hide only what was really
    /// removed.
    /// </summary>
    public void UseItem(string? itemId)
    {
        if (itemId is null || !itemsPicked.Remove(itemId))
            return;
        UIGameHUD.Me?.ShowHidePickedItem(false, itemId, null);
    }

    /// <summary>Owns the weapon and gives it to the game's hero, its bonuses on top of the numbers it has now.</summary>
    public static void BuyAndEquipWeapon(string weaponId)
    {
        if (GameManager.Me is not { } manager)
            return;
        if (!manager.IsItemBought(weaponId))
            manager.BuyItem(weaponId);
        // ApplyStatBonuses compounds on a second call, so a weapon that is already equipped must
        // leave here before reaching it.
        if (manager.GetItemEquipped(ItemIds.WeaponKind) == weaponId)
            return;
        // The choice is stored with the manager even when there is no hero to wear it. With one,
        // the weapon must be equipped before the bonuses are applied, since they are read from the
        // equipped weapon.
        manager.SetItemEquipped(ItemIds.WeaponKind, weaponId);
        if (manager.Player is not { } hero)
            return;
        hero.EquipWeapon(weaponId);
        hero.ApplyStatBonuses();
        hero.SetSkeletonWeapon();
    }

    private void PickKey(string itemId, SceneObject key)
    {
        PickItem(itemId, key);
        PlayFxAndDestroy(key, PickupEffect, "Coin");
    }

    /// <summary>A heart heals when the hero is hurt; on UltraHard it is used up whatever the health.</summary>
    private void PickHeart(SceneObject heart)
    {
        var position = heart.Transform.Position;
        var ultraHard = GameManager.Me?.GameDifficulty == GameManager.GameDifficultyOptions.UltraHard;
        // At full health below UltraHard this test fails: the heart gives its effect and sound but
        // is not destroyed, so it can still be picked up later.
        if (healthBase is { } health && (!health.HasMaxHealth() || ultraHard))
        {
            health.TakeHeal(1);
            Utils.PlayVFX(HealEffect, position);
            PlayFxAndDestroy(heart, PickupEffect, "Heart");
            return;
        }
        Utils.PlayVFX(PickupEffect, position);
        GameManager.PlaySound("Heart");
    }

    private void UnlockSecret(SceneObject pickup, string itemId)
    {
        PlayFxAndDestroy(pickup, PickupEffect, "Glimmet");
        SpecialItemUnlockedInLevel = itemId;
        UIGameHUD.Me?.ShowMessageText(SecretUnlockedMessage, MessageSeconds);
    }

    /// <summary>
    /// The position is read before the object goes back to its pool or is destroyed, so the effect
    /// shows where the pickup was.
    /// </summary>
    private static void PlayFxAndDestroy(SceneObject go, string effect, string sound)
    {
        Utils.PlayVFX(effect, go.Transform.Position);
        GameManager.PlaySound(sound);
        Utils.ReturnToPoolOrDestroyGO(go, false, 0, true);
    }
}
