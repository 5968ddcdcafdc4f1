namespace Varrowind.Gameplay.Core;

/// <summary>
/// What a component asks of the template it sits in, by the keys its code plays: the clips of the template's rig,
/// the sounds of the sound library and the pooled effects. Declared once on the class that asks, beside that code;
/// a class asks for what its bases ask for too. ./dev check builds every enemy template and reports what is missing.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class AsksAttribute : Attribute
{
    /// <summary>Clip names of the rig that the template draws with.</summary>
    public string[] Animations { get; set; } = [];

    /// <summary>Sound keys, as the sound library files them.</summary>
    public string[] Sounds { get; set; } = [];

    /// <summary>Pool addresses of effects.</summary>
    public string[] Effects { get; set; } = [];
}
