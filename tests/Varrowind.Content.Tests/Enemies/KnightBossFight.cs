using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Enemies;

/// <summary>A seeded fight in a boss's own arena, as the level file makes it, with the hero that the game gives it.</summary>
internal sealed class KnightBossFight : IDisposable
{
    public const string DarkKnightArena = "World.2.Level.10";
    public const string FallenKingArena = "World.3.Level.10";
    public const float Floor = 112;

    public KnightBossFight(string level, ulong seed = 7)
    {
        // As in the editor, so that Belthorn stays whatever the quests.
        Game = new RunningGame(
            new LaunchOptions
            {
                Level = level,
                Seed = seed,
                Developer = true,
            }
        );
        Game.UntilPlaying();
    }

    public RunningGame Game { get; }

    public SceneObject Find(string name) =>
        Game.Runtime.Scene.Objects.First(o => o.Name == name && o.ActiveInHierarchy);

    public SceneObject Hero => GameManager.Me!.PlayerGO!;

    public HealthBase HeroHealth => GameManager.Me!.Player!.healthBase!;

    /// <summary>The hero has hearts enough for a long fight.</summary>
    public void Hardy(int hearts = 99) => HeroHealth.maxHealth = HeroHealth.health = hearts;

    /// <summary>The hero stands at that x on the arena's floor.</summary>
    public void PutHeroAt(float x) => Hero.Transform.Position = new Vector3(x, Floor, 0);

    /// <summary>While the boss rests the hero steps to the end of the arena away from it, where it must come or cast.</summary>
    public void KeepAway(SceneObject boss)
    {
        if (boss.GetComponent<BossDarkKnight>() is { State: BossDarkKnight.States.Rest })
            PutHeroAt(boss.Transform.Position.X < 208 ? 360 : 56);
    }

    /// <summary>Frames until the condition holds, at most that many; whether it held.</summary>
    public bool Within(int frames, Func<bool> condition)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Game.Frames(1);
        }
        return condition();
    }

    /// <summary>
    /// The hero walks up to the boss and strikes whenever it is within reach, his strikes spaced by their cooldown;
    /// the hit points that the boss lost.
    /// </summary>
    public int Strike(SceneObject boss, int frames)
    {
        var health = boss.GetComponent<HealthBase>()!;
        var before = health.health;
        var input = Game.Runtime.Input;
        for (var frame = 0; frame < frames && !health.dead; frame++)
        {
            var gap = boss.Transform.Position.X - Hero.Transform.Position.X;
            var toward = gap > 0 ? Key.Right : Key.Left;
            var away = gap > 0 ? Key.Left : Key.Right;
            input.KeyUp(away);
            if (MathF.Abs(gap) > 20)
                input.KeyDown(toward);
            else
                input.KeyUp(toward);
            if (frame % 24 == 0)
                input.KeyDown(Key.X);
            else
                input.KeyUp(Key.X);
            Game.Frames(1);
        }
        input.KeyUp(Key.Right);
        input.KeyUp(Key.Left);
        return before - health.health;
    }

    public void Dispose() => Game.Dispose();
}
