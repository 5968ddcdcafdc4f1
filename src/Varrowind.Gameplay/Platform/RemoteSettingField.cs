namespace Varrowind.Gameplay.Platform;

/// <summary>Reaches one setting's field of a platform manager, so that it can be read and overwritten in place.</summary>
public delegate ref T RemoteSettingField<T>(PlatformManager manager);
