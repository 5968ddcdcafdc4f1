using System.Numerics;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Game;

// The option keys of the slot in use: volumes, graphics level, the touch controls and their custom layouts.
public sealed partial class GameManager
{
    /// <summary>The touch-control layouts; the member name names the display's child and keys the saved positions.</summary>
    public enum ControlLayoutTypes
    {
        RadialDefault = 0,
        RadialSmall = 1,
        SquareDefault = 2,
        SquareSmall = 3,
        ConsoleDefault = 4,
        ConsoleSmall = 5,
    }

    /// <summary>MB of system memory taken when the device does not tell its own.</summary>
    public const int DefaultSystemMemorySize = 4000;

    /// <summary>Below this many MB a mobile device gets a lower graphics level.</summary>
    private const int LowMemoryMB = 1300;

    /// <summary>Below this many MB that level is the lowest.</summary>
    private const int LowestMemoryMB = 1100;

    private const int LowestQuality = 1;
    private const int LowQuality = 2;
    private const int HighestQuality = 3;

    /// <summary>The device's system memory in MB, read when the manager wakes.</summary>
    public int cachedSystemMemorySize = DefaultSystemMemorySize;

    private float sfxVolCached;
    private bool isSfxVolCacheSet;

    /// <summary>Music volume, 0 to 1.</summary>
    public float MusicVol
    {
        get => GetFloat("Options.Music.Vol", 1);
        set => SetFloat("Options.Music.Vol", value);
    }

    public bool MusicOn => MusicVol > 0;

    /// <summary>Sound-effect volume, 0 to 1, kept in memory from the first read or write.</summary>
    public float SFXVol
    {
        get
        {
            if (!isSfxVolCacheSet)
            {
                sfxVolCached = GetFloat("Options.SFX.Vol", 1);
                isSfxVolCacheSet = true;
            }
            return sfxVolCached;
        }
        set
        {
            sfxVolCached = value;
            isSfxVolCacheSet = true;
            SetFloat("Options.SFX.Vol", value);
        }
    }

    public bool SFXOn => SFXVol > 0;

    /// <summary>Graphics level, 1 to 3; by default the device's.</summary>
    public int GraphicsQuality
    {
        get => GetInt("Options.Graphics.Quality", GetDefaultQualityLevel());
        set => SetInt("Options.Graphics.Quality", value);
    }

    /// <summary>On-screen control opacity, 0 to 1.</summary>
    public float ControlsOpacity
    {
        get => GetFloat("Options.Controls.Opacity", 1);
        set => SetFloat("Options.Controls.Opacity", value);
    }

    /// <summary>The touch-control layout; by default the small radial one on a tablet, the radial one elsewhere.</summary>
    public ControlLayoutTypes ControlLayoutType
    {
        get =>
            (ControlLayoutTypes)GetInt(
                "Controller.Type",
                (int)(
                    PlatformManager.Me is { IsTabletDevice: true }
                        ? ControlLayoutTypes.RadialSmall
                        : ControlLayoutTypes.RadialDefault
                )
            );
        set => SetInt("Controller.Type", (int)value);
    }

    /// <summary>What the device says of its memory, in MB; the default when it says nothing.</summary>
    private static int ReadSystemMemorySize() =>
        PlatformManager.Me?.Device.SystemMemoryMB is > 0 and var memoryMB ? memoryMB : DefaultSystemMemorySize;

    /// <summary>A mobile device with little memory gets 1 or 2; every other device 3.</summary>
    public int GetDefaultQualityLevel()
    {
        if (!Utils.IsMobileDevice || cachedSystemMemorySize >= LowMemoryMB)
            return HighestQuality;
        return cachedSystemMemorySize < LowestMemoryMB ? LowestQuality : LowQuality;
    }

    /// <summary>Whether the player moved the buttons of that layout.</summary>
    public bool HasCustomControlLayoutSet(ControlLayoutTypes layout) =>
        GetBool(Key($"Has.Custom.Layout.{layout}"), false);

    public void SetCustomControlLayoutSet(ControlLayoutTypes layout, bool isSet) =>
        SetBool(Key($"Has.Custom.Layout.{layout}"), isSet);

    /// <summary>The button's saved place in the layout; (0, 0) when none is saved.</summary>
    public Vector2 GetCustomLayoutButtonPos(ControlLayoutTypes layout, string buttonName) =>
        GetVector2(Key($"Custom.Layout.{layout}.{buttonName}"), Vector2.Zero);

    public void SetCustomLayoutButtonPos(ControlLayoutTypes layout, string buttonName, Vector2 position) =>
        SetVector2(Key($"Custom.Layout.{layout}.{buttonName}"), position);
}
