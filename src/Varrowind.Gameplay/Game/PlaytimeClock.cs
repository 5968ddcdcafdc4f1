using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Game;

/// <summary>
/// Counts the time a level is played, on game time so that a pause counts nothing, into the slot in use, whose row
/// in the slot chooser shows it. It writes whole seconds as they pass, and the rest when play stops.
/// </summary>
public sealed class PlaytimeClock : Component
{
    /// <summary>Seconds gathered before they go into the slot.</summary>
    public const float WriteSeconds = 1;

    private float unwritten;

    protected override void Update()
    {
        if (GameManager.Me is not { } game)
            return;
        if (game.GameStatus == GameManager.GamePlayStatus.Started)
            unwritten += Time.DeltaTime;
        if (unwritten >= WriteSeconds || (unwritten > 0 && game.GameStatus != GameManager.GamePlayStatus.Started))
        {
            game.PlaytimeSeconds += unwritten;
            unwritten = 0;
        }
    }
}
