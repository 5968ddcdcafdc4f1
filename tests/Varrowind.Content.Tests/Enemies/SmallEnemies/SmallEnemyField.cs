using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Enemies.SmallEnemies;

/// <summary>The first level with the hero at its start and one small enemy made from its real template.</summary>
internal sealed class SmallEnemyField : IDisposable
{
    /// <summary>The first level's long flat start.</summary>
    public const float Floor = 64;

    public SmallEnemyField(string address, float ahead, float up)
    {
        Game = RunningGame.InLevel();
        Game.UntilPlaying();
        // Past the tutorial's protection, which keeps a first-time hero alive in this level.
        GameManager.Me!.UnlockLevel(1, 2);
        var template = Game.Runtime.Assets.LoadNow<Template>(address)!;
        Enemy = Game.Runtime.Scene.Instantiate(template.Build);
        Enemy.Transform.Position = new Vector3(Hero.Transform.Position.X + ahead, Floor + up, 0);
    }

    public RunningGame Game { get; }

    public SceneObject Enemy { get; }

    public SceneObject Hero => GameManager.Me!.PlayerGO!;

    public HealthBase HeroHealth => GameManager.Me!.Player!.healthBase!;

    public HealthBase EnemyHealth => Enemy.GetComponent<HealthBase>()!;

    /// <summary>Dead, or already gone: an enemy that dies at once may be taken away in the frame of its death.</summary>
    public bool IsEnemyDead => Enemy.IsDestroyed || EnemyHealth.dead;

    /// <summary>Frames until the condition holds, at most the count; true when it came.</summary>
    public bool FramesUntil(int most, Func<bool> condition)
    {
        for (var frame = 0; frame < most && !condition(); frame++)
            Game.Frames(1);
        return condition();
    }

    /// <summary>The hero walks up to the enemy and strikes whenever it is within reach, until it dies.</summary>
    public int StrikeUntilDead(int most)
    {
        HeroHealth.isInfiniteHealth = true;
        return HeroStrikes.Until(Game, Enemy, () => IsEnemyDead, most, stopAt: 18);
    }

    /// <summary>A solid block of boxes, each (left, bottom, width, height) in world units.</summary>
    public SceneObject Block(params (float X, float Y, float W, float H)[] boxes)
    {
        var block = Game.Runtime.Scene.Instantiate(() =>
        {
            var root = new SceneObject("TestBlock", GameLayers.Solid);
            foreach (var (x, y, w, h) in boxes)
                root.WithChildren(
                    new SceneObject("Box", GameLayers.Solid).At(x + w / 2, y + h / 2).With(new BoxCollider(w, h))
                );
            return root;
        });
        return block;
    }

    public void Dispose() => Game.Dispose();
}
