using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Platform.Visibility;

/// <summary>
/// Switches its object's collider off while the heads-up display's control-layout chooser is open, so that nothing
/// behind the chooser takes its touches. It looks on its first frame and then once a second of real time, also
/// while the game is paused.
/// </summary>
public sealed class HideIfControlPopupIsVisible : Component
{
    public const float CheckSeconds = 1;

    public Collider? collider;
    public float timer;

    protected override void Start() => collider = GetComponent<Collider>();

    protected override void Update()
    {
        if (timer < 0)
            return;
        timer -= Time.UnscaledDeltaTime;
        if (timer >= 0)
            return;
        timer = CheckSeconds;
        if (UIGameHUD.Me is not { } hud || collider is null)
            return;
        var enabled = hud.ChooseControlLayoutPopup is not { ActiveSelf: true };
        if (collider.Enabled != enabled)
            collider.Enabled = enabled;
    }
}
