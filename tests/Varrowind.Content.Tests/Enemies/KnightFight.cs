using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Enemies;

/// <summary>A real knight made from its template beside the hero on the first level's flat start, and his sword.</summary>
internal static class KnightFight
{
    /// <summary>The first level's long flat start: the hero spawns at its left end.</summary>
    public const float Floor = 64;

    public static (RunningGame Game, SceneObject Knight) KnightBesideTheHero(string address, float ahead)
    {
        var game = RunningGame.InLevel();
        game.UntilPlaying();
        // Past the tutorial's protection, which keeps a first-time hero alive in this level.
        GameManager.Me!.UnlockLevel(1, 2);
        var hero = GameManager.Me.PlayerGO!.Transform.Position;
        var template = game.Runtime.Assets.LoadNow<Template>(address)!;
        var knight = game.Runtime.Scene.Instantiate(template.Build);
        knight.Transform.Position = new Vector3(hero.X + ahead, Floor, 0);
        return (game, knight);
    }

    public static HealthBase HeroHealth => GameManager.Me!.Player!.healthBase!;

    /// <summary>
    /// The hero, who never tires of it, walks up to the knight, which each hit throws back, and strikes whenever it
    /// is within reach, his strikes spaced by their cooldown; the strikes it took.
    /// </summary>
    public static int StrikeUntilDead(RunningGame game, SceneObject knight, int frames = 600)
    {
        var health = knight.GetComponent<HealthBase>()!;
        HeroHealth.isInfiniteHealth = true;
        return HeroStrikes.Until(game, knight, () => health.dead, frames, stopAt: 24);
    }
}
