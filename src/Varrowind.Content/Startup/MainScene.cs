/*
 * Defines the main scene as a deferred build: Define only captures the start level, and Build runs
 * when the definition's delegate is invoked, taking the runtime from Runtime.Current. Build makes
 * the services first, then input, overlays, camera and states, and last the object carrying
 * LoadGameManager. The start level decides both whether the age question is made and what the home
 * screen state receives.
 */
using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Game.Loading;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Content.Startup;

/// <summary>
/// The main scene that the loader brings in: the managers, the camera with its follow camera, the overlays that
/// outlast every load, the age question, the game's states, and the loader of the game manager.
/// </summary>
public static class MainScene
{
    /// <summary>
    /// Aliases the loader's own constant, so the name defined and the name loaded cannot drift
    /// apart.
    /// </summary>
    public const string Name = LoadMainScene.MainSceneName;

    /// <summary>Units of the camera's follow offset above the hero's feet.</summary>
    private static readonly Vector2 FollowOffset = new(0, 24);

    public static SceneDefinition Define(string? startLevel) => new(Name, () => Build(startLevel));

    private static void Build(string? startLevel)
    {
        var runtime = Runtime.Current;
        // Platform comes first, then settings, data and pool; ItemsManager and GameManager are not
        // among these.
        ManagerTemplates.InstantiateServices(runtime);
        new SceneObject("Input").With(new InputManager());
        // An address that yields no template is skipped, and the rest are still made.
        foreach (
            var address in (ReadOnlySpan<string>)
                [
                    ScreenTemplates.EventSystemAddress,
                    ScreenTemplates.ScreenFaderAddress,
                    ScreenTemplates.LoadingScreenAddress,
                    ScreenTemplates.LoadingProgressAddress,
                ]
        )
            if (runtime.Assets.LoadNow<Template>(address) is { } template)
                runtime.Instantiate(template);
        // Null, empty or blank means no start level: "  " asks, "Cave" does not.
        var asks = string.IsNullOrWhiteSpace(startLevel);
        if (asks && runtime.Assets.LoadNow<Template>(ScreenTemplates.AgeQuestionAddress) is { } question)
            runtime.Instantiate(question);
        var follow = new SceneObject("Main Camera").With(
            new Camera
            {
                OrthographicSize = GameManager.ORTHO_SIZE_GAMEPLAY_16_9,
                BackgroundColor = GameManager.DefaultBgColor,
            },
            new FollowCamera { Offset = FollowOffset, Enabled = false },
            new CameraConfiner(),
            new CameraImpulseListener()
        );
        // Added separately because the component needs a reference to the finished camera object.
        follow.AddComponent(new MainCamera { FollowCameraGo = follow });
        new SceneObject("GameStates").With(
            new GameStateHomeScreen { StartLevel = startLevel },
            new GameStateGameplayStory(),
            new GameStateGameplayEndlessAdventure(),
            new GameStateGameplaySurvival(),
            new GameStateMapScreen()
        );
        // Uses the same flag as the question above, so a run with a start level skips it here too.
        new SceneObject("GameManagerLoader").With(new LoadGameManager { SkipAgeQuestion = !asks });
    }
}
