using Varrowind.Gameplay.Core.Actors;

namespace Varrowind.Gameplay.World;

/// <summary>A block that the hero pushes along the ground; it moves through the actor's movers.</summary>
public class PushBlock : Actor { }
