using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Survival;

namespace Varrowind.Content.Tests.Enemies.Survival;

/// <summary>The survival arena being played on the shipped content, with its keeper, its waves and its base.</summary>
internal sealed class Arena : IDisposable
{
    public const string Level = "Survival.Arena.World.1.1";

    /// <summary>The arena's floor, in units: the top of its ground.</summary>
    public const float Floor = 32;

    public Arena(bool waves = true)
    {
        Game = new RunningGame(new LaunchOptions { Level = Level });
        Game.UntilPlaying();
        var level = GameManager.Me!.CurrentLevel!;
        Manager = level.GetComponentInChildren<SurvivalModeLevelManager>()!;
        Spawner = level.GetComponentInChildren<EnemySpawner>()!;
        Spawner.Enabled = waves;
        Base = Manager.PlayerBuildingBaseHealth!;
    }

    public RunningGame Game { get; }

    public SurvivalModeLevelManager Manager { get; }

    public EnemySpawner Spawner { get; }

    public HealthBase Base { get; }

    public static HealthBase HeroHealth => GameManager.Me!.Player!.healthBase!;

    public static SceneObject Hero => GameManager.Me!.PlayerGO!;

    public float BaseX => Base.Transform.Position.X;

    /// <summary>An enemy made from its template and stood on the floor at x.</summary>
    public SceneObject Enemy(string address, float x, float y = Floor)
    {
        var template = Game.Runtime.Assets.LoadNow<Template>(address)!;
        var enemy = Game.Runtime.Scene.Instantiate(template.Build);
        enemy.Transform.Position = new Vector3(x, y, 0);
        return enemy;
    }

    public void PlaceHero(float x) => Hero.Transform.Position = new Vector3(x, Floor, 0);

    public void Seconds(float seconds) => Game.Frames((int)MathF.Round(seconds * 60));

    /// <summary>Frames until the condition holds, at most that many seconds of them; whether it came.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (condition())
                return true;
            Game.Frames();
        }
        return condition();
    }

    /// <summary>
    /// The hero, who never tires of it, goes at the enemy and strikes whenever it is within reach, facing it; the
    /// strikes it took him.
    /// </summary>
    public int StrikeUntilDead(SceneObject enemy, int frames = 900)
    {
        var health = enemy.GetComponent<HealthBase>()!;
        HeroHealth.isInfiniteHealth = true;
        var input = Game.Runtime.Input;
        var strikes = 0;
        for (var frame = 0; frame < frames && !health.dead; frame++)
        {
            var gap = enemy.Transform.Position.X - Hero.Transform.Position.X;
            Press(input, Key.Right, gap > 20);
            Press(input, Key.Left, gap < -20);
            if (frame % 24 == 0 && MathF.Abs(gap) <= 26)
            {
                input.KeyDown(Key.X);
                strikes++;
            }
            else
                input.KeyUp(Key.X);
            Game.Frames();
        }
        input.KeyUp(Key.Right);
        input.KeyUp(Key.Left);
        return strikes;
    }

    public void Dispose() => Game.Dispose();

    private static void Press(InputSystem input, Key key, bool down)
    {
        if (down)
            input.KeyDown(key);
        else
            input.KeyUp(key);
    }
}
