namespace Varrowind.Content.Pieces.Devices;

/// <summary>One of the three keys: the item the hero carries, the tag he knows its pickup by, and its pictures.</summary>
internal sealed record KeyColour(string Name, string ItemId, string Tag, string Sprite)
{
    public static readonly KeyColour Gold = new("gold", "item.key", "Key", "key");
    public static readonly KeyColour Blue = new("blue", "item.key.blue", "KeyBlue", "key_blue");
    public static readonly KeyColour Red = new("red", "item.key.red", "KeyRed", "key_red");

    public static readonly KeyColour[] All = [Gold, Blue, Red];

    /// <summary>The lock that this key opens, shut and opened.</summary>
    public string LockSprite => "lock_" + Name;

    public string OpenLockSprite => "lock_" + Name + "_open";

    /// <summary>The colour that a level entry names; gold when it names none.</summary>
    public static KeyColour? Named(string? name) =>
        name is null ? Gold : All.FirstOrDefault(colour => colour.Name == name);
}
