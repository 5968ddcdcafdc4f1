namespace Varrowind.Engine.Randomness;

/// <summary>The current game's random numbers: the game stream, and a separate stream for looks alone.</summary>
public static class Rng
{
    public static RandomStream Game => Runtime.Current.Random;

    /// <summary>Particles and decor draw from here, so that they never change how the game plays.</summary>
    public static RandomStream Cosmetic => Runtime.Current.CosmeticRandom;

    public static float Value => Game.Value;

    public static float Range(float min, float max) => Game.Range(min, max);

    public static int Range(int min, int max) => Game.Range(min, max);
}
