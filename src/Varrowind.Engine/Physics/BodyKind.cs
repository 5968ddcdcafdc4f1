namespace Varrowind.Engine.Physics;

/// <summary>How a body moves.</summary>
public enum BodyKind
{
    /// <summary>Falls, spins, bounces and comes to rest on static geometry.</summary>
    Dynamic,

    /// <summary>Moves by its velocity alone; nothing stops it. Dynamic bodies rest on it as on static geometry.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
