namespace Varrowind.Content.Pieces.Loot;

/// <summary>The pool addresses of what bursts out of crates, enemies and devices.</summary>
public static class LootAddresses
{
    public const string Coin = "Loot/Coin";
    public const string Glimmet = "Loot/Glimmet";
    public const string GlimmetPhysics = "Items/GlimmetPhysics";
    public const string Heart = "Loot/Heart";
    public const string Splinter = "Loot/Splinter";
    public const string Plank = "Loot/Plank_Fragment";
    public const string PlainCrate = "Loot/Crate";
}
