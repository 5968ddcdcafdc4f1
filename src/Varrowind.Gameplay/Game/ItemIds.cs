namespace Varrowind.Gameplay.Game;

/// <summary>The catalogue identifiers that the code itself names; every other one is the catalogue's own.</summary>
public static class ItemIds
{
    public const string SkinKind = "Skin";
    public const string WeaponKind = "Weapon";
    public const string AbilityKind = "Ability";

    public const string DefaultSkin = "Skin.Default";
    public const string DefaultWeapon = "Weapon.BasicWoodenSword";
    public const string DefaultAbility = "Ability.BasicGlimmetThrow";

    /// <summary>The weapon of the main menu's attract-mode hero.</summary>
    public const string AttractWeapon = "Weapon.HeavyWoodenSword";

    public const string SecretEggSkin = "Skin.Secret.Egg";
    public const string SecretGlimmetSkin = "Skin.Secret.Glimmet";
    public const string SecretHammer = "Weapon.Secret.Hammer";

    /// <summary>The kind that an identifier begins with, up to its first point; empty when it has none.</summary>
    public static string KindOf(string itemId) => itemId.IndexOf('.') is var point and > 0 ? itemId[..point] : "";
}
