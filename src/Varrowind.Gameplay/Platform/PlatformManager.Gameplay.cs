namespace Varrowind.Gameplay.Platform;

// Switches of the game's rules and of the engine.
public partial class PlatformManager
{
    /// <summary>Frames a second aimed at during play.</summary>
    public int applicationFramerate = 60;

    /// <summary>Which ground probe the actors and moving platforms use.</summary>
    public bool useNewRaycastMovement = true;

    /// <summary>Checkpoints are hidden on Hard and Ultra Hard.</summary>
    public bool HideCheckpointsInHardModes = true;

    /// <summary>On Easy, touching an enemy hurts only when that enemy says so.</summary>
    public bool shouldEasyModeIgnoreDamageOnContact = false;

    /// <summary>The hero is invincible while dashing, whatever the skin.</summary>
    public bool canDodgeWhileDashing = false;

    /// <summary>A level's object groups are flattened when its play starts.</summary>
    public bool shouldFlattenLevelObjects = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public float knockbackStunDuration = 0;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool showDashControlButton = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool shouldUnloadUnusedAssets = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool useCloudSavePackage = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public int numDaysToShowLocalNotification = 2;

    public int ApplicationFramerate => applicationFramerate;

    public bool UseNewRaycastMovement => useNewRaycastMovement;

    public bool ShouldEasyModeIgnoreDamageOnContact => shouldEasyModeIgnoreDamageOnContact;

    public bool CanDodgeWhileDashing => canDodgeWhileDashing;

    public bool ShouldFlattenLevelObjects => shouldFlattenLevelObjects;

    private static IEnumerable<RemoteSetting> GameplaySettings() =>
        [
            RemoteSetting.Int("prop_applicationFramerate", m => ref m.applicationFramerate),
            RemoteSetting.Bool("prop_use_new_raycast_movement", m => ref m.useNewRaycastMovement),
            RemoteSetting.Bool("prop_HideCheckpointsInHardModes", m => ref m.HideCheckpointsInHardModes),
            RemoteSetting.Bool(
                "prop_should_easy_mode_ignore_damage_on_contact",
                m => ref m.shouldEasyModeIgnoreDamageOnContact
            ),
            RemoteSetting.Bool("prop_can_dodge_while_dashing", m => ref m.canDodgeWhileDashing),
            RemoteSetting.Bool("prop_should_flatten_level_objects", m => ref m.shouldFlattenLevelObjects),
            RemoteSetting.Float("prop_knockback_stun_duration", m => ref m.knockbackStunDuration),
            RemoteSetting.Bool("prop_show_dash_control_button", m => ref m.showDashControlButton),
            RemoteSetting.Bool("prop_should_unload_unused_assets", m => ref m.shouldUnloadUnusedAssets),
            RemoteSetting.Bool("prop_use_cloud_save_package", m => ref m.useCloudSavePackage),
            RemoteSetting.Int("prop_num_days_to_show_local_notification", m => ref m.numDaysToShowLocalNotification),
        ];
}
