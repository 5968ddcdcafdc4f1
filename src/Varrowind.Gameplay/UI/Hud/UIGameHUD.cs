using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Floating;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>
/// The heads-up display of play: hearts, counters, the picked-up key items, the message line and the floating
/// texts. It finds its widgets by name the first time it is initialised, so the template holds the layout and the
/// code the wiring.
/// </summary>
public sealed partial class UIGameHUD : Component
{
    public const string StatsContainerName = "StatsContainer";
    public const string PlayerHealthName = "HealthBar";
    public const string GlimmetCountTextName = "GlimmetCountText";
    public const string CoinCountTextName = "CoinCountText";
    public const string RegularChestCountTextName = "RegularChestCountText";
    public const string TreasureChestCountTextName = "TreasureChestCountText";
    public const string PlayerLivesCountTextName = "PlayerLivesCountText";
    public const string PickableItemsName = "PickableItems";
    public const string MessageName = "Message";
    public const string MessageTextName = "MessageText";

    private bool isInitialized;

    public static UIGameHUD? Me => Runtime.Current.Singletons.Get<UIGameHUD>();

    /// <summary>The hero's hearts.</summary>
    public UIHealthBar? PlayerHealth { get; private set; }

    public Label? GlimmetCountText { get; private set; }

    public Label? CoinCountText { get; private set; }

    public Label? RegularChestCountText { get; private set; }

    public Label? TreasureChestCountText { get; private set; }

    public Label? PlayerLivesCountText { get; private set; }

    /// <summary>Resets the display for a new level; the first time it also finds its widgets.</summary>
    public void Initialize()
    {
        if (!isInitialized)
            FindWidgets();
        // Slots still shown from the last level are hidden before the map of them is replaced.
        ResetAllPickedItems();
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        // Until the screens initialise the display, it is ready for the hero as soon as it wakes.
        FindWidgets();
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void FindWidgets()
    {
        if (isInitialized)
            return;
        var stats = Utils.FindGameObjectSingleDepth(SceneObject, StatsContainerName);
        PlayerHealth = Utils.FindGameObjectSingleDepth(stats, PlayerHealthName)?.GetComponent<UIHealthBar>();
        GlimmetCountText = StatsLabel(stats, GlimmetCountTextName);
        CoinCountText = StatsLabel(stats, CoinCountTextName);
        RegularChestCountText = StatsLabel(stats, RegularChestCountTextName);
        TreasureChestCountText = StatsLabel(stats, TreasureChestCountTextName);
        PlayerLivesCountText = StatsLabel(stats, PlayerLivesCountTextName);
        FindPickableItems();
        FindMessageLine();
        isInitialized = true;
    }

    private static Label? StatsLabel(SceneObject? stats, string name) =>
        Utils.FindGameObject(stats, name)?.GetComponent<Label>();
}
