namespace Varrowind.Gameplay.Platform;

/// <summary>A remote setting of the remote service's bool, int or float kind.</summary>
public sealed class RemoteSetting<T> : RemoteSetting
    where T : struct
{
    private readonly RemoteSettingField<T> field;

    internal RemoteSetting(string key, string fieldName, RemoteSettingField<T> field)
        : base(key, fieldName) => this.field = field;

    /// <summary>The field itself: the remote update reads it as the fallback and writes the fetched value.</summary>
    public ref T In(PlatformManager manager) => ref field(manager);

    public override object ValueIn(PlatformManager manager) => In(manager);
}
