using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.UI.Hud;

// The player's own places for the buttons of each layout, kept in the save slot by layout and button name.
public sealed partial class UIGameHUD
{
    private readonly List<UIElementDragger> draggers = [];

    /// <summary>The customisation panel's own part: its label and its Done.</summary>
    public UICustomizeControlsPopupHelper? CustomizeControlsPopupHelper { get; private set; }

    /// <summary>Keeps the places of the current layout's moved buttons; a save is asked for in any case.</summary>
    public void SaveCurrentControlLayout()
    {
        if (ControlButtons is null)
            return;
        if (GameManager.Me is { } game && TakeCurrentLayout(out var layout) is { } parent)
        {
            var anyMoved = false;
            foreach (var dragger in Draggers(parent))
            {
                if (!dragger.IsDirty)
                    continue;
                game.SetCustomLayoutButtonPos(layout, dragger.SceneObject.Name, dragger.GetPosition());
                anyMoved = true;
            }
            if (anyMoved)
                game.SetCustomControlLayoutSet(layout, true);
        }
        DataManager.Me?.Save(true);
    }

    /// <summary>Puts the current layout's buttons where the player left them; one never moved keeps its place.</summary>
    public void RestoreCurrentControlLayout()
    {
        if (ControlButtons is null)
            return;
        if (
            GameManager.Me is not { } game
            || TakeCurrentLayout(out var layout) is not { } parent
            || !game.HasCustomControlLayoutSet(layout)
        )
            return;
        foreach (var dragger in Draggers(parent))
            dragger.SetPosition(game.GetCustomLayoutButtonPos(layout, dragger.SceneObject.Name));
    }

    /// <summary>Brings the current layout back to its built-in places and forgets the player's; a save is asked for.</summary>
    public void ResetCurrentControlLayout()
    {
        if (ControlButtons is null)
            return;
        if (GameManager.Me is { } game && TakeCurrentLayout(out var layout) is { } parent)
        {
            game.SetCustomControlLayoutSet(layout, false);
            foreach (var dragger in Draggers(parent))
            {
                dragger.ResetToStartPos();
                if (game.GetCustomLayoutButtonPos(layout, dragger.SceneObject.Name) != default)
                    game.SetCustomLayoutButtonPos(layout, dragger.SceneObject.Name, default);
            }
        }
        DataManager.Me?.Save(true);
    }

    /// <summary>The stored layout's child becomes the current one, none when the layout has no child.</summary>
    private SceneObject? TakeCurrentLayout(out ControlLayoutTypes layout)
    {
        layout = GameManager.Me?.ControlLayoutType ?? ControlLayoutTypes.RadialDefault;
        CurrentControlsLayoutParent = Utils.FindGameObjectSingleDepth(ControlButtons, layout.ToString());
        return CurrentControlsLayoutParent;
    }

    /// <summary>In hierarchy order, also while the controls are hidden, so that a level starts with its places.</summary>
    private List<UIElementDragger> Draggers(SceneObject layout)
    {
        draggers.Clear();
        layout.GetComponentsInChildren(draggers, includeInactive: true);
        return draggers;
    }
}
