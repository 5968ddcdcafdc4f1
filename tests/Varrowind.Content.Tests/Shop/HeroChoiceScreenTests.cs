/*
 * Runs a whole game and checks what the hero choice, the loadout and the shop show and store when
 * worked from a test. Each test takes its game from Playing, which waits for play and then turns
 * on the input maps the menus need. The tests switch screens by name through UIManager, act by
 * handler or pad, and read the result from widgets and GameManager. The managers are reached
 * through their static Me, so a game must be running before they are used.
 */
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Shop;

public sealed class HeroChoiceScreenTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it, which each test does with a using
    /// declaration.
    /// </summary>
    private static RunningGame Playing()
    {
        var game = RunningGame.InLevel();
        game.UntilPlaying();
        Gameplay.Core.Input.InputManager.Me!.EnableDisableMaps(true);
        return game;
    }

    [Fact]
    public void The_hero_choice_writes_the_choice_again_shows_the_equipped_skin_on_both_and_marks_the_chosen()
    {
        using var game = Playing();
        // Waits for earlier saves to finish, so the pending save asserted next comes from opening
        // the screen and not from the level's start.
        game.Until(() => DataManager.Me is { IsSavePending: false });
        UIManager.Me!.SwitchScreen("ChooseMaleOrFemale");
        Assert.True(DataManager.Me!.IsSavePending);
        var screen = UIChooseMaleOrFemale.Me!;
        Assert.Equal("skin_default", screen.HalvricSprite!.Sprite!.Name);
        Assert.Equal("skin_default_Girl", screen.MiretheSprite!.Sprite!.Name);
        Assert.Same(screen.selectedButtonImage, screen.HalvricButtonImage!.Sprite);

        screen.OnMiretheClicked();
        Assert.False(GameManager.Me!.IsPlayerMale);
        Assert.Same(screen.selectedButtonImage, screen.MiretheButtonImage!.Sprite);
        Assert.Same(screen.unselectedButtonImage, screen.HalvricButtonImage.Sprite);
    }

    [Fact]
    public void A_skin_missing_from_the_catalogue_leaves_the_pictures_and_a_kind_with_nothing_equipped_hides_its_panel()
    {
        using var game = Playing();
        // This id has no catalogue entry. The hero picture therefore keeps skin_default, and the
        // loadout hides the skin panel just as it hides the weapon panel for null.
        GameManager.Me!.SetItemEquipped(ItemIds.SkinKind, "Skin.Gone");
        GameManager.Me.SetItemEquipped(ItemIds.WeaponKind, null);
        UIManager.Me!.SwitchScreen("ChooseMaleOrFemale");
        Assert.Equal("skin_default", UIChooseMaleOrFemale.Me!.HalvricSprite!.Sprite!.Name);

        UIManager.Me.SwitchScreen("StartGame");
        var loadout = UICustomizeCharacter.Me!;
        Assert.False(loadout.GetChildGo(UICustomizeCharacter.SelectedSkinPanelName)!.ActiveSelf);
        Assert.False(loadout.GetChildGo(UICustomizeCharacter.SelectedWeaponPanelName)!.ActiveSelf);
        var ability = loadout.GetChildGo(UICustomizeCharacter.SelectedAbilityPanelName)!;
        Assert.True(ability.ActiveSelf);
        Assert.Equal(
            "Glimmet Throw",
            Gameplay.Core.Utils.FindGameObject(ability, "NameText")!.GetComponent<Label>()!.Text
        );
    }

    [Fact]
    public void The_shop_is_worked_by_a_pad_alone()
    {
        using var game = Playing();
        UIManager.Me!.SwitchScreen("Shop");
        game.Frames(2);
        GameManager.Me!.NumCoins = 500;
        var input = game.Runtime.Input;
        input.PadAdded(0);
        // Press and release each get a frame of their own, so the game steps once with the button
        // down and once with it up.
        void Pad(PadButton button)
        {
            input.PadButtonDown(0, button);
            game.Frames();
            input.PadButtonUp(0, button);
            game.Frames();
        }
        var shop = Gameplay.UI.Shop.UIShop.Me!;
        Pad(PadButton.RightShoulder);
        Assert.True(shop.WeaponsTab!.IsOn);
        Pad(PadButton.DpadRight);
        // The first South moves the selection from the entry to its buy button and the second one
        // buys: 500 coins less 150 leaves 350.
        Pad(PadButton.South);
        Assert.Equal(Gameplay.UI.Shop.UIShop.BuyName, EventSystem.Current?.Selected?.Name);
        Pad(PadButton.South);
        Assert.True(GameManager.Me.IsItemBought("Weapon.HeavyWoodenSword"));
        Assert.Equal(350, GameManager.Me.NumCoins);
        Pad(PadButton.LeftShoulder);
        Assert.True(shop.SkinsTab!.IsOn);
    }
}
