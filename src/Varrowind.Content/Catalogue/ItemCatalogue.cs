using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Catalogue;

/// <summary>The catalogue as read from its file: the three lists, each in shop order.</summary>
public sealed record ItemCatalogue(ListSkins Skins, ListWeapons Weapons, ListAbilities Abilities);
