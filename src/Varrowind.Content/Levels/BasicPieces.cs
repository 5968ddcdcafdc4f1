namespace Varrowind.Content.Levels;

/// <summary>The pieces of every level: signs, checkpoints and named points.</summary>
internal static class BasicPieces
{
    public static readonly ThingKind[] Kinds =
    [
        // A sign post with its words; "\n" in the text starts a new line. On a phone or tablet the touch words
        // show instead, where the sign names a control.
        new("sign", ["text"], ["touch"], [])
        {
            Group = LevelBuilder.SignsGroup,
            Build = site => LevelProps.Sign(site.Cell, SignText(site.Thing)),
        },
        // A checkpoint whose hero comes back at another place than its own.
        new("checkpoint", [], ["spawn"], ["spawn"]) { Single = true },
        // A named place that other entries point at.
        new("point", [], ["name"], []) { Single = true },
    ];

    /// <summary>The words for the controls of the device in use.</summary>
    private static string SignText(LevelThing sign) =>
        (Gameplay.Core.Utils.IsMobileDevice ? sign["touch"] : null) ?? sign["text"] ?? "";
}
