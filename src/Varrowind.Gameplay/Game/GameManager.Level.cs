using System.Globalization;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Game;

public sealed partial class GameManager
{
    public int CurrentWorldNumber = 1;
    public int CurrentLevelNumber = 1;

    private int groundLayerMask;

    /// <summary>The asset name of the level that the next load uses.</summary>
    public string? NextLevelToLoad { get; private set; }

    /// <summary>The layers "Solid" and "OneWay".</summary>
    public int GetGroundLayerMask => groundLayerMask;

    public int GlimmetsCollectedInLevel { get; set; }

    public int CoinsCollectedInLevel { get; set; }

    public int BonusCoinsCollectedInLevel { get; set; }

    public static string GetLevelName(int worldNumber, int levelNumber) =>
        string.Format(CultureInfo.InvariantCulture, "World.{0}.Level.{1}", worldNumber, levelNumber);

    public void SetWorldLevelNumberAndName(int worldNumber, int levelNumber)
    {
        NextLevelToLoad = GetLevelName(worldNumber, levelNumber);
        CurrentWorldNumber = worldNumber;
        CurrentLevelNumber = levelNumber;
    }

    public void SetWorldNumber(int worldNumber) => CurrentWorldNumber = worldNumber;

    public void SetLevelName(string levelName) => NextLevelToLoad = levelName;

    /// <summary>Asks for a burst of particles; the effects come from the pool instead, so this does nothing.</summary>
    public static void Emit(
        SceneObject? particlePrefab,
        int amount,
        System.Numerics.Vector3 position,
        float positionRange
    ) { }
}
