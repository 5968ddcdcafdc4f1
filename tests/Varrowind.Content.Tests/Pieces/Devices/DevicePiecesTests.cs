/*
 * Checks how device entries in a level's YAML are read and joined. One half feeds LevelReader
 * short texts, made by Level, and expects either a ContentException with file, line and problem or
 * a clean read. The other builds a whole level with BuiltLevel and follows the links between the
 * finished pieces: lever to floor, portal to portal, group to spikes.
 */
using Varrowind.Content.Levels;
using Varrowind.Content.Tests.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Tests.Pieces.Devices;

public sealed class DevicePiecesTests
{
    /// <summary>
    /// Only a label here: the text is handed to the reader as a string, and this path must come
    /// back in the error.
    /// </summary>
    private const string File = "content/levels/Test.yaml";

    /// <summary>A map whose row of marks is given, on line 3, and the list from line 4 on.</summary>
    private static string Level(string row, string things) =>
        $"map: |\n  ########\n  #@{row}#\n  ########\nthings:\n{things}";

    [Theory]
    [InlineData(
        "m.",
        "  - mark: m\n    kind: lock\n    key: blue\n",
        6,
        "a blue lock needs a blue key, and the level has none"
    )]
    [InlineData(
        "mnk",
        "  - mark: m\n    kind: lock\n    key: red\n  - mark: n\n    kind: lock\n    key: red\n  - mark: k\n    kind: key\n    color: red\n",
        6,
        "the level has 2 red locks but 1 red keys; each lock spends one"
    )]
    [InlineData("m*", "  - mark: m\n    kind: lock\n    key: silver\n", 6, "key is gold, blue, red, not \"silver\"")]
    [InlineData(
        "k.",
        "  - mark: k\n    kind: key\n    color: green\n",
        6,
        "color is gold or blue or red, not \"green\""
    )]
    [InlineData("P.", "  - mark: P\n    kind: portal\n", 6, "a portal needs a partner")]
    [InlineData(
        "Pd",
        "  - mark: P\n    kind: portal\n    to: d\n  - mark: d\n    kind: door\n",
        6,
        "to names 'd', a door, not a portal"
    )]
    [InlineData(
        "add",
        "  - mark: a\n    kind: lever\n    target: d\n  - mark: d\n    kind: door\n",
        6,
        "target names 'd', which stands in 2 places; a switch works one piece"
    )]
    [InlineData("c.", "  - mark: c\n    kind: cannon\n    facing: up\n", 6, "facing is left or right, not \"up\"")]
    [InlineData(
        "qFF",
        "  - mark: q\n    kind: group\n    targets: F\n  - mark: F\n    kind: floor\n",
        6,
        "targets names 'F', a floor, which a group cannot work"
    )]
    public void A_device_entry_that_cannot_work_is_reported_at_its_line(
        string row,
        string things,
        int line,
        string says
    )
    {
        var error = Assert.Throws<ContentException>(() => LevelReader.Read(File, "Test", Level(row, things)));

        // Compared as a pair, so a failure shows both the file and the line.
        Assert.Equal((File, line), (error.File, error.Line));
        // Only a part of the message has to match, so the reader may put more words around it.
        Assert.Contains(says, error.Problem);
    }

    [Fact]
    public void A_gold_key_by_its_own_character_opens_a_gold_lock_and_a_row_of_slabs_is_one_target()
    {
        // The '*' has no entry in the list and still counts as the gold key that the lock needs.
        // The three F cells side by side are one target, whereas the two doors in "add" above are
        // refused as two places.
        var level = LevelReader.Read(
            File,
            "Test",
            Level("*mFFF", "  - mark: m\n    kind: lock\n    key: gold\n    target: F\n  - mark: F\n    kind: floor\n")
        );

        // Column 2, row 1, both from zero: in "#@*mFFF#" the key follows the hero's mark. Getting
        // here also shows that the read did not throw.
        Assert.Equal('*', level[2, 1]);
    }

    [Fact]
    public void Switches_portals_and_groups_are_joined_to_the_pieces_they_name()
    {
        using var built = new BuiltLevel(
            """
            map: |
              ##############
              #..FF........#
              #@a.P.Q.G.sss#
              ##############
            things:
              - mark: a
                kind: lever
                target: F
              - mark: P
                kind: portal
                to: Q
              - mark: Q
                kind: portal
                to: P
              - mark: G
                kind: group
                targets: s
                delay: 4
              - mark: s
                kind: spikes
                every: 0
              - mark: F
                kind: floor
                hidden: "yes"
            """
        );

        var lever = built.Find("Lever").GetComponent<Interactable>()!;
        var floor = built.Find("Floor");
        Assert.Same(floor, lever.Target);
        // The entry's hidden: "yes" makes the slab start inactive.
        Assert.False(floor.ActiveSelf);

        // Pieces without a portal yield null, which OfType drops. P and Q name each other, so the
        // two checks hold in whichever order they are listed.
        var portals = built
            .Children("Interactables")
            .Select(piece => piece.GetComponent<TeleportationPortal>())
            .OfType<TeleportationPortal>()
            .ToList();
        Assert.Same(portals[1], portals[0].DestinationPortal);
        Assert.Same(portals[0], portals[1].DestinationPortal);

        var group = built.Find("GroupController");
        var controller = group.GetComponent<GroupObstacle>()!;
        Assert.Equal("NotOptimizableObstacle", group.Tag);
        Assert.Equal(4, controller.DelayBeforeGroupActivation);
        // Dividing x by the tile size of 16 gives back the map columns, and the s marks stand in
        // 10, 11 and 12. Unlike a row of floor, each spike is a target of its own, listed from
        // left to right.
        Assert.Equal([10, 11, 12], controller.TargetScripts.Select(spikes => (int)(spikes!.Transform.Position.X / 16)));
        // Spikes worked by a group must not also go off by themselves.
        Assert.All(controller.TargetScripts, spikes => Assert.False(spikes!.AutoTrigger));
    }
}
