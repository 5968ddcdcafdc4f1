using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>The pause key pauses play; cancel resumes it from the pause panel, and leads home from the level's end.</summary>
public sealed class UIGameHUDInput : Component
{
    private InputPlayer? player;

    protected override void Start()
    {
        player = Runtime.Current.Input.Player(0);
        player.AddPressedHandler(InputActionNames.PauseMenu, OnPauseMenu);
        player.AddPressedHandler(InputActionNames.UICancel, OnUICancel);
    }

    protected override void OnDestroy()
    {
        player?.RemovePressedHandler(InputActionNames.PauseMenu, OnPauseMenu);
        player?.RemovePressedHandler(InputActionNames.UICancel, OnUICancel);
    }

    private static void OnPauseMenu()
    {
        // The review card over everything takes the key as its own cancel.
        if (Platform.Review.ReviewCard.Me is { HoldsCancel: true })
            return;
        Log.Info("Sending game pause event");
        GameStateGameplayBase.Current?.OnGameHUDPauseClicked();
    }

    // The list of controls over the pause panel closes itself on cancel; play resumes only from the panel.
    private static void OnUICancel()
    {
        if (Platform.Review.ReviewCard.Me is { HoldsCancel: true })
            return;
        if (UIGameHUD.Me is { IsGamePausePopupVisible: true } && !UIGameHUD.IsStandaloneControlsPopupVisible)
            GameStateGameplayBase.Current?.OnGameHUDPausePopupResumeClicked();
        else
            UIGameHUD.Me?.OnLevelEndCancel();
    }
}
