using System.Numerics;
using Varrowind.Content.Hero;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Content.Tests.Hero;

/// <summary>
/// A small level for the hero on the shipped rig: solid and one-way tiles 16 units square, ladders, the default
/// controls, and the hero's own template. Keys go in as a player presses them; frames run at 60 a second; any
/// fault fails the test.
/// </summary>
internal sealed class HeroLevel : SteppedGame
{
    public const int Tile = 16;

    private static readonly Lazy<(Rig Rig, ArtLibrary Art)> Shipped = new(() =>
        (RigParser.Load(Path.Combine(RunningGame.Shipped, "rigs", "hero.txt")), ArtLibrary.Load(RunningGame.Shipped))
    );

    public HeroLevel()
        : base(Game.CreateRuntime(seed: 7))
    {
        new SceneObject("Input").With(new InputManager());
        new SceneObject("Solid", GameLayers.Solid).With(Solid);
        new SceneObject("OneWay", GameLayers.OneWay).With(OneWay);
    }

    public TileLayerCollider Solid { get; } = new();

    public TileLayerCollider OneWay { get; } = new();

    /// <summary>Solid cells from column x0 to x1 on one row.</summary>
    public HeroLevel Floor(int row, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
            Solid.SetCell(x, row);
        return this;
    }

    public HeroLevel Wall(int column, int y0, int y1)
    {
        for (var y = y0; y <= y1; y++)
            Solid.SetCell(column, y);
        return this;
    }

    public HeroLevel Plank(int row, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
            OneWay.SetCell(x, row);
        return this;
    }

    /// <summary>A ladder one tile wide in the column, from the bottom row up to the top row.</summary>
    public HeroLevel Ladder(int column, int bottom, int top)
    {
        var height = (top - bottom + 1) * Tile;
        new SceneObject("Ladder", GameLayers.OnlyDefault)
            .With(new BoxCollider(new Vector2(Tile, height), new Vector2(Tile / 2f, height / 2f)) { IsTrigger = true })
            .At(column * Tile, bottom * Tile);
        return this;
    }

    /// <summary>The hero's template made at the feet position, and one frame run so that it has started.</summary>
    public Player Hero(float x, float y)
    {
        var (rig, art) = Shipped.Value;
        Runtime.Graphics.Art = art;
        var rigArt = new RigArt(art.FindSprite, key => art.Palette.Contains(key) ? art.Palette[key] : null);
        var hero = Runtime.Scene.Instantiate(() => HeroTemplate.Build(rig, rigArt), position: new Vector3(x, y, 0));
        Frames();
        return hero.GetComponent<Player>() ?? throw new InvalidOperationException("the template has no hero");
    }

    public void Down(Key key) => Runtime.Input.KeyDown(key);

    public void Up(Key key) => Runtime.Input.KeyUp(key);

    /// <summary>Pressed for one frame and let go before the next.</summary>
    public void Tap(Key key)
    {
        Down(key);
        Frames();
        Up(key);
    }
}
