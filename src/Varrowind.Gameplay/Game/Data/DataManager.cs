using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>Owns the save for the life of the program and hands out the slot in use.</summary>
public sealed class DataManager : Component
{
    private GameDataContainer? container;

    public static DataManager? Me => Runtime.Current.Singletons.Get<DataManager>();

    public bool HasLoaded { get; private set; }

    /// <summary>The slot in use; none before the save is loaded.</summary>
    public IGameData? Data => container?.GetCurrentSlotData();

    /// <summary>Brings up the save: a fresh container until a save file is found.</summary>
    public void Initialize()
    {
        container = new GameDataContainer();
        HasLoaded = true;
    }

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
