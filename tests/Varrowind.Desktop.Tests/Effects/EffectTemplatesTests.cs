/*
 * Plays the game's particle effects without a window and checks their life from spawning to
 * stopping and being used again. Stage builds a runtime with the shipped art, the effect templates
 * and a camera; Spawn places one effect, and RunUntilStopped steps frames while a counter raised
 * by the Stopped event tells when it is done. The other tests check that the game's own start
 * files the templates and that the effect sheet draws without faults.
 */
using System.Numerics;
using Varrowind.Content;
using Varrowind.Content.Effects;
using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Tools.Sheet;

namespace Varrowind.Desktop.Tests.Effects;

public sealed class EffectTemplatesTests
{
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>Longer than any effect that plays once should take to be gone.</summary>
    private const double MostSeconds = 3;

    /// <summary>
    /// Loaded once and shared by the tests of this class, each of which hands it to a runtime or to
    /// the sheet.
    /// </summary>
    private static readonly ArtLibrary Art = ArtLibrary.Load(GameProgram.ContentFolder);

    public static TheoryData<string> Addresses() => [.. EffectTemplates.All.Select(effect => effect.Address)];

    /// <summary>A game of the shipped art with the effects filed and a camera looking at the origin.</summary>
    private static Runtime Stage()
    {
        var runtime = Game.CreateRuntime(1);
        // The runtime is entered while the scene is built, because the camera's SceneObject is
        // created without being told which runtime it belongs to.
        using (runtime.Enter())
        {
            runtime.Graphics.Art = Art;
            EffectTemplates.AddTo(runtime.Assets);
            runtime.Screen.Resize(160, 90);
            new SceneObject("Camera").With(new Camera { OrthographicSize = 45 });
        }
        return runtime;
    }

    private static SceneObject Spawn(Runtime runtime, string address) =>
        runtime.Instantiate(
            runtime.Assets.LoadNow<Template>(address) ?? throw new InvalidOperationException("no " + address),
            position: new Vector3(10, 5, 0)
        );

    /// <summary>Runs frames until the effect stops, or gives up after some seconds; the seconds it took.</summary>
    private static double RunUntilStopped(Runtime runtime, Func<int> stops, double most = MostSeconds)
    {
        // The count is read through a delegate since it changes while frames run. Reaching the
        // limit is not an error here: the caller learns of it from its own count of stops. At 60
        // frames a second the default limit is about 180 steps.
        var seconds = 0.0;
        while (stops() == 0 && seconds < most)
        {
            runtime.Step(FrameSeconds);
            seconds += FrameSeconds;
        }
        return seconds;
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Every_effect_draws_then_stops_once_and_plays_again_when_switched_back_on(string address)
    {
        var runtime = Stage();
        using var scope = runtime.Enter();
        var effect = Spawn(runtime, address);
        var playback = effect.GetComponent<ParticleEffect>() ?? throw new InvalidOperationException("no playback");
        var stops = 0;
        // As the pool does: the effect switches itself off when it is done, and is switched on again for its next use.
        playback.Stopped += _ =>
        {
            stops++;
            effect.SetActive(false);
        };
        var frame = new DrawList();
        runtime.Step(FrameSeconds);
        runtime.Step(FrameSeconds);
        runtime.Graphics.Render(frame);
        Assert.True(frame.Count > 0, "nothing drawn");

        var lasting = EffectTemplates.Lasting.Contains(address);
        if (lasting)
        {
            // A lasting effect must run out the full time without stopping by itself; only then is
            // it told to stop.
            RunUntilStopped(runtime, () => stops);
            Assert.Equal(0, stops);
            playback.Stop();
        }
        // Timed from here: for a lasting effect that is the time to fade after Stop, for the
        // others the rest of their play after the first two frames.
        var took = RunUntilStopped(runtime, () => stops);
        Assert.Equal(1, stops);
        Assert.InRange(took, 0.1, 1.5);
        Assert.False(effect.ActiveSelf);

        effect.SetActive(true);
        runtime.Step(FrameSeconds);
        Assert.True(playback.IsAlive);
        if (lasting)
            playback.Stop();
        // One stop has already been counted, so it is subtracted to make the wait begin at zero
        // again. The total of 2 below also shows that neither run raised the event twice.
        RunUntilStopped(runtime, () => stops - 1);
        Assert.Equal(2, stops);
        Assert.Equal([], runtime.Faults.Messages);
    }

    [Fact]
    public void The_game_files_every_effect_at_start()
    {
        using var folder = new TemporaryFolder();
        var options = new LaunchOptions { DataFolder = folder.Path };
        var runtime = Game.CreateRuntime(options.Seed);
        // Goes through the real start of the game, unlike Stage, which files the templates itself
        // and so could not show that the game does. Preferences and data go to the temporary
        // folder.
        Game.Start(runtime, options, PreferenceStore.Open(folder.File("preferences.json")), GameProgram.ContentFolder);

        Assert.All(EffectTemplates.All, effect => Assert.True(runtime.Assets.Contains(effect.Address), effect.Address));
        Assert.Equal(0, runtime.Faults.Count);
    }

    [Fact]
    public void The_effect_sheet_shows_every_effect_without_a_fault()
    {
        // The sheet's picture is not compared with anything; only the faults gathered while
        // drawing matter.
        var (_, faults) = EffectSheet.Draw(Art);

        Assert.Empty(faults);
    }
}
