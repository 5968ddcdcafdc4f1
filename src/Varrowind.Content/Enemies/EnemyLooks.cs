using Varrowind.Engine;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Content.Enemies;

/// <summary>
/// How a common enemy dresses for the world that it is placed in. World 1 wears the drawings as they are. Elsewhere an
/// enemy drawn with a rig wears the rig's skin "world-N", which keeps the swaps of its kind's own skin and adds the
/// world's; one drawn with sprite clips has every frame recoloured by the swaps that <c>content/enemy-looks.txt</c>
/// gives its template for the world.
/// </summary>
public sealed class EnemyLooks
{
    /// <summary>Where the looks of the sprite-clip enemies are filed among the assets.</summary>
    public const string Address = "Enemies/Looks";

    public const string FileName = "enemy-looks.txt";

    /// <summary>The world whose look is the drawings themselves.</summary>
    public const int PlainWorld = 1;

    public const int LastWorld = 4;

    private readonly Dictionary<(string Address, int World), (PaletteSwap Swap, int Line)> swaps;

    private EnemyLooks(Dictionary<(string, int), (PaletteSwap, int)> swaps) => this.swaps = swaps;

    /// <summary>The rig skin that an enemy wears in a world after the first.</summary>
    public static string SkinOf(int world) => $"world-{world}";

    /// <summary>Every look that the file gives, with its line.</summary>
    public IEnumerable<(string Address, int World, int Line)> Entries =>
        swaps.Select(entry => (entry.Key.Address, entry.Key.World, entry.Value.Line));

    public PaletteSwap? SwapOf(string address, int world) =>
        swaps.TryGetValue((address, world), out var look) ? look.Swap : null;

    /// <summary>The looks in the content folder; none when it has no file of them.</summary>
    /// <exception cref="ContentException">A line is not "ENEMY WORLD KEY>KEY...".</exception>
    public static EnemyLooks Load(string contentFolder, Palette palette)
    {
        var path = Path.Combine(contentFolder, FileName);
        return File.Exists(path) ? Parse(File.ReadAllText(path), "content/" + FileName, palette) : new([]);
    }

    /// <summary>
    /// Reads one look a line, <c>ENEMY WORLD KEY>KEY...</c>: the enemy's template, the world (2 to 4) and the swaps
    /// that recolour its frames there, all at once. '#' to the end of a line is a comment.
    /// </summary>
    /// <exception cref="ContentException">A line is malformed, or gives an enemy a second look for one world.</exception>
    public static EnemyLooks Parse(string text, string file, Palette palette)
    {
        var looks = new Dictionary<(string, int), (PaletteSwap, int)>();
        var lines = text.Split('\n');
        for (var line = 1; line <= lines.Length; line++)
        {
            var raw = lines[line - 1];
            var comment = raw.IndexOf('#');
            var content = (comment >= 0 ? raw[..comment] : raw).Trim();
            if (content.Length == 0)
                continue;
            var words = content.Split((char[])[' ', '\t'], 3, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 3)
                throw new ContentException(file, line, "expected \"ENEMY WORLD KEY>KEY...\"");
            if (!int.TryParse(words[1], out var world) || world <= PlainWorld || world > LastWorld)
                throw new ContentException(file, line, $"the world is 2 to {LastWorld}, not \"{words[1]}\"");
            var swap = PaletteSwap.Parse(words[2], palette, file, line);
            if (!looks.TryAdd((words[0], world), (swap, line)))
                throw new ContentException(file, line, $"a second look of {words[0]} for world {world}");
        }
        return new(looks);
    }

    /// <summary>
    /// Dresses a freshly built enemy, before it wakes, in the look of the world; one with no look there keeps its
    /// drawings, and that is reported as a fault.
    /// </summary>
    public static SceneObject Dress(SceneObject enemy, string address, int world)
    {
        if (world == PlainWorld)
            return enemy;
        var looks = Runtime.Current.Assets.LoadNow<EnemyLooks>(Address) ?? new([]);
        if (looks.Missing(enemy, address, world) is { } missing)
        {
            Runtime.Current.Faults.Report(missing);
            return enemy;
        }
        if (enemy.GetComponentInChildren<Skeleton>(includeInactive: true) is { } skeleton)
            skeleton.SetSkin(SkinOf(world));
        else if (looks.SwapOf(address, world) is { } swap)
            SmallEnemyArt.Recolour(enemy, swap, Runtime.Current.Graphics.Art);
        return enemy;
    }

    /// <summary>What keeps a built enemy from wearing the world's look, or null when it can.</summary>
    public string? Missing(SceneObject enemy, string address, int world)
    {
        if (world == PlainWorld)
            return null;
        if (enemy.GetComponentInChildren<Skeleton>(includeInactive: true) is { } skeleton)
            return skeleton.Rig.Skins.ContainsKey(SkinOf(world))
                ? null
                : $"{address} has no look for world {world}: content/rigs/{skeleton.Rig.Name}.txt has no skin {SkinOf(world)}";
        if (enemy.GetComponentInChildren<AnimationHolder>(includeInactive: true) is null)
            return $"{address} has no look for world {world}: it is drawn with neither a rig nor sprite clips";
        return SwapOf(address, world) is null
            ? $"{address} has no look for world {world}: content/{FileName} has no line \"{address} {world} ...\""
            : null;
    }
}
