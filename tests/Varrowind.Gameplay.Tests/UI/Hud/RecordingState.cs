using System.Collections;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.Tests.UI.Hud;

/// <summary>A gameplay state that only writes down which of the display's clicks reached it.</summary>
internal sealed class RecordingState : GameStateGameplayBase
{
    public List<string> Calls { get; } = [];

    public override void OnGameHUDPauseClicked() => Calls.Add(nameof(OnGameHUDPauseClicked));

    public override void OnGameHUDPausePopupResumeClicked() => Calls.Add(nameof(OnGameHUDPausePopupResumeClicked));

    public override void On_GameHUD_LevelEnd_NextLevel_Clicked() =>
        Calls.Add(nameof(On_GameHUD_LevelEnd_NextLevel_Clicked));

    protected override IEnumerator OnPlayerDeadCoroutine()
    {
        yield break;
    }
}
