/*
 * Checks that an object with DisableOnActive goes inactive on waking unless both its own skip flag
 * and the platform's editor flag are set; either one alone is not enough.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Tests.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Lifetime;

public sealed class DisableOnActiveTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void An_object_switches_itself_off_when_it_wakes_unless_the_editor_is_told_to_keep_it(
        bool skipInEditor,
        bool inEditor,
        bool staysOn
    )
    {
        using var scene = new ProjectileScene();
        // Must exist before the held object, which decides as it is added; no frame runs before
        // the check.
        new SceneObject("Platform").With(new PlatformManager { IsRunningInEditor = inEditor });
        var held = new SceneObject("Held").With(new DisableOnActive { SkipDisableInEditor = skipInEditor });
        Assert.Equal(staysOn, held.ActiveSelf);
    }
}
