/*
 * Rewrites the label and world text on its own object once, on awakening, with the name the game
 * manager gives; text assigned later is not touched.
 */
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.UI.Story;

/// <summary>Puts the hero's name where its text, on the screen or in the world, says "{player}".</summary>
public sealed class ReplaceTextVariables : Component
{
    public const string PlayerVariable = "{player}";

    protected override void Awake()
    {
        // With no game manager yet, the placeholder stays on show, as nothing here tries again.
        if (GameManager.Me is not { } game)
            return;
        var name = game.GetPlayerName();
        if (GetComponent<Label>() is { } label)
            label.Text = Replaced(label.Text, name);
        if (GetComponent<WorldTextRenderer>() is { } text)
            text.Text = Replaced(text.Text, name);
    }

    /// <summary>
    /// Replaces every occurrence, matching case exactly: "{Player}" would stay as it is.
    /// </summary>
    private static string Replaced(string text, string name) =>
        text.Replace(PlayerVariable, name, StringComparison.Ordinal);
}
