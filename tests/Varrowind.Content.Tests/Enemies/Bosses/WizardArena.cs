using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Tests.Enemies.Bosses;

/// <summary>
/// A wizard's boss level played from its start with a seed: its boss, as the level made it, and the hero, whose hits
/// are counted as they land (he never dies of them) and whom a test may put where a blow falls.
/// </summary>
internal sealed class WizardArena : IDisposable
{
    public WizardArena(string level, ulong seed)
    {
        Game = new RunningGame(new LaunchOptions { Level = level, Seed = seed });
        Game.UntilPlaying();
        HeroHealth.isInfiniteHealth = true;
        HeroHealth.OnTakeDamageEvent += () => Hits.Add(Time.Now);
    }

    public RunningGame Game { get; }

    /// <summary>Game times of the hits that landed on the hero.</summary>
    public List<double> Hits { get; } = [];

    public LevelInfo Info => GameManager.Me!.CurrentLevel!.GetComponent<LevelInfo>()!;

    public HealthBase BossHealth => Info.Boss!;

    public SceneObject Boss => BossHealth.SceneObject;

    public SceneObject Hero => GameManager.Me!.PlayerGO!;

    public HealthBase HeroHealth => GameManager.Me!.Player!.healthBase!;

    /// <summary>The components of that kind in the level now, active ones only.</summary>
    public static List<T> InLevel<T>()
        where T : class
    {
        var found = new List<T>();
        GameManager.Me!.CurrentLevel!.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>The hero stands at that place, at rest.</summary>
    public void PutHero(float x, float y)
    {
        Hero.Transform.Position = new Vector3(x, y, 0);
        GameManager.Me!.Player!.Speed = Vector2.Zero;
    }

    /// <summary>
    /// The hero keeps beside the boss, facing it, and strikes whenever his sword is ready, until the boss dies or the
    /// frames run out; the strikes he made.
    /// </summary>
    public int StrikeBoss(int frames)
    {
        var input = Game.Runtime.Input;
        var strikes = 0;
        for (var frame = 0; frame < frames && !BossHealth.dead; frame++)
        {
            var boss = Boss.Transform.Position;
            PutHero(boss.X - 16, boss.Y);
            input.KeyDown(Key.Right);
            if (frame % 24 == 0)
            {
                input.KeyDown(Key.X);
                strikes++;
            }
            else
                input.KeyUp(Key.X);
            Game.Frames(1);
        }
        input.KeyUp(Key.Right);
        input.KeyUp(Key.X);
        return strikes;
    }

    public void Dispose() => Game.Dispose();
}
