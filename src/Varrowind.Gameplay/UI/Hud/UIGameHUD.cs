using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.UI.Floating;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>The heads-up display of play: hearts, counters, the message line and the floating texts.</summary>
public sealed class UIGameHUD : Component
{
    public static UIGameHUD? Me => Runtime.Current.Singletons.Get<UIGameHUD>();

    public void ShowCoinText(int amount, Vector3 position) => throw new NotImplementedException();

    public void ShowGlimmetText(int amount, Vector3 position) => throw new NotImplementedException();

    public void ShowDamageText(int damage, Vector3 position, bool isCriticalHit) => throw new NotImplementedException();

    public void ShowBuffText(Vector3 position, BuffType buffType) => throw new NotImplementedException();

    public HealthBar? GetHealthBar(Transform parent) => throw new NotImplementedException();

    public void ShowMessageText(string text, float visibleDuration) => throw new NotImplementedException();

    public void ShowHidePickedItem(bool show, string itemId, Sprite? sprite) => throw new NotImplementedException();

    public void ResetAllPickedItems() => throw new NotImplementedException();

    /// <summary>The Glimmet counter; false when the display has none.</summary>
    public bool SetGlimmetCountText(string text) => throw new NotImplementedException();

    /// <summary>The coin counter; false when the display has none.</summary>
    public bool SetCoinCountText(string text) => throw new NotImplementedException();
}
