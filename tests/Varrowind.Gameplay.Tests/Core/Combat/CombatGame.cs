using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Core.Combat;

/// <summary>
/// A level being played, with the game manager, a fresh save slot and the platform settings, but no heads-up
/// display. Characters are 8 by 16 units with their pivot at their feet. Fails on any fault.
/// </summary>
internal sealed class CombatGame : SteppedGame
{
    public const float Width = 8;
    public const float Height = 16;

    public CombatGame(
        GameManager.GamePlayStatus status = GameManager.GamePlayStatus.Started,
        GameManager.GameDifficultyOptions difficulty = GameManager.GameDifficultyOptions.Casual,
        int world = 1,
        int level = 2
    )
    {
        new SceneObject("Managers")
            .With(new DataManager(), out var data)
            .With(new GameManager(), out var game)
            .With(new PlatformManager(), out var platform);
        data.Initialize();
        Game = game;
        Platform = platform;
        game.GameDifficulty = difficulty;
        game.SetWorldLevelNumberAndName(world, level);
        game.GameStatus = status;
    }

    public GameManager Game { get; }

    public PlatformManager Platform { get; }

    /// <summary>Every health event and character call that the spies heard, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The health events alone.</summary>
    public List<string> Events { get; } = [];

    public static T Get<T>(Component component)
        where T : class => component.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    public static SceneObject Body(string name, float x, float y, int layer = GameLayers.Default) =>
        new SceneObject(name, layer).At(x, y).With(new BoxCollider(Width, Height, Pivot.Feet));

    /// <summary>A character whose health and character calls are written down in <see cref="Heard"/>.</summary>
    public Health Character(int maxHealth = 3, float x = 0, float y = 0, string tag = "Untagged")
    {
        var entity = new SpyEntity(Heard);
        var health = new Health { maxHealth = maxHealth, health = maxHealth };
        Body("Character", x, y).Tagged(tag).With(entity, health).WithChildren(new SceneObject("SpriteHolder"));
        Listen(health);
        return health;
    }

    /// <summary>The hero, facing right; the parts given go on its sprite holder.</summary>
    public Player Hero(
        float x = 0,
        float y = 0,
        Action<Player, Health>? dress = null,
        params ReadOnlySpan<SceneObject> holderChildren
    ) => Hero(x, y, dress, [], holderChildren);

    public Player Hero(
        float x,
        float y,
        Action<Player, Health>? dress,
        Component[] holderParts,
        params ReadOnlySpan<SceneObject> holderChildren
    )
    {
        var hero = new Player { Facing = (int)Facings.Right, Gravity = 0 };
        var health = new Health
        {
            maxHealth = 3,
            health = 3,
            isPlayer = true,
        };
        dress?.Invoke(hero, health);
        var holder = new SceneObject("SpriteHolder").WithChildren(holderChildren).With(holderParts);
        var body = Body("Hero", x, y).WithChildren(holder).With(health, hero);
        hero.myNormalCollider = body.GetComponent<BoxCollider>();
        Listen(health);
        return hero;
    }

    /// <summary>Loads a hero by the game manager's own path, so that it is the game's hero, and switches it on.</summary>
    public Player LoadHero(float x, float y)
    {
        Runtime.Assets.AddTemplate(
            GameManager.PlayerAddress,
            () =>
            {
                var hero = new Player { Gravity = 0 };
                var body = Body("Hero", x, y)
                    .With(
                        hero,
                        new Health
                        {
                            maxHealth = 3,
                            health = 3,
                            isPlayer = true,
                        }
                    )
                    .WithChildren(new SceneObject("SpriteHolder"));
                hero.myNormalCollider = body.GetComponent<BoxCollider>();
                return body;
            }
        );
        Game.LoadPlayer();
        for (var i = 0; i < 5 && Game.Player is null; i++)
            Frames();
        var player = Game.Player ?? throw new InvalidOperationException("the hero did not load");
        player.SceneObject.SetActive(true);
        player.Transform.Position = new Vector3(x, y, 0);
        return player;
    }

    public void Listen(HealthBase health)
    {
        health.OnPreTakeDamageEvent += () => Hear("pre");
        health.OnTakeDamageEvent += () => Hear("damage");
        health.OnTakeHealEvent += () => Hear("heal");
        health.OnDeathImmediateEvent += () => Hear("death now");
        health.OnDeathEvent += () => Hear("death");
        health.OnHealthResetEvent += () => Hear("reset");
    }

    private void Hear(string healthEvent)
    {
        Heard.Add(healthEvent);
        Events.Add(healthEvent);
    }

    /// <summary>Frames of another length, as a slower or faster display runs them.</summary>
    public void Frames(int count, float frameSeconds)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(frameSeconds);
    }
}
