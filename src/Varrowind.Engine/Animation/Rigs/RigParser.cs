/*
 * Turns rig text into a Rig in two passes. The first walks the lines once: an unindented line is a
 * statement, and an indented one fills the pose most recently opened. Clip and event lines are
 * only stored then, and are resolved after the last line, clips first, so a clip may name a pose
 * written below it and an event a clip written below it. Lines that name slots do need the order
 * line above them, since names are looked up as they are read. The first problem ends the reading
 * with a ContentException that carries a line number.
 */
using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Assets;

namespace Varrowind.Engine.Animation.Rigs;

/// <summary>
/// Reads a rig file: one statement a line, '#' to the end of a line is a comment, and a pose's rows are indented under it.
/// <code>
/// order SLOT...                       slots in draw order, back to front
/// rest SLOT X,Y                       where a slot's pieces rest
/// alias SLOT NAME                     another name the game knows a slot by
/// hand ATTACHMENT X,Y                 the hand, from an arm attachment's pivot
/// skinhead SLOT                       the slot whose attachment a skin's head replaces
/// recolour SLOT...                    the slots that a skin's palette swaps recolour
/// skin NAME HEAD [KEY>KEY]...         a skin: its head attachment and its swaps, all at once
/// clip NAME POSE:MILLISECONDS...      stepped frames
/// event CLIP FRAME NAME [INT|WORD]    raised when playback enters a frame, counted from 1
/// pose NAME                           followed by rows: SLOT ATTACHMENT X,Y DEGREES (quarter turns, clockwise)
/// </code>
/// </summary>
public static class RigParser
{
    private const int MillisecondsPerSecond = 1000;
    private const int QuarterTurnDegrees = 90;
    private const int TurnsPerCircle = 4;

    /// <summary>
    /// The bare file name appears in error messages, and the name without its extension becomes the
    /// rig's name.
    /// </summary>
    public static Rig Load(string path) =>
        Parse(File.ReadAllText(path), Path.GetFileName(path), Path.GetFileNameWithoutExtension(path));

    /// <exception cref="ContentException">The text is not a well-formed rig.</exception>
    public static Rig Parse(string text, string file, string name) => new Reader(file).Read(text, name);

    /// <summary>
    /// Holds all that has been read so far, so each parse needs a new one.
    /// </summary>
    private sealed class Reader(string file)
    {
        private readonly List<RigSlot> slots = [];
        private readonly Dictionary<string, int> slotsByName = new(StringComparer.Ordinal);
        private readonly Dictionary<string, Vector2> rests = new(StringComparer.Ordinal);
        private readonly Dictionary<string, Vector2> hands = new(StringComparer.Ordinal);
        private readonly Dictionary<string, RigSkin> skins = new(StringComparer.Ordinal);
        private readonly Dictionary<string, RigPose> poses = new(StringComparer.Ordinal);
        /// <summary>
        /// Kept with their line numbers, so that a problem found after the last line is still
        /// reported where it was written.
        /// </summary>
        private readonly List<(int Line, string Name, string[] Frames)> clipLines = [];
        private readonly List<(int Line, string[] Words)> eventLines = [];
        private int skinHeadSlot = -1;
        /// <summary>
        /// Sized by the order line; until then no slot name resolves, so nothing indexes it while
        /// it is empty.
        /// </summary>
        private bool[] recoloured = [];
        /// <summary>
        /// The line that Fail reports, counted from 1. The later pass sets it back to each stored
        /// line.
        /// </summary>
        private int line;
        /// <summary>
        /// The piece array of the pose being read, shared with the RigPose already in the
        /// dictionary; null when an indented row has no pose to go to.
        /// </summary>
        private RigPiece?[]? openPose;

        public Rig Read(string text, string name)
        {
            var lines = text.Split('\n');
            for (line = 1; line <= lines.Length; line++)
            {
                var raw = lines[line - 1];
                var comment = raw.IndexOf('#');
                // Only the end is trimmed: that drops the carriage return of a Windows line ending
                // but keeps the indentation, which tells a pose row from a statement. A blank or
                // comment-only line is skipped before that test, so it does not close a pose.
                var content = (comment >= 0 ? raw[..comment] : raw).TrimEnd();
                if (content.Trim().Length == 0)
                    continue;
                var words = content.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                if (char.IsWhiteSpace(content[0]))
                    ReadPoseRow(words);
                else
                    ReadStatement(words);
            }
            if (slots.Count == 0)
                throw Fail(1, "the rig has no order line");
            foreach (var slot in slots)
                if (!rests.ContainsKey(slot.Name))
                    throw Fail(1, $"slot {slot.Name} has no rest line");
            // Slots were made with a zero rest, since their rest lines come later; copies with the
            // real rest go into the rig.
            var restedSlots = slots.Select(s => s with { Rest = rests[s.Name] }).ToArray();
            // Made into a list at once, so that the events below are added to the same frames the
            // rig receives.
            var clips = clipLines.Select(ReadClip).ToList();
            foreach (var (at, words) in eventLines)
                AddEvent(at, words, clips);
            return new Rig(
                name,
                restedSlots,
                slotsByName,
                hands,
                skins,
                skinHeadSlot,
                recoloured.Length == slots.Count ? recoloured : new bool[slots.Count],
                poses,
                clips
            );
        }

        private void ReadStatement(string[] words)
        {
            // Any unindented statement ends the open pose, so a stray row after it fails instead
            // of changing that pose.
            openPose = null;
            var keyword = words[0];
            switch (keyword)
            {
                case "order":
                    Expect(words, 2, int.MaxValue, "order SLOT...");
                    if (slots.Count > 0)
                        throw Fail("a second order line");
                    foreach (var slotName in words.Skip(1))
                    {
                        // The count before adding is the slot's index: "order A B C" gives 0, 1
                        // and 2.
                        if (!slotsByName.TryAdd(slotName, slots.Count))
                            throw Fail($"slot {slotName} is listed twice");
                        slots.Add(new RigSlot(slotName, slots.Count, Vector2.Zero));
                    }
                    recoloured = new bool[slots.Count];
                    break;
                case "rest":
                    Expect(words, 3, 3, "rest SLOT X,Y");
                    Slot(words[1]);
                    if (!rests.TryAdd(words[1], Point(words[2])))
                        throw Fail($"slot {words[1]} rests twice");
                    break;
                case "alias":
                    Expect(words, 3, 3, "alias SLOT NAME");
                    // Aliases share one dictionary with the slot names, so neither can hide the
                    // other, and an alias may itself be given an alias.
                    if (!slotsByName.TryAdd(words[2], Slot(words[1])))
                        throw Fail($"the name {words[2]} is taken");
                    break;
                case "hand":
                    Expect(words, 3, 3, "hand ATTACHMENT X,Y");
                    if (!hands.TryAdd(words[1], Point(words[2])))
                        throw Fail($"a second hand for {words[1]}");
                    break;
                case "skinhead":
                    Expect(words, 2, 2, "skinhead SLOT");
                    skinHeadSlot = Slot(words[1]);
                    break;
                case "recolour":
                    Expect(words, 2, int.MaxValue, "recolour SLOT...");
                    foreach (var slotName in words.Skip(1))
                        recoloured[Slot(slotName)] = true;
                    break;
                case "skin":
                    Expect(words, 3, int.MaxValue, "skin NAME HEAD [KEY>KEY]...");
                    var swaps = words.Skip(3).Select(Swap).ToArray();
                    if (!skins.TryAdd(words[1], new RigSkin(words[1], words[2], swaps)))
                        throw Fail($"a second skin {words[1]}");
                    break;
                case "clip":
                    Expect(words, 3, int.MaxValue, "clip NAME POSE:MILLISECONDS...");
                    // Caught here so that the second line is the one reported; Rig also builds a
                    // dictionary by clip name, which would throw on a duplicate.
                    if (clipLines.Any(c => c.Name == words[1]))
                        throw Fail($"a second clip {words[1]}");
                    clipLines.Add((line, words[1], words[2..]));
                    break;
                case "event":
                    Expect(words, 4, 5, "event CLIP FRAME NAME [INT|WORD]");
                    eventLines.Add((line, words));
                    break;
                case "pose":
                    Expect(words, 2, 2, "pose NAME");
                    if (slots.Count == 0)
                        throw Fail("a pose before the order line");
                    // Stored while still empty; the rows that follow fill the same array. Its
                    // length is the slot count, which is fixed because a second order line fails.
                    openPose = new RigPiece?[slots.Count];
                    if (!poses.TryAdd(words[1], new RigPose(words[1], openPose)))
                        throw Fail($"a second pose {words[1]}");
                    break;
                default:
                    throw Fail($"unknown statement \"{keyword}\"");
            }
        }

        private void ReadPoseRow(string[] words)
        {
            if (openPose is null)
                throw Fail("an indented row outside a pose");
            Expect(words, 4, 4, "SLOT ATTACHMENT X,Y DEGREES");
            var slot = Slot(words[0]);
            // Compared by index, so a slot posed once by name and once by alias is caught too.
            if (openPose[slot] is not null)
                throw Fail($"slot {words[0]} is posed twice");
            var degrees = Int(words[3]);
            if (degrees % QuarterTurnDegrees != 0)
                throw Fail($"rotation {words[3]} is not a quarter turn");
            // Brings any multiple of 90 into 0 to 3. The remainder of a negative number is
            // negative in C#, hence the added circle: -90 gives -1, then 3, and 450 gives 5, then
            // 1.
            var turns = ((degrees / QuarterTurnDegrees) % TurnsPerCircle + TurnsPerCircle) % TurnsPerCircle;
            openPose[slot] = new RigPiece(words[1], Point(words[2]), turns);
        }

        private RigClip ReadClip((int Line, string Name, string[] Frames) clip)
        {
            line = clip.Line;
            // Each step gets its own RigFrame even when a pose repeats, because start time and
            // events belong to the step and not to the pose.
            var frames = clip
                .Frames.Select(step =>
                {
                    var colon = step.IndexOf(':');
                    // Refuses both a missing colon and an empty pose name.
                    if (colon <= 0)
                        throw Fail($"\"{step}\" is not POSE:MILLISECONDS");
                    if (!poses.TryGetValue(step[..colon], out var pose))
                        throw Fail($"no pose {step[..colon]}");
                    var milliseconds = Int(step[(colon + 1)..]);
                    if (milliseconds <= 0)
                        throw Fail($"frame {step} must last some time");
                    // The cast keeps the fraction: 120 becomes 0.12, where whole-number division
                    // would give 0.
                    return new RigFrame(pose, milliseconds / (float)MillisecondsPerSecond);
                })
                .ToArray();
            return new RigClip(clip.Name, frames);
        }

        private void AddEvent(int at, string[] words, List<RigClip> clips)
        {
            line = at;
            var clip = clips.Find(c => c.Name == words[1]) ?? throw Fail($"no clip {words[1]}");
            var frame = Int(words[2]);
            // Frames count from 1 in the text and from 0 in the list, so a clip of three frames
            // accepts 1 to 3.
            if (frame < 1 || frame > clip.Frames.Count)
                throw Fail(string.Create(CultureInfo.InvariantCulture, $"clip {clip.Name} has no frame {frame}"));
            var value = words.Length == 5 ? words[4] : "";
            // A value that reads as a whole number goes to the event's int, any other word to its
            // string, so a word made of digits never arrives as a string.
            var raised = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                ? new RigEvent(words[3], number)
                : new RigEvent(words[3], 0, value);
            clip.Frames[frame - 1].AddEvent(raised);
        }

        private int Slot(string slotName) =>
            slotsByName.TryGetValue(slotName, out var index) ? index : throw Fail($"no slot {slotName}");

        private Vector2 Point(string word)
        {
            var comma = word.IndexOf(',');
            // "12,-4" gives (12, -4). A second comma ends up in the Y part and fails there as a
            // number.
            if (comma <= 0)
                throw Fail($"\"{word}\" is not X,Y");
            return new Vector2(Int(word[..comma]), Int(word[(comma + 1)..]));
        }

        /// <summary>
        /// Accepts a leading sign but no decimal point, and a number too large for an int fails the
        /// same way.
        /// </summary>
        private int Int(string word) =>
            int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Fail($"\"{word}\" is not a whole number");

        /// <summary>
        /// Each key is exactly one character: "O&gt;J" draws O as J.
        /// </summary>
        private KeySwap Swap(string word) =>
            word.Length == 3 && word[1] == '>'
                ? new KeySwap(word[0], word[2])
                : throw Fail($"\"{word}\" is not KEY>KEY");

        /// <summary>
        /// Counts every word of the line, the keyword included; pose rows have none, so their four
        /// words are all values.
        /// </summary>
        private void Expect(string[] words, int least, int most, string shape)
        {
            if (words.Length < least || words.Length > most)
                throw Fail($"expected \"{shape}\"");
        }

        private ContentException Fail(string problem) => Fail(line, problem);

        private ContentException Fail(int at, string problem) => new(file, at, problem);
    }
}
