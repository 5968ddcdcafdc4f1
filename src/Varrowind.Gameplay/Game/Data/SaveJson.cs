using System.Text.Json.Serialization;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>
/// The JSON shapes of the save, worked out at build time: public fields in declared order, compact. Infinite and
/// undefined floats are written as the strings "NaN", "Infinity" and "-Infinity", so that one odd value cannot stop
/// every later write.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    Converters = [typeof(Vector2Json)]
)]
[JsonSerializable(typeof(GameDataContainer))]
[JsonSerializable(typeof(GameData))]
internal sealed partial class SaveJson : JsonSerializerContext;
