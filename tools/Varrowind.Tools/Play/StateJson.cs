using System.Text.Json.Serialization;
using Varrowind.Content.Startup;

namespace Varrowind.Tools.Play;

/// <summary>The game's state as one line of JSON with lower-case names, worked out at build time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GameState))]
internal sealed partial class StateJson : JsonSerializerContext;
