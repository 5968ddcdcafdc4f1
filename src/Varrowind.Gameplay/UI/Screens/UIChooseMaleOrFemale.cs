/*
 * Lets the player pick one of two heroes and keeps the pick in GameManager's IsPlayerMale.
 * Initialize dresses both portraits in the equipped skin, then goes through
 * SelectHalvricOrMirethe, the same path the two hero buttons take, so the flag, the save and the
 * button pictures change together. Play only hands over to GameStateHomeScreen, since the choice
 * is already stored by then.
 */
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>The choice between Halvric and Mirethe, each in the equipped skin, and the play that starts the story.</summary>
public sealed class UIChooseMaleOrFemale : UIScreenBase
{
    public static UIChooseMaleOrFemale? Me => Runtime.Current.Singletons.Get<UIChooseMaleOrFemale>();

    public Sprite? selectedButtonImage { get; set; }

    public Sprite? unselectedButtonImage { get; set; }

    public Image? HalvricButtonImage { get; set; }

    public Image? MiretheButtonImage { get; set; }

    /// <summary>The equipped skin on each hero.</summary>
    public Image? HalvricSprite { get; set; }

    public Image? MiretheSprite { get; set; }

    public override bool CurrentScreenHasBackButton => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    public override void Initialize()
    {
        var equipped = GameManager.Me?.GetItemEquipped(ItemIds.SkinKind);
        // With no skin equipped, or one that Find does not return, both portraits keep the sprites
        // they had.
        if (equipped is not null && ItemsManager.Me?.SkinList?.Find(equipped) is { } skin)
        {
            var art = Runtime.Current.Graphics.Art;
            if (HalvricSprite is not null)
                HalvricSprite.Sprite = art.FindSprite(skin.Sprite);
            if (MiretheSprite is not null)
                MiretheSprite.Sprite = art.FindSprite(skin.Sprite_Female);
        }
        // Passes the stored choice back in to paint the buttons, so merely opening the screen also
        // saves. Without a GameManager, Halvric is shown as chosen.
        SelectHalvricOrMirethe(GameManager.Me?.IsPlayerMale ?? true);
    }

    /// <summary>Keeps the choice, true for Halvric, and shows it on the two buttons.</summary>
    public void SelectHalvricOrMirethe(bool isHalvric)
    {
        // Set before Save, so that the save runs with the new choice in place.
        if (GameManager.Me is { } game)
            game.IsPlayerMale = isHalvric;
        DataManager.Me?.Save(true);
        if (HalvricButtonImage is not null)
            HalvricButtonImage.Sprite = isHalvric ? selectedButtonImage : unselectedButtonImage;
        if (MiretheButtonImage is not null)
            MiretheButtonImage.Sprite = isHalvric ? unselectedButtonImage : selectedButtonImage;
    }

    public void OnHalvricClicked()
    {
        SelectHalvricOrMirethe(true);
        UIManager.Me?.PlayButtonClickSound();
    }

    public void OnMiretheClicked()
    {
        SelectHalvricOrMirethe(false);
        UIManager.Me?.PlayButtonClickSound();
    }

    public void OnPlayClicked() => GameStateHomeScreen.Me?.OnChooseHalvricMirethePlayClicked();
}
