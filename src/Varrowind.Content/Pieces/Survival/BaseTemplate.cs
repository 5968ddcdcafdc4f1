using System.Numerics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Survival;

namespace Varrowind.Content.Pieces.Survival;

/// <summary>
/// The heartstone shrine: a crystal between two posts on a stepped plinth, flanked by banners. It lies on the
/// hero's layer, where the enemies' blows and shots find it, and a bar above it shows how much of it is left.
/// </summary>
internal static class BaseTemplate
{
    public const string Name = "PlayerBase";

    /// <summary>Hits that the shrine takes before it shatters.</summary>
    public const int Toughness = 60;

    /// <summary>The body that blows and shots meet: the crystal and its posts, not the banners.</summary>
    private static readonly Vector2 BodySize = new(24, 36);

    /// <summary>The shrine draws behind the actors.</summary>
    private const int SortingLayer = 1;

    public static SceneObject Build(Vector2 foot)
    {
        var sprite = new SpriteRenderer(WholeSprite) { SortingLayer = SortingLayer };
        return new SceneObject(Name, GameLayers.Default)
            .At(foot.X, foot.Y)
            .With(
                new BoxCollider(BodySize.X, BodySize.Y, Pivot.Feet) { IsTrigger = true },
                sprite,
                new PlayerBaseHealth
                {
                    maxHealth = Toughness,
                    health = Toughness,
                    UseHealthBar = true,
                    ShowDamageText = true,
                    VfxOffsetDefault = new Vector3(0, 20, 0),
                },
                new PlayerBase
                {
                    spriteRenderer = sprite,
                    WholeSprite = WholeSprite,
                    CrackedSprite = "arena_base_cracked",
                    RuinedSprite = "arena_base_ruined",
                }
            );
    }

    private const string WholeSprite = "arena_base";
}
