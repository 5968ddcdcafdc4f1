using Varrowind.Content;
using Varrowind.Content.Enemies;
using Varrowind.Content.Levels;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Tools.Check;

/// <summary>
/// Every common enemy that a level places, or that its spawn zones call up, has a look for the level's world; every
/// look of the sprite-clip enemies names one of them; and a knight kind's world skins keep its kind's own head and
/// swaps.
/// </summary>
internal sealed class EnemyLookCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        CheckRigs(contentFolder, problems);
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        EnemyLooks looks;
        try
        {
            runtime.Graphics.Art = ArtLibrary.Load(contentFolder);
            Game.AddLevelPieceTemplates(runtime, contentFolder);
            looks = EnemyLooks.Load(contentFolder, runtime.Graphics.Art.Palette);
        }
        catch (ContentException e)
        {
            // Art or rigs that cannot be read are their own checks' to report; the looks file is this one's.
            if (e.File == "content/" + EnemyLooks.FileName)
                problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
            return;
        }
        catch (IOException)
        {
            return;
        }
        var built = new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        SceneObject? Built(string address) =>
            built.TryGetValue(address, out var known)
                ? known
                : built[address] = runtime.Assets.Contains(address)
                    ? runtime.Assets.LoadNow<Template>(address)?.Build()
                    : null;

        foreach (var (address, world, line) in looks.Entries.OrderBy(e => e.Line))
            if (Built(address)?.GetComponentInChildren<AnimationHolder>(includeInactive: true) is null)
                problems.Add(
                    new ContentProblem(
                        "content/" + EnemyLooks.FileName,
                        line,
                        $"{address} is not an enemy drawn with sprite clips, whose looks this file gives"
                    )
                );

        foreach (var name in LevelTemplates.Names(contentFolder))
        {
            LevelMap level;
            try
            {
                level = LevelReader.Load(contentFolder, name);
            }
            catch (Exception e) when (e is ContentException or IOException)
            {
                // The level check reports a level that cannot be read.
                continue;
            }
            foreach (var thing in level.Things)
            {
                if (
                    !ThingKind.All.TryGetValue(thing.Kind, out var kind) || kind.Enemy?.Invoke(thing) is not { } address
                )
                    continue;
                if (Built(address) is { } enemy && looks.Missing(enemy, address, level.World) is { } missing)
                    problems.Add(new ContentProblem(level.File, thing.Line, missing));
            }
        }
    }

    /// <summary>A rig with a skin of its own name, its kind's, keeps that skin's head and swaps in each world's skin.</summary>
    private static void CheckRigs(string contentFolder, List<ContentProblem> problems)
    {
        var folder = Path.Combine(contentFolder, "rigs");
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            var file = ContentChecks.Relative(contentFolder, path);
            var text = File.ReadAllText(path);
            Rig rig;
            try
            {
                rig = RigParser.Parse(text, file, Path.GetFileNameWithoutExtension(path));
            }
            catch (ContentException)
            {
                // The rig check reports it.
                continue;
            }
            if (!rig.Skins.TryGetValue(rig.Name, out var own))
                continue;
            for (var world = EnemyLooks.PlainWorld + 1; world <= EnemyLooks.LastWorld; world++)
            {
                if (!rig.Skins.TryGetValue(EnemyLooks.SkinOf(world), out var look))
                    continue;
                var line = LineOf(text, "skin " + look.Name + " ");
                if (look.Head != own.Head)
                    problems.Add(new(file, line, $"skin {look.Name} wears {look.Head}, not the kind's {own.Head}"));
                // The last swap of a key is the one that holds, so a kind's swap is kept only if none follows it.
                foreach (var swap in own.Swaps.Where(s => look.Swaps.LastOrDefault(t => t.From == s.From) != s))
                    problems.Add(
                        new(file, line, $"skin {look.Name} does not keep the kind's swap {swap.From}>{swap.To}")
                    );
            }
        }
    }

    private static int LineOf(string text, string start)
    {
        var lines = text.Split('\n');
        var index = Array.FindIndex(lines, l => l.StartsWith(start, StringComparison.Ordinal));
        return index + 1;
    }
}
