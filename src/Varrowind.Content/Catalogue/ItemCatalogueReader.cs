/*
 * Turns the text of the item catalogue into typed lists of skins, weapons and abilities. Load
 * reads the file and passes its text to Parse, which walks the top-level lists and gives each to
 * one shared Reader. The Reader creates an item per entry, sets its public fields by reflection,
 * converting each value by the field's declared type, and then checks the finished item. The first
 * mistake throws a ContentException, so a caller gets a whole catalogue or none.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Varrowind.Engine.Assets;
using Varrowind.Gameplay.Game;
using YamlDotNet.RepresentationModel;

namespace Varrowind.Content.Catalogue;

/// <summary>
/// Reads items.yaml: lists of skins, weapons and abilities whose fields are named as the items' own. A field left out
/// keeps the item's default; every mistake is reported with the file and the line.
/// </summary>
public static class ItemCatalogueReader
{
    public const string FileName = "items.yaml";

    private const string SkinsList = "skins";
    private const string WeaponsList = "weapons";
    private const string AbilitiesList = "abilities";

    /// <summary>Reads the catalogue of a content folder, named in errors as "content/items.yaml".</summary>
    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public static ItemCatalogue Load(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FileName);
        var file = "content/" + FileName;
        if (!File.Exists(path))
            throw new ContentException(file, 1, "the catalogue is missing");
        return Parse(file, File.ReadAllText(path));
    }

    /// <exception cref="ContentException">The text is not a well-formed catalogue.</exception>
    public static ItemCatalogue Parse(string file, string text)
    {
        var root = YamlText.Root(file, text);
        if (root is not YamlMappingNode lists)
            throw Error(file, root, $"expected the lists {SkinsList}, {WeaponsList} and {AbilitiesList}");

        // One Reader serves the three lists, so its record of identifiers lasts for the whole
        // parse.
        var reader = new Reader(file);
        var skins = new List<BuyableSkin>();
        var weapons = new List<BuyableWeapon>();
        var abilities = new List<BuyableAbility>();
        // The lists may come in any order, and one that is left out simply stays empty.
        foreach (var (key, value) in lists.Children)
        {
            switch (Scalar(file, key, "a list's name"))
            {
                case SkinsList:
                    reader.ReadList(value, SkinsList, ItemIds.SkinKind, skins);
                    break;
                case WeaponsList:
                    reader.ReadList(value, WeaponsList, ItemIds.WeaponKind, weapons);
                    break;
                case AbilitiesList:
                    reader.ReadList(value, AbilitiesList, ItemIds.AbilityKind, abilities);
                    break;
                // A misspelt list name stops the load; otherwise its items would silently go
                // missing.
                case var other:
                    throw Error(file, key, $"unknown list \"{other}\"");
            }
        }
        return new ItemCatalogue(
            new ListSkins { Skins = [.. skins] },
            new ListWeapons { Weapons = [.. weapons] },
            new ListAbilities { Abilities = [.. abilities] }
        );
    }

    /// <summary>
    /// Fails on a list or a mapping, and never returns null. Quotes make no difference to the
    /// result, so a quoted "true" still reads as a bool.
    /// </summary>
    private static string Scalar(string file, YamlNode node, string what) =>
        node is YamlScalarNode { Value: { } value } ? value : throw Error(file, node, $"{what} must be a single value");

    private static ContentException Error(string file, YamlNode node, string problem) =>
        new(file, (int)node.Start.Line, problem);

    /// <summary>One file's items, with the identifiers seen so far.</summary>
    private sealed class Reader(string file)
    {
        /// <summary>
        /// Maps each identifier to the line where its item starts, for the message about a
        /// duplicate. The comparison is ordinal, so identifiers that differ only in case count as
        /// different.
        /// </summary>
        private readonly Dictionary<string, long> lines = new(StringComparer.Ordinal);

        public void ReadList<T>(YamlNode node, string name, string kind, List<T> items)
            where T : BuyableItem, new()
        {
            if (node is not YamlSequenceNode list)
                throw Error(file, node, $"{name} must be a list of items, as lines that begin with -");
            // Items are added in the order of the file, and that order is kept in the finished
            // catalogue.
            foreach (var entry in list)
                items.Add(ReadItem<T>(entry, kind));
        }

        private T ReadItem<T>(YamlNode node, string kind)
            where T : BuyableItem, new()
        {
            if (node is not YamlMappingNode fields)
                throw Error(file, node, "an item must be fields, written as name: value");
            // The item starts with its type's own defaults, and only the fields named in the file
            // are overwritten.
            var item = new T();
            foreach (var (key, value) in fields.Children)
            {
                var name = Scalar(file, key, "a field's name");
                // The match is case-sensitive and covers inherited public fields but not
                // properties. Renaming a field in an item class therefore changes the file format
                // too.
                var field =
                    typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw Error(file, key, $"\"{name}\" is not a field of {typeof(T).Name}");
                field.SetValue(item, Value(field.FieldType, name, value));
            }
            // Runs after the loop, so the checks don't depend on the order of the fields and cover
            // defaults as well as values from the file.
            Check(item, fields, kind);
            return item;
        }

        private void Check(BuyableItem item, YamlMappingNode fields, string kind)
        {
            // Tested before the prefix, so that an empty identifier gets its own message. There is
            // no useful value to point at, so the error names the line of the item.
            if (item.ItemId.Length == 0)
                throw Error(file, fields, $"the item has no {nameof(BuyableItem.ItemId)}");
            var id = At(fields, nameof(BuyableItem.ItemId));
            // The second test refuses a prefix with no name after it: for a kind "skin", the
            // identifier "skin." has 5 characters, which is 4 + 1.
            if (ItemIds.KindOf(item.ItemId) != kind || item.ItemId.Length == kind.Length + 1)
                throw Error(file, id, $"the identifier \"{item.ItemId}\" must be \"{kind}.\" and a name");
            if (lines.TryGetValue(item.ItemId, out var first))
                throw Error(file, id, $"\"{item.ItemId}\" is already the identifier of the item on line {first}");
            lines[item.ItemId] = fields.Start.Line;
            // A multiplier of 1 or more pays nothing at all, so the bonus must stay a fraction.
            if (item.CoinMultipler is < 0 or >= 1)
                throw Error(
                    file,
                    At(fields, nameof(BuyableItem.CoinMultipler)),
                    $"{nameof(BuyableItem.CoinMultipler)} must be from 0 to below 1"
                );
            // Both ends are allowed here, 0 for never and 1 for every time, whereas the coin
            // multiplier above must stay below 1.
            if (item.CritPercent is < 0 or > 1)
                throw Error(file, At(fields, nameof(BuyableItem.CritPercent)), "CritPercent is a chance, from 0 to 1");
            if (item.BonusSkinAbilityActivationChance is < 0 or > 1)
                throw Error(
                    file,
                    At(fields, nameof(BuyableItem.BonusSkinAbilityActivationChance)),
                    "BonusSkinAbilityActivationChance is a chance, from 0 to 1"
                );
        }

        /// <summary>The value of a field, or the item itself when the field was left out.</summary>
        private static YamlNode At(YamlMappingNode fields, string name) =>
            fields.Children.TryGetValue(new YamlScalarNode(name), out var value) ? value : fields;

        /// <summary>
        /// Picks the conversion by the exact field type and returns it boxed for SetValue. An item
        /// field of a new type needs a branch here before the file can set it.
        /// </summary>
        private object Value(Type type, string name, YamlNode node)
        {
            if (type == typeof(string))
                return Scalar(file, node, name);
            // Only the lower-case words pass; "True" and "yes" are errors.
            if (type == typeof(bool))
                return Scalar(file, node, name) switch
                {
                    "true" => true,
                    "false" => false,
                    var text => throw Error(file, node, $"{name} must be true or false, not \"{text}\""),
                };
            // Allows a sign but no decimal point, so "2.0" is refused. A number too large for an
            // int fails in the same way. The invariant culture makes the result the same on every
            // machine.
            if (type == typeof(int))
                return int.TryParse(
                    Scalar(file, node, name),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var whole
                )
                    ? whole
                    : throw Error(file, node, $"{name} must be a whole number");
            if (type == typeof(float))
                return Number(node, name);
            if (type == typeof(Vector3))
            {
                var xyz = Numbers(node, name, 3);
                return new Vector3(xyz[0], xyz[1], xyz[2]);
            }
            if (type == typeof(Vector2[]))
                return Polygon(node, name);
            // Not a ContentException, because the file isn't at fault: the item class has a field
            // type that this method doesn't handle.
            throw new InvalidOperationException($"{name} is of a type the catalogue cannot hold: {type.Name}");
        }

        /// <summary>
        /// Takes a decimal point and an exponent, so "1e2" gives 100, but no thousands separators,
        /// so "1,5" is refused whatever the machine's culture.
        /// </summary>
        private float Number(YamlNode node, string name)
        {
            var text = Scalar(file, node, name);
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Error(file, node, $"{name} must be a number, not \"{text}\"");
        }

        /// <summary>
        /// The count must match exactly. The sample in the message follows it: [a, b] for 2 and [a,
        /// b, c] for 3.
        /// </summary>
        private float[] Numbers(YamlNode node, string name, int count)
        {
            if (node is not YamlSequenceNode { Children.Count: var found } list || found != count)
                throw Error(file, node, $"{name} must be {count} numbers, written [a, b{(count > 2 ? ", c" : "")}]");
            return [.. list.Children.Select(n => Number(n, name))];
        }

        /// <summary>
        /// Each corner is read as a pair of its own, so [[0, 0], [8, 0], [0, 8]] gives three
        /// vectors, and a bad corner is reported on its own line under the field's name.
        /// </summary>
        private Vector2[] Polygon(YamlNode node, string name)
        {
            const int fewestCorners = 3;
            if (node is not YamlSequenceNode { Children.Count: >= fewestCorners } corners)
                throw Error(file, node, $"{name} must be at least {fewestCorners} corners, written [[x, y], ...]");
            return
            [
                .. corners.Children.Select(corner =>
                {
                    var xy = Numbers(corner, name, 2);
                    return new Vector2(xy[0], xy[1]);
                }),
            ];
        }
    }
}
