using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>The customisation panel of the display: it names the layout being customised and keeps what was moved.</summary>
public sealed class UICustomizeControlsPopupHelper : Component
{
    /// <summary>The label of the panel's next-layout button, when it has one.</summary>
    public Label? ControlLayoutButtonText { get; set; }

    /// <summary>The display runs it whenever it opens or closes the panel.</summary>
    public void Initialize()
    {
        if (ControlLayoutButtonText is not null)
            UIGameHUD.SetControlLayoutButtonText(ControlLayoutButtonText);
    }

    /// <summary>Keeps the moved buttons; back to the pause panel during play, else back to where it was opened from.</summary>
    public void OnDoneButtonClicked()
    {
        UIGameHUD.Me?.SaveCurrentControlLayout();
        if (GameManager.Me is { } game && game.GameStatus != GameManager.GamePlayStatus.NotInGamePlay)
            UIGameHUD.Me?.ShowGamePausePopup(true);
        else
            UIManager.Me?.OnCurrentScreenBackButtonClicked();
    }

    /// <summary>While the panel is open, the cancel action is Done: what was moved is kept, and the way leads back.</summary>
    protected override void Update()
    {
        if (InputManager.Me is not { } input || !input.GetUICancel())
            return;
        if (Platform.Review.ReviewCard.Me is { HoldsCancel: true })
            return;
        OnDoneButtonClicked();
    }

    /// <summary>Puts the current layout's buttons back where they were built.</summary>
    public void OnResetButtonClicked() => UIGameHUD.Me?.ResetCurrentControlLayout();

    /// <summary>Keeps what was moved in the layout being left, then shows the next layout at its saved places.</summary>
    public void OnControlLayoutChangeButtonClicked()
    {
        UIGameHUD.Me?.SaveCurrentControlLayout();
        UIGameHUD.ControlLayoutButtonClicked(Initialize);
        UIGameHUD.Me?.RestoreCurrentControlLayout();
    }
}
