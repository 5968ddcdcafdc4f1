using System.Diagnostics;
using Varrowind.Content;
using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Bench;

/// <summary>
/// The work of loading each level, as the game does it: the file read and its ground and back wall painted, on the
/// worker, then the pieces built and the level put in the scene; the slowest of them, with the painting's share.
/// </summary>
internal static class LevelLoadBench
{
    public static (string Level, double Seconds, double PaintSeconds) Slowest(string contentFolder)
    {
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        runtime.Graphics.Art = ArtLibrary.Load(contentFolder);
        Game.AddLevelPieceTemplates(runtime, contentFolder);
        var palette = runtime.Graphics.Art.Palette;
        var slowest = ("", 0.0, 0.0);
        foreach (var name in LevelTemplates.Names(contentFolder))
        {
            // Each level twice, the first to warm what a first load of any level would.
            var (seconds, paint) = (double.MaxValue, 0.0);
            for (var pass = 0; pass < 2; pass++)
            {
                var clock = Stopwatch.StartNew();
                var read = LevelReader.Load(contentFolder, name);
                var painting = Stopwatch.StartNew();
                LevelTemplates.Paint(read, palette);
                painting.Stop();
                var root = runtime.Instantiate(new Template(name, () => LevelBuilder.Build(read)));
                if (clock.Elapsed.TotalSeconds < seconds)
                    (seconds, paint) = (clock.Elapsed.TotalSeconds, painting.Elapsed.TotalSeconds);
                SceneObject.Destroy(root);
                runtime.Step(1.0 / 60);
            }
            if (seconds > slowest.Item2)
                slowest = (name, seconds, paint);
        }
        return slowest;
    }
}
