using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>
/// Marks one tile of a ladder. It has no behaviour of its own: what touches it is left alone, and the hero finds
/// ladders with his own probes on their layer and climbs them himself.
/// </summary>
public sealed class LadderTile : Component { }
