using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Characters;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>The hero: input turned into running, jumping, climbing, dashing, strikes and casts.</summary>
public sealed partial class Player : Entity
{
    /// <summary>The standing shape.</summary>
    public BoxCollider? myNormalCollider;

    /// <summary>Glimmets carried: the throw ammunition.</summary>
    public int NumGlimmets = 15;

    public int NumCoins;

    public override bool IsPlayer => true;

    public bool HasEnoughGlimmets(int n) => throw new NotImplementedException();

    public void DecrementGlimmets(int amount) => throw new NotImplementedException();

    public void KillPet() => throw new NotImplementedException();
}
