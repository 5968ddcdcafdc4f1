using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>How a character's skeleton plays its clips by key, for the hero, the enemies and the map's avatar.</summary>
public static class SkeletonClips
{
    public const string AttackPrefix = "Attack";
    public const string OnceSuffix = "NoLoop";
    public const string PlaySoundEvent = "PlaySound";

    /// <summary>Attacks and keys ending in "NoLoop" play once; every other clip loops.</summary>
    public static bool Loops(string key) =>
        !key.StartsWith(AttackPrefix, StringComparison.Ordinal) && !key.EndsWith(OnceSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Starts the clip unless it is already the current one, with the handler on its events; the started entry, or
    /// none.
    /// </summary>
    public static TrackEntry? Play(Skeleton skeleton, string key, Action<TrackEntry, RigEvent> events)
    {
        if (skeleton.CurrentAnimationName == key)
            return null;
        if (skeleton.SetAnimation(key, Loops(key)) is not { } entry)
            return null;
        entry.Event -= events;
        entry.Event += events;
        return entry;
    }

    /// <summary>A "PlaySound" event plays the sound that it names, if it names one.</summary>
    public static void PlaySound(RigEvent e)
    {
        if (e.Name == PlaySoundEvent && !string.IsNullOrEmpty(e.String))
            GameManager.PlaySound(e.String);
    }
}
