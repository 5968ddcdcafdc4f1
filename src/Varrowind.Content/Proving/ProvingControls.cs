/*
 * Polls the keyboard each frame and turns a key press into a change on the game's managers and the
 * hero, then shows a message naming the result. Nothing happens until the game manager, its player
 * and the items manager exist, and most keys also need their own list or settings. The places in
 * the weapon and skin lists are counted here, not read from the hero.
 */
using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Proving;

/// <summary>
/// The proving ground's own keys: the digits equip the catalogue's abilities in turn, Q the next weapon, P the next
/// skin that brings a pet, H the other hero, G switches god mode.
/// </summary>
internal sealed class ProvingControls : Component
{
    private static readonly Key[] Digits = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9];

    /// <summary>
    /// Starts before the list, so that the first search begins at index 0.
    /// </summary>
    private int petSkin = -1;
    /// <summary>
    /// Starts at 0 and is raised before use, so the first press equips index 1 when there are two
    /// weapons or more.
    /// </summary>
    private int weapon;

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (GameManager.Me is not { Player: { } hero } game || ItemsManager.Me is not { } items)
            return;
        // Digit 1 stands for index 0; a digit past the end of the list does nothing.
        for (var i = 0; i < Digits.Length; i++)
            if (input.WasKeyPressed(Digits[i]) && items.AbilityList?.Abilities is { } abilities && i < abilities.Length)
            {
                game.BuyItem(abilities[i].ItemId);
                game.SetItemEquipped(ItemIds.AbilityKind, abilities[i].ItemId);
                hero.EquipAbility(abilities[i]);
                GameManager.ShowGlobalMessage(abilities[i].DisplayName, large: false);
            }
        if (input.WasKeyPressed(Key.Q) && items.WeaponList?.Weapons is { Length: > 0 } weapons)
        {
            weapon = (weapon + 1) % weapons.Length;
            Player.BuyAndEquipWeapon(weapons[weapon].ItemId);
            GameManager.ShowGlobalMessage(weapons[weapon].DisplayName, large: false);
        }
        if (input.WasKeyPressed(Key.P) && items.SkinList?.Skins is { } skins)
            for (var step = 1; step <= skins.Length; step++)
            {
                // With petSkin 2 of 5 skins this tries 3, 4, 0, 1 and 2, so a lone pet skin is
                // found again. If no skin has a pet the loop ends with nothing changed, and an
                // empty list never reaches the remainder.
                var next = (petSkin + step) % skins.Length;
                if (string.IsNullOrEmpty(skins[next].PetAddressable))
                    continue;
                petSkin = next;
                hero.EquipSkin(skins[next].ItemId);
                hero.SetSkeletonSkin();
                GameManager.ShowGlobalMessage(skins[next].DisplayName, large: false);
                break;
            }
        if (input.WasKeyPressed(Key.H))
        {
            // The game's setting flips first and the hero copies it, which keeps the two in step
            // before the skin is set again.
            game.IsPlayerMale = !game.IsPlayerMale;
            hero.IsMale = game.IsPlayerMale;
            hero.SetSkeletonSkin();
            GameManager.ShowGlobalMessage(hero.IsMale ? "Halvric" : "Mirethe", large: false);
        }
        if (input.WasKeyPressed(Key.G) && SettingsManager.Me is { } settings)
        {
            settings.GodMode = !settings.GodMode;
            GameManager.ShowGlobalMessage(settings.GodMode ? "God mode on" : "God mode off", large: false);
        }
    }
}
