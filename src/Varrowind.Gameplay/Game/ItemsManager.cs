using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Game;

/// <summary>Gives every part of the game the catalogue's three lists; made at start-up from its template.</summary>
public sealed class ItemsManager : Component
{
    /// <summary>The address of the template that start-up instantiates.</summary>
    public const string Address = "ItemsManager";

    public ListWeapons? WeaponList;

    public ListAbilities? AbilityList;

    public ListSkins? SkinList;

    /// <summary>The newest manager that has woken.</summary>
    public static ItemsManager? Me => Runtime.Current.Singletons.Get<ItemsManager>();

    public BuyableSkin? FindSkin(string itemId) => SkinList?.Find(itemId);

    public BuyableWeapon? FindWeapon(string itemId) => WeaponList?.Find(itemId);

    public BuyableAbility? FindAbility(string itemId) => AbilityList?.Find(itemId);

    /// <summary>The item of any kind, looked for in the list that its identifier's kind names.</summary>
    public BuyableItem? FindItem(string itemId) =>
        ItemIds.KindOf(itemId) switch
        {
            ItemIds.SkinKind => FindSkin(itemId),
            ItemIds.WeaponKind => FindWeapon(itemId),
            ItemIds.AbilityKind => FindAbility(itemId),
            _ => null,
        };

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
