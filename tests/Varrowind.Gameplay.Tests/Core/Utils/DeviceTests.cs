/*
 * Checks two helpers that depend on scene managers: whether the device counts as mobile, and
 * selecting a widget. Each test creates the manager that the helper consults before calling it.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Core.StaticHelpers;

public sealed class DeviceTests
{
    /// <summary>
    /// Emulation counts only inside the editor: a desktop build with the flag set is still not
    /// mobile. A phone is mobile with both flags off.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Desktop, false, true, false)]
    [InlineData(DevicePlatform.Desktop, true, true, true)]
    [InlineData(DevicePlatform.Desktop, true, false, false)]
    [InlineData(DevicePlatform.Android, false, false, true)]
    [InlineData(DevicePlatform.IPhone, false, false, true)]
    public void A_phone_is_mobile_and_so_is_the_editor_while_it_stands_in_for_one(
        DevicePlatform platform,
        bool inEditor,
        bool emulate,
        bool mobile
    )
    {
        using var game = new UtilsGame();
        new SceneObject("Platform").With(
            new PlatformManager
            {
                Device = DeviceFacts.Unknown with { Platform = platform },
                IsRunningInEditor = inEditor,
                EmulateMobileDeviceOnEditor = emulate,
            }
        );

        Assert.Equal(mobile, Utils.IsMobileDevice);
    }

    [Fact]
    public void Selecting_the_selected_widget_again_tells_it_anew()
    {
        using var game = new UtilsGame();
        new SceneObject("Events").With(new EventSystem());
        var button = new SceneObject("Button").With(new SelectionSpy(), out var spy);

        Utils.SetUISelectedGameObject(button);
        Utils.SetUISelectedGameObject(button);
        // Null is ignored and does not clear the selection: no second deselect is heard, and the
        // button stays selected.
        Utils.SetUISelectedGameObject(null);

        // The first call gives one select; the repeated one deselects and selects again, so that
        // the widget reacts anew.
        Assert.Equal(["select", "deselect", "select"], spy.Heard);
        Assert.Equal(button, EventSystem.Current?.Selected);
    }

    /// <summary>
    /// Writes down the selection calls in the order they arrive, since the final selection alone
    /// would not show the repeat.
    /// </summary>
    private sealed class SelectionSpy : Component, ISelectHandler, IDeselectHandler
    {
        public List<string> Heard { get; } = [];

        public void OnSelect() => Heard.Add("select");

        public void OnDeselect() => Heard.Add("deselect");
    }
}
