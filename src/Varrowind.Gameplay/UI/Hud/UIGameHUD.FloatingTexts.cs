using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.UI.Floating;

namespace Varrowind.Gameplay.UI.Hud;

public sealed partial class UIGameHUD
{
    public const string CoinTextAddress = "UI/CoinText";
    public const string GlimmetTextAddress = "UI/GlimmetText";
    public const string DamageTextAddress = "UI/DamageText";
    public const string BuffFireTextAddress = "UI/BuffFireText";
    public const string BuffPoisonedTextAddress = "UI/BuffPoisonedText";

    /// <summary>The health bar that characters are given; loaded at once, as a built-in resource.</summary>
    public const string HealthBarAddress = "UI/HealthBar";

    // Made once: a text on every pickup and hit must not allocate its callback. They read the latest values when
    // the copy arrives, which for a newly made copy may be a frame or two after the request.
    private readonly Action<SceneObject?> onCoinTextArrived;
    private readonly Action<SceneObject?> onGlimmetTextArrived;
    private readonly Action<SceneObject?> onDamageTextArrived;
    private readonly Action<SceneObject?> onBuffTextArrived;

    public UIGameHUD()
    {
        onCoinTextArrived = go => ShowCoinAmount(go, lastCoinAmount);
        onGlimmetTextArrived = go => ShowCoinAmount(go, lastGlimmetAmount);
        onDamageTextArrived = OnDamageTextArrived;
        onBuffTextArrived = OnBuffTextArrived;
    }

    public int lastCoinAmount { get; private set; }

    public int lastGlimmetAmount { get; private set; }

    public int lastDamage { get; private set; }

    public bool lastIsCriticalHit { get; private set; }

    public void ShowCoinText(int amount, Vector3 position)
    {
        lastCoinAmount = amount;
        ObjectPoolManager.Me?.GetGameObject(CoinTextAddress, onCoinTextArrived, position);
    }

    public void ShowGlimmetText(int amount, Vector3 position)
    {
        lastGlimmetAmount = amount;
        ObjectPoolManager.Me?.GetGameObject(GlimmetTextAddress, onGlimmetTextArrived, position);
    }

    public void ShowDamageText(int damage, Vector3 position, bool isCriticalHit)
    {
        lastDamage = damage;
        lastIsCriticalHit = isCriticalHit;
        ObjectPoolManager.Me?.GetGameObject(DamageTextAddress, onDamageTextArrived, position);
    }

    /// <summary>The burning text for fire, the poisoned text for any other buff.</summary>
    public void ShowBuffText(Vector3 position, BuffType buffType) =>
        ObjectPoolManager.Me?.GetGameObject(
            buffType == BuffType.Fire ? BuffFireTextAddress : BuffPoisonedTextAddress,
            onBuffTextArrived,
            position
        );

    /// <summary>A new bar under the parent, initialised; the owner keeps it.</summary>
    public HealthBar? GetHealthBar(Transform parent)
    {
        if (Runtime.Current.Assets.LoadNow<Template>(HealthBarAddress) is not { } template)
            return null;
        var bar = Runtime.Current.Instantiate(template, parent).GetComponent<HealthBar>();
        bar?.Initialize();
        return bar;
    }

    private static void ShowCoinAmount(SceneObject? go, int amount)
    {
        if (!go.Exists())
            return;
        go.GetComponent<CoinText>()?.SetText(amount);
        go.SetActive(true);
    }

    private void OnDamageTextArrived(SceneObject? go)
    {
        if (!go.Exists())
            return;
        go.GetComponent<DamageText>()?.SetDamageText(lastDamage, lastIsCriticalHit);
        go.SetActive(true);
    }

    private static void OnBuffTextArrived(SceneObject? go)
    {
        if (!go.Exists())
            return;
        go.GetComponent<DamageText>()?.ShowText();
        go.SetActive(true);
    }
}
