using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// One of the shop's lists: it makes an entry for every catalogue item of its kind, in catalogue order, the first
/// time the shop opens, when the catalogue is there to read.
/// </summary>
public sealed class ShopItemList : Component
{
    /// <summary>"Skin", "Weapon" or "Ability".</summary>
    public string ItemType { get; set; } = "";

    /// <summary>Makes the entry of an item: a toggle carrying an <see cref="ItemButton"/>, with its picture.</summary>
    public Func<BuyableItem, SceneObject>? MakeEntry { get; set; }

    public bool IsFilled { get; private set; }

    public void Fill()
    {
        if (IsFilled || MakeEntry is null || ItemsManager.Me is not { } items)
            return;
        BuyableItem[] list = ItemType switch
        {
            ItemIds.SkinKind => items.SkinList?.Skins ?? [],
            ItemIds.WeaponKind => items.WeaponList?.Weapons ?? [],
            _ => items.AbilityList?.Abilities ?? [],
        };
        foreach (var item in list)
        {
            var entry = MakeEntry(item);
            if (entry.GetComponent<ItemButton>() is { } button)
                button.Item = item;
            SceneObject.WithChildren(entry);
        }
        IsFilled = true;
        GetComponent<ShownGrid>()?.Arrange();
    }
}
