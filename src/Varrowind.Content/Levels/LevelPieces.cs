/*
 * Joins the arrays of the piece families into a single one when the class is initialised, so a new
 * family is missing from it until it gets its own line in the list.
 */
namespace Varrowind.Content.Levels;

/// <summary>Every kind of piece that a level can hold, family by family.</summary>
internal static class LevelPieces
{
    /// <summary>
    /// The order of the families here is the order of their kinds in the array.
    /// </summary>
    public static readonly ThingKind[] Kinds =
    [
        .. BasicPieces.Kinds,
        .. Pieces.Loot.LootPieces.Kinds,
        .. Enemies.EnemyPieces.Kinds,
        .. Pieces.Devices.DevicePieces.Kinds,
        .. Enemies.SmallEnemyPieces.Kinds,
        .. Pieces.Traps.TrapPieces.Kinds,
        .. Pieces.Platforms.PlatformPieces.Kinds,
        .. Pieces.Story.StoryPieces.Kinds,
        .. Enemies.KnightBossPieces.Kinds,
        .. Pieces.Survival.SurvivalPieces.Kinds,
        .. Enemies.WizardBossPieces.Kinds,
        .. Menus.AttractScenePieces.Kinds,
    ];
}
