/*
 * Turns the children of a named container into world buttons. Initialize decides which can be
 * used, dims the others and binds each click to ButtonChooseWorld, which hands the number to
 * GameManager and then control to the home screen state. Locks are worked out only in Initialize,
 * so a newly reached world opens when it next runs.
 */
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>The worlds of the story, one button each; a world not yet reached is dimmed and cannot be chosen.</summary>
public sealed class UIWorldSelection : UIScreenBase
{
    public const string ButtonContainerName = "ButtonContainer";
    public const string ImageName = "Image";
    public const string MissingContainerError = "Button container cannot be null";

    /// <summary>The opacity of a world's picture while it cannot be chosen.</summary>
    public const float LockedAlpha = 0.2f;

    public static UIWorldSelection? Me => Runtime.Current.Singletons.Get<UIWorldSelection>();

    public override bool CurrentScreenHasBackButton => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        if (GetChildGo(ButtonContainerName) is not { } container)
        {
            Log.Error(MissingContainerError);
            return;
        }
        var game = GameManager.Me;
        var unlockAll = SettingsManager.Me is { UnlockAllLevels: true };
        var children = container.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Child order sets the number: child 0 is world 1, and a child without a Button still
            // uses one up. Being local to the loop body, it gives each click handler its own
            // value.
            var world = i + 1;
            // Without a GameManager, only world 1 is usable unless UnlockAllLevels is set.
            var usable = unlockAll || world == 1 || (game?.IsWorldUnlocked(world) ?? false);
            if (child.SceneObject.GetComponent<Button>() is not { } button)
                continue;
            button.Interactable = usable;
            if (Core.Utils.FindGameObject(child.SceneObject, ImageName)?.GetComponent<Image>() is { } image)
                image.Color = image.Color.WithAlpha(usable ? 1 : LockedAlpha);
            // Keeps a repeated Initialize from stacking handlers, which would run the choice
            // several times per click.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => ButtonChooseWorld(world));
        }
    }

    public void ButtonChooseWorld(int worldNumber)
    {
        UIManager.Me?.PlayButtonClickSound();
        GameManager.Me?.SetWorldNumber(worldNumber);
        GameStateHomeScreen.Me?.OnWorldSelected();
    }
}
