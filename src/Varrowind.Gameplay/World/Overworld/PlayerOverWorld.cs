using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Overworld;

/// <summary>
/// The hero walking over the world map in eight directions, in the equipped skin with the equipped weapon; it runs
/// while a direction is held and stands otherwise.
/// </summary>
public sealed class PlayerOverWorld : Component
{
    private const string WeaponSlot = "Weapon";

    /// <summary>-1 facing left, 1 facing right.</summary>
    public int Facing = -1;

    /// <summary>Units a second, climbing to the top speed.</summary>
    public float speed;

    public float MaxRun = 105;

    /// <summary>Units a second squared.</summary>
    public float RunAccel = 1000;

    public int moveX;
    public int moveY;

    public Skeleton? skeletonAnimation;
    public BuyableSkin? EquippedSkin;
    public BuyableWeapon? EquippedWeapon;

    private readonly Action<TrackEntry, RigEvent> skeletonEvents = static (_, e) => SkeletonClips.PlaySound(e);

    /// <summary>Takes the skeleton and dresses it in the equipped skin and weapon.</summary>
    public void Initialize()
    {
        skeletonAnimation ??= GetComponent<Skeleton>();
        SetSkin();
        SetWeapon();
    }

    protected override void Update()
    {
        moveX = InputManager.Me?.GetHorizDirection() ?? 0;
        moveY = InputManager.Me?.GetVertDirection() ?? 0;
        speed = MathF.Min(MaxRun, speed + RunAccel * Time.DeltaTime);
        var direction = new Vector2(moveX, moveY);
        if (direction.Length() > 0.00001f)
        {
            direction = Vector2.Normalize(direction);
            Transform.Position += new Vector3(direction * speed * Time.DeltaTime, 0);
        }
        if (moveX != 0)
            Facing = moveX;
        if (Transform.LocalScale.X != Facing)
            Transform.LocalScale = Transform.LocalScale with { X = Facing };
        if (skeletonAnimation is { } skeleton)
            SkeletonClips.Play(skeleton, moveX != 0 || moveY != 0 ? "Run" : "Idle", skeletonEvents);
    }

    private void SetSkin()
    {
        var game = GameManager.Me;
        var id = Equipped(game, ItemIds.SkinKind, ItemIds.DefaultSkin);
        EquippedSkin = ItemsManager.Me?.FindSkin(id);
        var name = EquippedSkin?.GetSkinName(game?.IsPlayerMale ?? true);
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error("Equipped skin or skin-name is null");
            return;
        }
        skeletonAnimation?.SetSkin(name);
    }

    private void SetWeapon()
    {
        EquippedWeapon = ItemsManager.Me?.FindWeapon(
            Equipped(GameManager.Me, ItemIds.WeaponKind, ItemIds.DefaultWeapon)
        );
        if (EquippedWeapon is { } weapon)
            skeletonAnimation?.SetAttachment(WeaponSlot, weapon.SkeletonAttachmentName);
    }

    private static string Equipped(GameManager? game, string kind, string fallback) =>
        game?.GetItemEquipped(kind) is { Length: > 0 } id && !string.IsNullOrWhiteSpace(id) ? id : fallback;
}
