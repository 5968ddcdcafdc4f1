using Varrowind.Engine.Services.Remote;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Platform;

// The remote update: once a second until the remote settings have arrived, then once, and never again.
public partial class PlatformManager
{
    /// <summary>Game seconds between two looks for the remote settings.</summary>
    private const float RemoteSettingsCheckSeconds = 1;

    public float remoteSettingsCheckTime;
    public bool hasCheckedRemoteSettings;

    /// <summary>The first remote update of the run has happened.</summary>
    public bool remoteSettingsChangedOnce;

    /// <summary>Reads every setting from the service, its current value the fallback, and tells who depends on them.</summary>
    public void HandleRemoteUpdate(IRemoteConfigService service)
    {
        foreach (var setting in RemoteSettings)
            switch (setting)
            {
                case RemoteSetting<bool> flag:
                    flag.In(this) = service.GetBool(flag.Key, flag.In(this));
                    break;
                case RemoteSetting<int> whole:
                    whole.In(this) = service.GetInt(whole.Key, whole.In(this));
                    break;
                case RemoteSetting<float> number:
                    number.In(this) = service.GetFloat(number.Key, number.In(this));
                    break;
            }
        UI.Menus.UIMainMenu.Me?.OnRemoteSettingsChanged();
        UI.Shop.UIShop.Me?.OnRemoteSettingsChanged();
        if (remoteSettingsChangedOnce)
            return;
        SetAdThrottleTimeFirstLevelOfTheDay();
        remoteSettingsChangedOnce = true;
    }

    protected override void Update()
    {
        if (hasCheckedRemoteSettings || Time.Now <= remoteSettingsCheckTime)
            return;
        remoteSettingsCheckTime = Time.Now + RemoteSettingsCheckSeconds;
        if (RemoteSettingsManager.Me is { IsRemoteSettingsUpdated: true, Service: { } service })
        {
            hasCheckedRemoteSettings = true;
            HandleRemoteUpdate(service);
        }
    }
}
