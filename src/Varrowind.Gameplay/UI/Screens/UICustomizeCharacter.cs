/*
 * Shows what the player has equipped, one panel for each item kind. Initialize pairs a panel name
 * and a kind with the Find of the matching list, Fill turns the equipped id into an item, and
 * RefreshSelectedItemPanel paints or hides the panel. Panels and their children are looked up by
 * the name constants, which must therefore match the scene objects.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>The loadout: the equipped skin, weapon and ability, each in a panel of its own.</summary>
public sealed class UICustomizeCharacter : UIScreenBase
{
    public const string SelectedSkinPanelName = "SelectedSkinPanel";
    public const string SelectedWeaponPanelName = "SelectedWeaponPanel";
    public const string SelectedAbilityPanelName = "SelectedAbilityPanel";
    public const string SelectedItemImageName = "SelectedItemImage";
    public const string NameTextName = "NameText";

    public static UICustomizeCharacter? Me => Runtime.Current.Singletons.Get<UICustomizeCharacter>();

    public override bool CurrentScreenHasBackButton => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    public override void Initialize()
    {
        var items = ItemsManager.Me;
        Fill(SelectedSkinPanelName, ItemIds.SkinKind, items?.SkinList is { } skins ? skins.Find : null);
        Fill(SelectedWeaponPanelName, ItemIds.WeaponKind, items?.WeaponList is { } weapons ? weapons.Find : null);
        Fill(
            SelectedAbilityPanelName,
            ItemIds.AbilityKind,
            items?.AbilityList is { } abilities ? abilities.Find : null
        );
    }

    /// <summary>Shows the panel exactly when there is an item, with its picture and name.</summary>
    public static void RefreshSelectedItemPanel(SceneObject? panel, BuyableItem? item)
    {
        if (panel is null)
            return;
        // Hiding comes before the early return, so an emptied slot does not go on showing its
        // former item.
        panel.SetActive(item is not null);
        if (item is null)
            return;
        var male = GameManager.Me?.IsPlayerMale ?? true;
        // A skin has a picture for each hero, chosen by the player's flag, or the male one without
        // a GameManager; other kinds use their single sprite.
        var sprite = item is BuyableSkin skin ? skin.GetSkinSprite(male) : item.Sprite;
        if (Utils.FindGameObject(panel, SelectedItemImageName)?.GetComponent<Image>() is { } image)
            image.Sprite = Runtime.Current.Graphics.Art.FindSprite(sprite);
        if (Utils.FindGameObject(panel, NameTextName)?.GetComponent<Label>() is { } name)
            name.Text = item.DisplayName;
    }

    private void Fill(string panelName, string itemType, Func<string, BuyableItem?>? find)
    {
        // Without a list the panel stays as it was, shown or hidden. With one, a missing equipped
        // id or a failed find gives a null item, which hides the panel.
        if (find is null)
            return;
        var equipped = GameManager.Me?.GetItemEquipped(itemType);
        RefreshSelectedItemPanel(GetChildGo(panelName), equipped is null ? null : find(equipped));
    }
}
