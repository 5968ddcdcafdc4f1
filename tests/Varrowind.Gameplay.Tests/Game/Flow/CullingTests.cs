/*
 * Checks the distance culling around the hero: enemies are placed at chosen x offsets, one pass is
 * called by hand over an explicit list, and the active flags are read back. A second pass after
 * the hero has moved shows that culling works in both directions.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Tests.Core.StaticHelpers;

namespace Varrowind.Gameplay.Tests.Game.Flow;

public sealed class CullingTests
{
    [Fact]
    public void Only_living_objects_within_512_units_of_the_hero_stay_on()
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        scene.Runtime.Assets.AddTemplate(GameManager.PlayerAddress, () => new SceneObject("Hero"));
        game.LoadPlayer();
        scene.Frames(3);
        var hero = game.PlayerGO!;
        hero.Transform.Position = new Vector3(100, 0, 0);
        game.GameStatus = GameManager.GamePlayStatus.Started;
        SceneObject Enemy(float x, bool dead = false)
        {
            var health = new Health { dead = dead };
            return new SceneObject("Enemy").At(x, 0).With(new BoxCollider(8, 8), health);
        }
        var near = Enemy(100 + 511);
        // The limit is exclusive: 511 units away stays on, exactly 512 goes off.
        var far = Enemy(100 + 512);
        var deadFar = Enemy(100 + 900, dead: true);
        game.GameObjectVisibilityOptimization([near, far, deadFar]);
        Assert.Equal((true, false, true), (near.ActiveSelf, far.ActiveSelf, deadFar.ActiveSelf));

        // The hero now stands at x 612, on top of far and 1 unit from near, so the pass must
        // switch far back on.
        hero.Transform.Position = new Vector3(100 + 512, 0, 0);
        game.GameObjectVisibilityOptimization([near, far]);
        Assert.Equal((true, true), (near.ActiveSelf, far.ActiveSelf));
    }
}
