namespace Varrowind.Gameplay.Game;

/// <summary>The mode being played; owned by the game manager and not saved.</summary>
public sealed class GameMode
{
    public enum GameModes
    {
        Story = 0,
        EndlessMode = 1,
        Survival = 2,
    }

    public GameModes CurrentGameMode = GameModes.Story;
}
