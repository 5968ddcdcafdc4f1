using System.Numerics;

namespace Varrowind.Engine.Animation.Rigs;

/// <summary>
/// A cut-out skeleton as read from a rig file: slots in draw order, poses, clips of poses and skins.
/// Pixels throughout, x right and y down, with the origin between the feet and the figure facing right.
/// </summary>
public sealed class Rig
{
    private readonly Dictionary<string, int> slotsByName;

    internal Rig(
        string name,
        IReadOnlyList<RigSlot> slots,
        Dictionary<string, int> slotsByName,
        IReadOnlyDictionary<string, Vector2> hands,
        IReadOnlyDictionary<string, RigSkin> skins,
        int skinHeadSlot,
        IReadOnlyList<bool> recolouredSlots,
        IReadOnlyDictionary<string, RigPose> poses,
        IReadOnlyList<RigClip> clips
    )
    {
        Name = name;
        Slots = slots;
        this.slotsByName = slotsByName;
        Hands = hands;
        Skins = skins;
        SkinHeadSlot = skinHeadSlot;
        RecolouredSlots = recolouredSlots;
        Poses = poses;
        Clips = clips;
        ClipsByName = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<RigSlot> Slots { get; }

    /// <summary>Where the hand is, from each arm attachment's pivot: the weapon is placed there.</summary>
    public IReadOnlyDictionary<string, Vector2> Hands { get; }

    public IReadOnlyDictionary<string, RigSkin> Skins { get; }

    /// <summary>The slot whose attachment a skin's head replaces, or -1.</summary>
    public int SkinHeadSlot { get; }

    /// <summary>By slot index: whether a skin's palette swaps recolour that slot.</summary>
    public IReadOnlyList<bool> RecolouredSlots { get; }

    public IReadOnlyDictionary<string, RigPose> Poses { get; }

    /// <summary>In the order the file lists them; the first is shown before any is played.</summary>
    public IReadOnlyList<RigClip> Clips { get; }

    public IReadOnlyDictionary<string, RigClip> ClipsByName { get; }

    /// <summary>The slot of that name or alias, or -1.</summary>
    public int FindSlot(string name) => slotsByName.GetValueOrDefault(name, -1);
}
