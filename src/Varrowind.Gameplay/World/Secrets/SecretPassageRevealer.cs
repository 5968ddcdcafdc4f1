/*
 * Shows a HUD message on the hero's first entry into the trigger, remembered in a flag on the
 * component.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.World.Secrets;

/// <summary>Says "Secret Passage!" the first time the hero walks into it.</summary>
public sealed class SecretPassageRevealer : Component
{
    public const string Message = "Secret Passage!";

    private const float MessageSeconds = 2;

    private bool isFirstEntry = true;

    protected override void OnTriggerEnter(Collider other)
    {
        // Without a HUD the flag stays set, so a later entry can still show the message.
        if (!isFirstEntry || !Utils.IsPlayer(other) || UIGameHUD.Me is not { } hud)
            return;
        isFirstEntry = false;
        hud.ShowMessageText(Message, MessageSeconds);
    }
}
