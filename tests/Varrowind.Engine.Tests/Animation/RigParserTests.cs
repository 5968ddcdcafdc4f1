/*
 * Tests the parser that turns rig text into a rig, with no files read. One theory feeds it broken
 * texts and checks the line number and the wording of the error; the other test parses a sound
 * text and reads back its clips, events, poses and slots.
 */
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Assets;

namespace Varrowind.Engine.Tests.Animation;

public sealed class RigParserTests
{
    private const string Head = "order body\nrest body 0,0\n";

    [Theory]
    [InlineData(Head + "pose p\n  body a 1 0", 4, "X,Y")]
    [InlineData(Head + "pose p\n  body a 0,0 45", 4, "quarter turn")]
    [InlineData(Head + "pose p\n  arm a 0,0 0", 4, "no slot arm")]
    [InlineData(Head + "\n# a comment\nclip c p:100", 5, "no pose p")]
    [InlineData(Head + "clip c p:0\npose p\n  body a 0,0 0", 3, "must last")]
    [InlineData(Head + "clip c p:100\nevent c 2 Hit\npose p\n  body a 0,0 0", 4, "no frame 2")]
    [InlineData(Head + "skin s head O-J", 3, "KEY>KEY")]
    [InlineData(Head + "  body a 0,0 0", 3, "outside a pose")]
    [InlineData(Head + "bones 3", 3, "unknown statement")]
    [InlineData("order body arm\nrest body 0,0", 1, "arm has no rest")]
    public void A_malformed_rig_is_reported_with_its_file_and_line(string text, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => RigParser.Parse(text, "broken.txt", "broken"));
        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Problem);
        Assert.StartsWith($"broken.txt:{line}: ", error.Message);
    }

    [Fact]
    public void Clips_hold_their_frames_and_events_and_poses_their_pieces()
    {
        var rig = RigParser.Parse(
            """
            order back front
            rest back 1,-2
            rest front 0,0
            alias front Whoosh
            clip Swing up:70 down:130
            event Swing 2 SetAttackHitbox 1
            event Swing 2 PlaySound Swing
            pose up
              front blade 4,-9 270
            pose down
              back cloak 0,0 0
              front blade 2,1 -90
            """,
            "swing.txt",
            "swing"
        );
        var swing = rig.ClipsByName["Swing"];
        Assert.Equal(0.2f, swing.Duration, 4);
        // Frame times are milliseconds in the text and seconds in the rig: "up" fills 0 to 0.07,
        // so "down" starts at 0.07 and the clip ends at 0.2.
        Assert.Equal(0.07f, swing.Frames[1].Start, 4);
        Assert.Equal(
            [new RigEvent("SetAttackHitbox", 1), new RigEvent("PlaySound", 0, "Swing")],
            swing.Frames[1].Events
        );
        // Pieces are indexed by slot in "order": back is 0 and front is 1. A slot that the pose
        // leaves out is null.
        Assert.Null(rig.Poses["up"].Pieces[0]);
        Assert.Equal(new RigPiece("blade", new(4, -9), 3), rig.Poses["up"].Pieces[1]);
        // A turn of -90 wraps to the same three quarter turns as 270.
        Assert.Equal(3, rig.Poses["down"].Pieces[1]?.QuarterTurns);
        Assert.Equal(1, rig.FindSlot("Whoosh"));
        Assert.Equal(-1, rig.FindSlot("weapon"));
    }
}
