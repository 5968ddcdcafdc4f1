using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Tests.Levels;

/// <summary>
/// A level read from text and built in a game of its own with the shipped art, as its template builds it. Any
/// fault fails the test.
/// </summary>
internal sealed class BuiltLevel : SteppedGame
{
    private static readonly Lazy<ArtLibrary> Art = new(() => ArtLibrary.Load(RunningGame.Shipped));

    public BuiltLevel(string text, string name = "Test")
        : this(LevelReader.Read("content/levels/" + name + ".yaml", name, text)) { }

    public BuiltLevel(LevelMap level)
        : base(Game.CreateRuntime(seed: 3))
    {
        Map = level;
        Runtime.Graphics.Art = Art.Value;
        // The level pieces are built from the game's own templates, as the game builds them.
        Game.AddLevelPieceTemplates(Runtime, RunningGame.Shipped);
        Root = Runtime.Instantiate(new Template(level.Name, () => LevelBuilder.Build(level)));
    }

    public LevelMap Map { get; }

    public SceneObject Root { get; }

    public SceneObject Find(string name) =>
        LevelContract.Find(Root, name) ?? throw new InvalidOperationException($"no {name} in the level");

    public IEnumerable<SceneObject> Children(string name) => Find(name).Transform.Children.Select(c => c.SceneObject);
}
