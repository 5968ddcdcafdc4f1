namespace Varrowind.Gameplay.Game.Flow;

// What the heads-up display's buttons ask of the state; each mode's state decides what they do.
public abstract partial class GameStateGameplayBase
{
    public virtual void OnGameHUDPauseClicked() { }

    public virtual void OnGameHUDPausePopupOptionsClicked() { }

    public virtual void OnGameHUDPausePopupResumeClicked() { }

    public virtual void OnGameHUDPausePopupHomeClicked() { }

    public virtual void OnGameHUDPausePopupRestartClicked() { }

    public virtual void OnGameHUDPausePopupCameraClicked() { }

    public virtual void OnGameHUDCameraExitClicked() { }

    public virtual void On_GameHUD_LevelEnd_NextLevel_Clicked() { }

    public virtual void On_GameHUD_LevelEnd_Home_Clicked() { }

    public virtual void On_GameHUD_LevelEnd_Restart_Clicked() { }
}
