using System.Runtime.CompilerServices;

namespace Varrowind.Gameplay.Platform;

/// <summary>One remotely tunable setting: the key that the remote service knows it by, and the field it overwrites.</summary>
public abstract class RemoteSetting
{
    private protected RemoteSetting(string key, string field)
    {
        Key = key;
        Field = field;
    }

    /// <summary>The remote service's key, "prop_" and a name.</summary>
    public string Key { get; }

    /// <summary>The name of the platform manager's field that holds the setting.</summary>
    public string Field { get; }

    /// <summary>The setting's value in that manager, boxed: for lists of settings, not for play.</summary>
    public abstract object ValueIn(PlatformManager manager);

    // The field's name is read from the reach itself, "m => ref m.name", so that the two cannot disagree.
    public static RemoteSetting<bool> Bool(
        string key,
        RemoteSettingField<bool> of,
        [CallerArgumentExpression(nameof(of))] string reach = ""
    ) => new(key, FieldOf(reach), of);

    public static RemoteSetting<int> Int(
        string key,
        RemoteSettingField<int> of,
        [CallerArgumentExpression(nameof(of))] string reach = ""
    ) => new(key, FieldOf(reach), of);

    public static RemoteSetting<float> Float(
        string key,
        RemoteSettingField<float> of,
        [CallerArgumentExpression(nameof(of))] string reach = ""
    ) => new(key, FieldOf(reach), of);

    public override string ToString() => $"{Key} ({Field})";

    private static string FieldOf(string reach) => reach[(reach.LastIndexOf('.') + 1)..].Trim();
}
