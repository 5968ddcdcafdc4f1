using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Characters;

/// <summary>
/// A game with one character on a small rig (a sword slot, a trail slot, a looping run and a one-shot strike whose
/// events open and close the hit box), a health beside it and a catalogue to equip from. 60 frames a second.
/// </summary>
internal sealed class CharacterScene : SteppedGame
{
    public CharacterScene(params BuyableItem[] items)
    {
        new SceneObject("ItemsManager").With(
            new ItemsManager
            {
                WeaponList = new ListWeapons { Weapons = [.. items.OfType<BuyableWeapon>()] },
                AbilityList = new ListAbilities { Abilities = [.. items.OfType<BuyableAbility>()] },
                SkinList = new ListSkins { Skins = [.. items.OfType<BuyableSkin>()] },
            }
        );
        Skeleton = new Skeleton(Rig(), new RigArt(BlankSprite, key => 0xFFFFFFFF));
        Runtime.Scene.Instantiate(() =>
            new SceneObject("Knight")
                .With(new BoxCollider(8, 16, Pivot.Feet), new Health(), Entity)
                .WithChildren(new SceneObject("SpriteHolder").With(Skeleton))
        );
    }

    public Entity Entity { get; } = new();

    public Skeleton Skeleton { get; }

    public Health Health => Entity.GetComponent<Health>()!;

    private static Sprite BlankSprite(string name) => new(name, 2, 2, Vector2.One, () => new Bitmap(2, 2));

    private static Rig Rig() =>
        RigParser.Parse(
            """
            order body weapon trail
            rest body 0,0
            rest weapon 0,0
            rest trail 0,0
            alias weapon Weapon
            alias trail Whoosh
            skin plain body_a
            skin plain_Girl body_a
            clip Idle a:100
            clip Run a:100 b:100
            clip AttackSwing a:100 b:100 a:100
            clip HurtNoLoop b:100 a:100
            event AttackSwing 2 SetAttackHitbox 0
            event AttackSwing 3 ClearAttackHitbox
            pose a
              body body_a 0,0 0
            pose b
              body body_b 0,0 0
            """,
            "knight.txt",
            "knight"
        );
}
