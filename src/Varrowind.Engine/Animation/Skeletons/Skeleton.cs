using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Timing;

namespace Varrowind.Engine.Animation.Skeletons;

/// <summary>
/// Draws a rig as cut-out pieces and plays its clips on one track, by game time in the animation pass.
/// Facing left is the object's scale.x = -1, which mirrors the whole figure.
/// </summary>
/// <remarks>
/// A slot set to a name at run time draws that name's drawing of the variant the pose asks for: with "axe" in the
/// weapon slot, a pose of "sword_diag" draws "axe_diag". A cleared slot draws nothing until it is set again.
/// </remarks>
public sealed class Skeleton : Renderer
{
    private const float QuarterTurn = MathF.PI / 2;

    // Rotation turns about the pivot pixel's centre, half a pixel right of and below its corner.
    private static readonly Vector2 PixelCentre = new(0.5f, -0.5f);

    private readonly RigArt art;
    private readonly SlotOverride[] overrides;
    private readonly Sprite?[] sprites;
    private readonly Matrix3x2[] placements;
    private RigPose? shownPose;
    private bool stale = true;

    // An entry that has ended and may start the next clip, and the one whose playback is being stepped, which is
    // not handed out again until its step is over.
    private TrackEntry? spare;
    private TrackEntry? advancing;

    public Skeleton(Rig rig, RigArt art)
    {
        Rig = rig;
        this.art = art;
        overrides = new SlotOverride[rig.Slots.Count];
        sprites = new Sprite?[rig.Slots.Count];
        placements = new Matrix3x2[rig.Slots.Count];
        shownPose = rig.Clips.Count > 0 ? rig.Clips[0].Frames[0].Pose : null;
    }

    public Rig Rig { get; }

    public RigSkin? Skin { get; private set; }

    /// <summary>What track 0 plays, or null when it is clear.</summary>
    public TrackEntry? Current { get; private set; }

    public string? CurrentAnimationName => Current?.Name;

    /// <summary>An event of whatever entry plays, after the entry's own listeners.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>Each time a loop of any entry completes, or a one-shot ends.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>When any entry is replaced or cleared.</summary>
    public event Action<TrackEntry>? Ended;

    /// <exception cref="KeyNotFoundException">The rig has no skin of that name; the look stays as it was.</exception>
    public void SetSkin(string name)
    {
        if (!Rig.Skins.TryGetValue(name, out var skin))
            throw new KeyNotFoundException($"Rig {Rig.Name} has no skin \"{name}\"");
        Skin = skin;
        stale = true;
    }

    /// <summary>Makes a slot draw another drawing in every pose; false when the rig has no such slot.</summary>
    public bool SetAttachment(string slot, string attachment)
    {
        var index = Rig.FindSlot(slot);
        if (index < 0)
            return false;
        overrides[index] = new SlotOverride(attachment, VariantsOf(index, attachment));
        stale = true;
        return true;
    }

    /// <summary>Hides a slot in every pose until it is set again; false when the rig has no such slot.</summary>
    public bool ClearAttachment(string slot)
    {
        var index = Rig.FindSlot(slot);
        if (index < 0)
            return false;
        overrides[index] = SlotOverride.Cleared;
        stale = true;
        return true;
    }

    /// <summary>
    /// Plays a clip on track 0 from its start, ending what played before. An unknown clip is a fault and changes nothing.
    /// </summary>
    public TrackEntry? SetAnimation(string name, bool loop)
    {
        if (!Rig.ClipsByName.TryGetValue(name, out var clip))
        {
            Runtime.Current.Faults.Report($"Rig {Rig.Name} has no clip \"{name}\"");
            return null;
        }
        var entry = spare ?? new TrackEntry(this, clip, loop);
        if (entry == spare)
        {
            spare = null;
            entry.Restart(clip, loop);
        }
        var previous = Current;
        Current = entry;
        Show(clip.Frames[0].Pose);
        End(previous);
        return entry;
    }

    private void End(TrackEntry? ended)
    {
        if (ended is null)
            return;
        ended.RaiseEnded();
        if (ended != advancing)
            Retire(ended);
    }

    private void Retire(TrackEntry ended)
    {
        if (ended != Current)
            spare = ended;
    }

    public override Bounds WorldBounds
    {
        get
        {
            Refresh();
            var toWorld = Transform.LocalToWorld;
            Bounds? covered = null;
            for (var i = 0; i < sprites.Length; i++)
            {
                if (sprites[i] is not { } sprite)
                    continue;
                var matrix = placements[i] * toWorld;
                var topLeft = new Vector2(-sprite.Pivot.X, sprite.Pivot.Y);
                var bottomRight = topLeft + new Vector2(sprite.Width, -sprite.Height);
                var box = Bounds.FromCorners(
                    Vector2.Transform(topLeft, matrix),
                    Vector2.Transform(bottomRight, matrix)
                );
                covered = covered is { } sofar ? sofar.Union(box) : box;
            }
            var origin = new Vector2(toWorld.M31, toWorld.M32);
            return covered ?? new Bounds(origin, origin);
        }
    }

    public override void Draw(DrawContext context)
    {
        Refresh();
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < sprites.Length; i++)
            if (sprites[i] is { } sprite)
                context.DrawSprite(sprite, placements[i] * toWorld, Tint, Flash);
    }

    protected internal override void Animate()
    {
        if (Current is not { } entry)
            return;
        advancing = entry;
        try
        {
            entry.Advance(Time.DeltaTime);
        }
        finally
        {
            advancing = null;
        }
        if (entry != Current)
            Retire(entry);
        if (Current is { } playing)
            Show(playing.Clip.Frames[playing.FrameIndex].Pose);
    }

    internal void RaiseEvent(TrackEntry entry, RigEvent raised) => Event?.Invoke(entry, raised);

    internal void RaiseCompleted(TrackEntry entry) => Completed?.Invoke(entry);

    internal void RaiseEnded(TrackEntry entry) => Ended?.Invoke(entry);

    private void Show(RigPose pose)
    {
        if (pose == shownPose)
            return;
        shownPose = pose;
        stale = true;
    }

    private void Refresh()
    {
        if (!stale)
            return;
        stale = false;
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = null;
            if (shownPose?.Pieces[i] is not { } piece || Attachment(i, piece.Attachment) is not { } name)
                continue;
            sprites[i] = Skin is { } skin && Rig.RecolouredSlots[i] ? art.Find(name, skin) : art.Find(name);
            var landing = Rig.Slots[i].Rest + piece.Offset;
            placements[i] =
                Matrix3x2.CreateTranslation(-PixelCentre)
                * Matrix3x2.CreateRotation(-piece.QuarterTurns * QuarterTurn)
                * Matrix3x2.CreateTranslation(PixelCentre + new Vector2(landing.X, -landing.Y));
        }
    }

    private string? Attachment(int slot, string posed)
    {
        var chosen = overrides[slot];
        if (chosen.IsCleared)
            return null;
        if (chosen.Variants?.GetValueOrDefault(posed) is { } variant)
            return variant;
        if (slot == Rig.SkinHeadSlot && Skin is { } skin)
            return skin.Head;
        return posed;
    }

    // Worked out once when a slot is set, so that showing a pose builds no names.
    private Dictionary<string, string> VariantsOf(int slot, string attachment)
    {
        var variants = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pose in Rig.Poses.Values)
        {
            if (pose.Pieces[slot] is not { } piece)
                continue;
            var split = piece.Attachment.LastIndexOf('_');
            variants[piece.Attachment] = split < 0 ? attachment : attachment + piece.Attachment[split..];
        }
        return variants;
    }

    /// <summary>What the game has put in a slot: nothing (follow the poses), a drawing's variants, or cleared.</summary>
    private readonly record struct SlotOverride(string? Name, Dictionary<string, string>? Variants)
    {
        public static readonly SlotOverride Cleared = new("", null);

        public bool IsCleared => Name is { Length: 0 };
    }
}
