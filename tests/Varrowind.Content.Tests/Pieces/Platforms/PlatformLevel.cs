using Varrowind.Content.Levels;
using Varrowind.Content.Tests.Hero;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Content.Tests.Pieces.Platforms;

/// <summary>
/// A level read from text and built with the shipped templates and art, and the hero's own template standing at its
/// spawn, driven by the default keys at 60 frames a second. With stepping, the remote setting picks the platforms'
/// whole-unit mover. Any fault fails the test.
/// </summary>
internal sealed class PlatformLevel : IDisposable
{
    private static readonly Lazy<ArtLibrary> Art = new(() => ArtLibrary.Load(RunningGame.Shipped));

    private readonly HeroLevel game = new();

    public PlatformLevel(string text, bool stepping = false)
    {
        if (stepping)
            new SceneObject("Platform").With(new PlatformManager { useNewRaycastMovement = false });
        game.Runtime.Graphics.Art = Art.Value;
        var map = LevelReader.Read("content/levels/Test.yaml", "Test", text);
        Root = game.Runtime.Instantiate(new Template("Test", () => LevelBuilder.Build(map)));
        var spawn = Find(LevelBuilder.SpawnPointName).Transform.Position;
        Hero = game.Hero(spawn.X, spawn.Y);
    }

    public SceneObject Root { get; }

    public Player Hero { get; }

    public Engine.Runtime Runtime => game.Runtime;

    public SceneObject Find(string name) =>
        LevelContract.Find(Root, name) ?? throw new InvalidOperationException($"no {name} in the level");

    public T Find<T>()
        where T : class =>
        Root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"no {typeof(T).Name} in the level");

    public void Down(Key key) => game.Down(key);

    public void Up(Key key) => game.Up(key);

    public void Frames(int count = 1) => game.Frames(count);

    public void Seconds(double seconds) => game.Seconds(seconds);

    /// <summary>Frames until the condition holds; at most ten seconds of them.</summary>
    public void Until(Func<bool> condition)
    {
        for (var i = 0; i < 600 && !condition(); i++)
            game.Frames();
        Assert.True(condition(), "the level never got there");
    }

    public void Dispose() => game.Dispose();
}
