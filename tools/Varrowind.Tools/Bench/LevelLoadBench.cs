using System.Diagnostics;
using Varrowind.Content;
using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Bench;

/// <summary>
/// The work of loading each level, as the game does it: the file read and its ground and back wall painted, the
/// pieces built and the level put in the scene; the slowest of them.
/// </summary>
internal static class LevelLoadBench
{
    public static (string Level, double Seconds) Slowest(string contentFolder)
    {
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        runtime.Graphics.Art = ArtLibrary.Load(contentFolder);
        Game.AddLevelPieceTemplates(runtime, contentFolder);
        var slowest = ("", 0.0);
        foreach (var name in LevelTemplates.Names(contentFolder))
        {
            // Each level twice, the first to warm what a first load of any level would.
            var seconds = double.MaxValue;
            for (var pass = 0; pass < 2; pass++)
            {
                var clock = Stopwatch.StartNew();
                var level = LevelTemplates.Prepared(contentFolder, name, runtime.Graphics.Art.Palette);
                var root = runtime.Instantiate(new Template(name, () => LevelBuilder.Build(level)));
                seconds = Math.Min(seconds, clock.Elapsed.TotalSeconds);
                SceneObject.Destroy(root);
                runtime.Step(1.0 / 60);
            }
            if (seconds > slowest.Item2)
                slowest = (name, seconds);
        }
        return slowest;
    }
}
