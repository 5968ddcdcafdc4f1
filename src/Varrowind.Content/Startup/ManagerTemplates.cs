using Varrowind.Content.Catalogue;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Content.Startup;

/// <summary>The managers that every first scene holds, filed as templates so that each loads by its address.</summary>
internal static class ManagerTemplates
{
    public const string PlatformManagerAddress = "PlatformManager";
    public const string SettingsManagerAddress = "SettingsManager";

    public const string GameManagerAddress = "GameManager";
    public const string DataManagerAddress = "DataManager";
    public const string ObjectPoolManagerAddress = "ObjectPoolManager";

    private static readonly string[] ServiceAddresses =
    [
        PlatformManagerAddress,
        SettingsManagerAddress,
        DataManagerAddress,
        ObjectPoolManagerAddress,
    ];

    private static readonly string[] Addresses =
    [
        PlatformManagerAddress,
        SettingsManagerAddress,
        DataManagerAddress,
        ItemsManager.Address,
        ObjectPoolManagerAddress,
        GameManagerAddress,
    ];

    /// <summary>
    /// Files every manager. A developer run counts as running in the editor; the device that the launch options name
    /// alone says whether it is a mobile one, so the editor's emulation of one is off. The save lives in the data
    /// folder, and the dates it keeps come from the system's clock; an empty folder keeps the save in memory. The data
    /// manager also writes the preferences when the platform asks.
    /// </summary>
    public static void Register(
        AssetCatalog assets,
        ItemCatalogue catalogue,
        DeviceFacts device,
        bool developer,
        string dataFolder,
        PreferenceStore? preferences = null,
        string? launchSwitch = null,
        PageLinks? pages = null
    )
    {
        assets.AddTemplate(
            PlatformManagerAddress,
            () =>
                new SceneObject(PlatformManagerAddress).With(
                    new PlatformManager
                    {
                        Device = device,
                        IsRunningInEditor = developer,
                        EmulateMobileDeviceOnEditor = false,
                        Preferences = preferences,
                        Pages = pages ?? PageLinks.None,
                    }
                )
        );
        assets.AddTemplate(
            SettingsManagerAddress,
            () => new SceneObject(SettingsManagerAddress).With(new SettingsManager { LaunchSwitch = launchSwitch })
        );
        assets.AddTemplate(
            DataManagerAddress,
            () =>
                new SceneObject(DataManagerAddress).With(
                    new DataManager
                    {
                        SaveFolder = dataFolder,
                        Preferences = preferences,
                        UtcNow = SystemUtcNow,
                    }
                )
        );
        assets.AddTemplate(
            ObjectPoolManagerAddress,
            () => new SceneObject(ObjectPoolManagerAddress).With(new ObjectPoolManager())
        );
        assets.AddTemplate(
            GameManagerAddress,
            () =>
                new SceneObject(GameManagerAddress)
                    .With(new CameraImpulseSource(), out var shake)
                    .With(new GameManager { TileSize = C.TILE_SIZE, cameraImpulseSource = shake })
                    .With(new Gameplay.World.Loot.ItemSpawnerManager())
                    .With(new PlaytimeClock())
        );
        assets.AddTemplate(
            ItemsManager.Address,
            () =>
                new SceneObject(ItemsManager.Address).With(
                    new ItemsManager
                    {
                        SkinList = catalogue.Skins,
                        WeaponList = catalogue.Weapons,
                        AbilityList = catalogue.Abilities,
                    }
                )
        );
    }

    /// <summary>The calendar date and time; play itself runs on the runtime's clocks, which a replay repeats.</summary>
    private static DateTime SystemUtcNow() => TimeProvider.System.GetUtcNow().UtcDateTime;

    /// <summary>The managers that the main scene holds before the game manager comes: platform, settings, save and pool.</summary>
    public static void InstantiateServices(Runtime runtime)
    {
        foreach (var address in ServiceAddresses)
            if (runtime.Assets.LoadNow<Template>(address) is { } template)
                runtime.Instantiate(template);
    }

    /// <summary>
    /// Makes every manager at once, while the scene is built, so that their Me answers from the first frame; the
    /// platform's comes first, since the actors ask it when they wake.
    /// </summary>
    public static void InstantiateAll(Runtime runtime)
    {
        foreach (var address in Addresses)
            if (runtime.Assets.LoadNow<Template>(address) is { } template)
                runtime.Instantiate(template);
    }
}
