/*
 * Registers itself as the instance behind Me and reports a back button; everything else,
 * Initialize included, is left to UIScreenBase.
 */
using Varrowind.Engine;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>A skin-choice screen with only its back button.</summary>
public sealed class UIChooseSkin : UIScreenBase
{
    public static UIChooseSkin? Me => Runtime.Current.Singletons.Get<UIChooseSkin>();

    public override bool CurrentScreenHasBackButton => true;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
