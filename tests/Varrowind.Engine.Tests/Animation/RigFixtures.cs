using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Animation;

/// <summary>Rigs and art for skeleton tests: blank sprites of any name, and the rig files of the repository.</summary>
internal static class RigFixtures
{
    public static RigArt BlankArt { get; } =
        new(name => new Sprite(name, 4, 4, new Vector2(1, 1), () => new Bitmap(4, 4)), key => ((uint)key << 8) | 0xFF);

    /// <summary>A one-slot rig: a loop of three frames of 100 ms with an event on the second, and a one-shot.</summary>
    public static Rig Blinker() =>
        RigParser.Parse(
            """
            order body
            rest body 0,0
            skin plain body_a
            clip Blink a:100 b:100 c:100
            clip AttackOnce a:100 b:100 c:100
            event Blink 2 Tick 7
            event AttackOnce 3 Strike Swing
            pose a
              body body_a 0,0 0
            pose b
              body body_b 0,0 0
            pose c
              body body_c 0,0 0
            """,
            "blinker.txt",
            "blinker"
        );

    public static Skeleton Spawn(Rig rig, RigArt? art = null)
    {
        new SceneObject(rig.Name).With(new Skeleton(rig, art ?? BlankArt), out var skeleton);
        return skeleton;
    }

    public static string RigsFolder { get; } = FindRigs();

    public static Rig Load(string name) => RigParser.Load(Path.Combine(RigsFolder, name + ".txt"));

    private static string FindRigs()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var rigs = Path.Combine(folder.FullName, "content", "rigs");
            if (Directory.Exists(rigs))
                return rigs;
        }
        throw new DirectoryNotFoundException("content/rigs is not above " + AppContext.BaseDirectory);
    }
}
