namespace Varrowind.Content.Pets;

/// <summary>The addresses of the pets that skins bring.</summary>
public static class PetAddresses
{
    /// <summary>A little owl that keeps its distance and shoots sparks at what it sees.</summary>
    public const string Owl = "Pets/Owl";

    /// <summary>A horned imp that bites the enemies that come near.</summary>
    public const string Imp = "Pets/Imp";

    /// <summary>A living ember that throws slow, heavy fireballs.</summary>
    public const string Cinder = "Pets/Cinder";

    /// <summary>What a pet's shots are.</summary>
    public const string OwlSpark = "Projectiles/OwlSpark";

    public const string CinderFireball = "Projectiles/CinderFireball";
}
