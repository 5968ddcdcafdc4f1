using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Menu;

namespace Varrowind.Content.Menus;

/// <summary>
/// The piece of the menu's scene that plays by itself: a hero who fights the scene's enemies alone, and the pan of
/// the camera, which the scene rides along with while the backgrounds scroll past.
/// </summary>
internal static class AttractScenePieces
{
    /// <summary>Units round the hero within which an enemy or a fireball makes him strike.</summary>
    public const float StrikeRange = 36;

    /// <summary>Units above the hero's feet from which an enemy counts as flying.</summary>
    public const float FlyingAbove = 8;

    private const string EnemiesGroup = "Enemies";

    public static readonly ThingKind[] Kinds =
    [
        // The menu's hero, who throws at the enemies on the ground, jumps to throw at the flyers and strikes at
        // what comes near; his level pans with the camera.
        new("demo-hero", [], [], [])
        {
            Single = true,
            Build = Hero,
            Wire = (_, hero) => Wire(hero),
        },
    ];

    /// <summary>The game's own hero with the demo on him; none where the hero's template is not filed, as in a check.</summary>
    private static SceneObject? Hero(PieceSite site)
    {
        if (!Runtime.Current.Assets.Contains(GameManager.PlayerAddress))
        {
            Log.Warning("The menu's scene has no hero to place.");
            return null;
        }
        if (Runtime.Current.Assets.LoadNow<Template>(GameManager.PlayerAddress) is not { } template)
            return null;
        var foot = site.Foot;
        var hero = template.Build().At(foot.X, foot.Y);
        hero.Name = "DemoHero";
        var demo = new MainMenuPlayerDemo();
        hero.With(demo);
        hero.WithChildren(
            new SceneObject("DemoRange").With(
                new CircleCollider(StrikeRange, new System.Numerics.Vector2(0, 14)) { IsTrigger = true },
                new MainMenuPlayerDemoCircleCollider { playerDemoScript = demo }
            )
        );
        return hero;
    }

    /// <summary>The scene's enemies, on the ground or in the air by their height over the hero's feet; the pan on the level.</summary>
    private static void Wire(SceneObject hero)
    {
        if (hero.GetComponent<MainMenuPlayerDemo>() is not { } demo)
            return;
        demo.player = hero.GetComponent<Player>();
        var root = hero.Transform.Parent?.Parent?.SceneObject;
        var enemies = Utils.FindGameObjectSingleDepth(root, EnemiesGroup);
        var ground = new List<SceneObject>();
        var flying = new List<SceneObject>();
        if (enemies is not null)
            foreach (var child in enemies.Transform.Children)
                (child.Position.Y > hero.Transform.Position.Y + FlyingAbove ? flying : ground).Add(child.SceneObject);
        demo.enemiesOnGround = [.. ground];
        demo.enemiesAboveGround = [.. flying];
        // Hidden from the start, as the hero hides them on his first frame: an enemy wakes when its turn comes, and
        // none walks or draws a random number in the moments that a run started in a level shows the scene.
        foreach (var enemy in (SceneObject[])[.. ground, .. flying])
            enemy.SetActive(false);
        root?.With(new MainMenuCameraAnimator());
        root?.WithChildren(
            new SceneObject("RandomGuard").With(new MainMenuSceneRandomGuard { Saved = Rng.Game.State })
        );
    }
}
