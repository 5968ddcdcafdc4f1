using System.Numerics;
using Varrowind.Content.Catalogue;
using Varrowind.Content.Effects;
using Varrowind.Content.Screens;
using Varrowind.Content.Sound;
using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Notifications;
using Varrowind.Engine.Services.Remote;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content;

/// <summary>
/// The game as the program and the tools meet it: it makes the runtime, registers the content and builds the
/// first scene. Nothing outside knows the game's scenes.
/// </summary>
public sealed class Game : IGameProbe
{
    private Game(Runtime runtime, LaunchOptions options, PreferenceStore preferences)
    {
        Runtime = runtime;
        Options = options;
        Preferences = preferences;
    }

    public Runtime Runtime { get; }

    public LaunchOptions Options { get; }

    /// <summary>The player's preferences; the program saves them when it quits.</summary>
    public PreferenceStore Preferences { get; }

    public static Runtime CreateRuntime(ulong seed) => new(GameLayers.Table(), seed);

    /// <summary>
    /// Reads the content folder's art, rigs, sounds and catalogue and builds the first scene. A malformed file throws a
    /// ContentException that names it and the line.
    /// </summary>
    public static Game Start(Runtime runtime, LaunchOptions options, PreferenceStore preferences, string contentFolder)
    {
        var game = new Game(runtime, options, preferences);
        using var scope = runtime.Enter();
        runtime.Screen.Resize(options.Width, options.Height);
        runtime.Graphics.Art = ArtLibrary.Load(contentFolder);
        var build = BuildSettings.Load(contentFolder, runtime.Log);
        SoundLibrary.AddTo(runtime, Path.Combine(contentFolder, "audio"));
        EffectTemplates.AddTo(runtime.Assets);
        Pieces.Loot.LootPieces.AddTo(runtime.Assets);
        Levels.BackgroundTemplates.AddTo(runtime.Assets);
        Levels.LevelTemplates.AddTo(runtime.Assets, contentFolder, runtime.Graphics.Art.Palette);
        Hud.HudTemplates.AddTo(runtime.Assets);
        Screens.ScreenTemplates.AddTo(runtime.Assets, preferences, build.Screens);
        Abilities.AbilityTemplates.AddTo(runtime.Assets);
        Hero.HeroTemplate.Register(runtime.Assets, HeroRig(contentFolder), RigArtOf(runtime.Graphics.Art));
        AddLevelPieceTemplates(runtime, contentFolder);
        var catalogue = ItemCatalogueReader.Load(contentFolder);
        ManagerTemplates.Register(
            runtime.Assets,
            catalogue,
            DeviceProfiles.Of(options),
            options.Developer,
            options.DataFolder,
            preferences,
            options.Switch,
            build.Pages
        );
        SoundTemplates.Register(runtime.Assets);
        SoundTemplates.InstantiateAll(runtime);
        new SceneObject("RemoteSettingsManager").With(
            new RemoteSettingsManager { Service = RemoteSettingsOf(options, runtime.Log) }
        );
        new SceneObject("AdWatchManager").With(new AdWatchManager());
        Screens.ReviewCardTemplate.Build(preferences);
        new SceneObject("GameServicesManager").With(
            new GameServicesManager { Services = GameServicesSetup.Of(options, runtime.Log) }
        );
        // The ad library is part of a phone's or tablet's build only; a desktop player sees no ads.
        if (options.IsMobile)
        {
            Screens.AdCardTemplate.Build();
            new SceneObject("AdMediationManager") { Persistent = true }.With(
                new Gameplay.Platform.Ads.AdMediationManager
                {
                    Network = new Gameplay.Platform.Ads.PlaceholderAdNetwork(),
                    Preferences = preferences,
                    Units = build.Ads,
                }
            );
        }
        new SceneObject("ReminderNotificationManager").With(
            new ReminderNotificationManager
            {
                Service = NotificationsOf(options, runtime.Log),
                UtcNow = static () => TimeProvider.System.GetUtcNow().UtcDateTime,
            }
        );
        if (options.Developer)
            new SceneObject("Developer") { Persistent = true }.With(new DebugDrawingToggle());
        runtime.AddScene(LoaderScene.Define(askPrivacy: string.IsNullOrWhiteSpace(options.Level)));
        runtime.AddScene(MainScene.Define(options.Level));
        runtime.LoadScene(LoaderScene.Name);
        return game;
    }

    /// <summary>The file for the last good remote settings, beside the save; none when the save is kept in memory.</summary>
    public const string RemoteSettingsCacheFile = "remote-settings.json";

    /// <summary>The remote settings from the launch's file or address, the last good ones kept in the data folder.</summary>
    private static FlatJsonRemoteConfig RemoteSettingsOf(LaunchOptions options, GameLog log) =>
        new(
            options.RemoteSettings,
            string.IsNullOrEmpty(options.DataFolder) ? null : Path.Combine(options.DataFolder, RemoteSettingsCacheFile),
            log
        );

    /// <summary>The reminders, kept in the data folder; in memory when the save is.</summary>
    private static FileNotificationService NotificationsOf(LaunchOptions options, GameLog log) =>
        new(
            string.IsNullOrEmpty(options.DataFolder)
                ? null
                : Path.Combine(options.DataFolder, FileNotificationService.FileName),
            static () => TimeProvider.System.GetUtcNow().UtcDateTime,
            log
        );

    /// <summary>The sprites and palette colours that rigs are drawn with, from the art.</summary>
    public static RigArt RigArtOf(ArtLibrary art) =>
        new(art.FindSprite, key => art.Palette.Contains(key) ? art.Palette[key] : null);

    /// <summary>What a level's pieces are built from besides the art: the enemies' templates and the story's figures.</summary>
    public static void AddLevelPieceTemplates(Runtime runtime, string contentFolder)
    {
        var rigArt = RigArtOf(runtime.Graphics.Art);
        Enemies.EnemyTemplates.AddTo(runtime.Assets, contentFolder, rigArt);
        Pieces.Story.StoryTemplates.Register(runtime.Assets, HeroRig(contentFolder), rigArt);
    }

    private static Rig HeroRig(string contentFolder) => RigParser.Load(Path.Combine(contentFolder, "rigs", "hero.txt"));

    /// <summary>Fills a frame with what the scene's cameras see and the widgets over it.</summary>
    public void Render(DrawList frame) => Runtime.Graphics.Render(frame);

    /// <summary>How long a quit waits for the game services to finish what they were asked.</summary>
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(3);

    /// <summary>A clean end: what is still unsaved is written, and the preferences too.</summary>
    public void Quit()
    {
        using (Runtime.Enter())
        {
            DataManager.Me?.OnApplicationQuit();
            // What was reported to the services in the last moments still reaches the cloud folder.
            (GameServicesManager.Me?.Services as Engine.Services.Games.FolderGameServices)?.WaitForPending(QuitWait);
        }
        Preferences.Save();
    }

    /// <summary>The window was hidden (paused) or came back (not paused).</summary>
    public void OnApplicationPause(bool paused)
    {
        using (Runtime.Enter())
            ReminderNotificationManager.Me?.OnApplicationPause(paused);
    }

    public GameState ReadState()
    {
        using var scope = Runtime.Enter();
        var game = GameManager.Me;
        var heroState = game?.Player is not { } hero
            ? null
            : new HeroState(
                hero.Transform.Position.X,
                hero.Transform.Position.Y,
                hero.healthBase?.health,
                hero.NumCoins,
                hero.NumGlimmets,
                hero.State.ToString()
            );
        var screens = UIManager.Me;
        return new GameState(
            string.IsNullOrEmpty(screens?.CurrentScreen) ? null : screens.CurrentScreen,
            screens?.CurrentPopupGo?.Name,
            game?.CurrentLevelName,
            game?.GameStatus.ToString(),
            heroState,
            VisibleTexts(),
            Runtime.Faults.Count
        );
    }

    /// <summary>The words a player can read now: texts in view of a camera and labels shown on the screen.</summary>
    private List<string> VisibleTexts()
    {
        var texts = new List<string>();
        var inWorld = new List<WorldTextRenderer>();
        Runtime.Scene.FindComponents(inWorld);
        foreach (var text in inWorld)
            if (text.IsVisible && text.Text.Length > 0)
                texts.Add(TextLayout.WithoutTags(text.Text));
        var labels = new List<Label>();
        Runtime.Scene.FindComponents(labels);
        foreach (var label in labels)
            if (label.Enabled && label.Text.Length > 0 && CanvasGroup.AlphaAt(label.SceneObject) > 0)
                texts.Add(TextLayout.WithoutTags(label.Text));
        return texts;
    }

    public WidgetSearch FindWidget(string nameOrLabel, out Vector2 windowPixels) =>
        WidgetFinder.Find(Runtime, nameOrLabel, out windowPixels);
}
