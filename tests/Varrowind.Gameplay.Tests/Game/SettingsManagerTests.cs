/*
 * Checks that SettingsManager resets its public fields in its first frame, apart from a short
 * list, and when it forces interstitial ads. The first test goes through the fields by reflection,
 * so a newly added public field is covered without a change here. Both tests enter a runtime of
 * their own, because the static members depend on the manager that has joined a scene.
 */
using System.Reflection;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Game;

public sealed class SettingsManagerTests
{
    private static readonly FieldInfo[] Fields = typeof(SettingsManager).GetFields(
        BindingFlags.Public | BindingFlags.Instance
    );

    /// <summary>
    /// Fields that must come through the first frame with their values; any other public field has
    /// to end as false or an empty string.
    /// </summary>
    private static readonly string[] Kept =
    [
        nameof(SettingsManager.OverrideOrthoSize),
        nameof(SettingsManager.TestJsonComparisonFunctionData1),
        nameof(SettingsManager.TestJsonComparisonFunctionData2),
    ];

    [Fact]
    public void The_first_frame_clears_every_switch_a_template_set_and_keeps_the_size_and_the_test_data()
    {
        var runtime = new Runtime(new LayerTable("Default"));
        using var scope = runtime.Enter();
        var settings = new SettingsManager();
        foreach (var field in Fields)
            field.SetValue(settings, field.FieldType == typeof(bool) ? true : Sample(field));
        // Joining the scene sets Me but clears nothing yet; only the step below does.
        new SceneObject("Settings").With(settings);
        Assert.Same(settings, SettingsManager.Me);
        Assert.True(settings.GodMode);

        runtime.Step(1.0 / 60);

        // A field that is not a bool is compared with "", so an int left out of Kept would be
        // reported here as well.
        var left = Fields
            .Where(f =>
                !Kept.Contains(f.Name) && !Equals(f.GetValue(settings), f.FieldType == typeof(bool) ? false : "")
            )
            .Select(f => f.Name);
        Assert.Empty(left);
        foreach (var field in Fields.Where(f => Kept.Contains(f.Name)))
            Assert.Equal(Sample(field), field.GetValue(settings));
        Assert.Empty(runtime.Faults.Messages);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void Interstitials_are_forced_only_with_debug_popup_mode_and_the_switch(
        bool debugPopupMode,
        bool showAlways,
        bool forced
    )
    {
        var runtime = new Runtime(new LayerTable("Default"));
        using var scope = runtime.Enter();
        // With no manager in a scene the static property answers false.
        Assert.False(SettingsManager.ForceShowInterstitialAds);
        var settings = new SettingsManager();
        new SceneObject("Settings").With(settings);
        runtime.Step(1.0 / 60);

        // Set after the first step, which would otherwise clear both switches.
        settings.DebugPopupModeOn = debugPopupMode;
        settings.ShowInterstitialAdsAlways = showAlways;

        Assert.Equal(forced, SettingsManager.ForceShowInterstitialAds);
    }

    /// <summary>
    /// Using the field's name as its value gives each text field a different one, so a mix-up
    /// between two fields would show.
    /// </summary>
    private static object Sample(FieldInfo field) => field.FieldType == typeof(int) ? 150 : field.Name;
}
