/*
 * Checks where a teleport may put the hero when the marker's own spot is blocked. Each case builds
 * terrain from 16-unit cells, binds a TeleportAbility to a hero, and asks FindFreeSpot for a
 * landing point; the order in which the offsets are tried has a test of its own. No frame is run,
 * so the box size and offsets must be ready once SetEntity has returned.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

public sealed class TeleportSpotTests
{
    /// <summary>The hero's box, 12 by 28, with two units of room: a landing box is 14 by 30.</summary>
    private const float W = 14;

    private const float H = 30;

    /// <summary>
    /// The last two values are the expected shift from the marker, null when no spot is free. From
    /// x 36 a step right lands at 50, where the box's half width of 7 still overlaps the pillar
    /// ending at 48, so left is taken; from 44 it lands at 58 and is clear.
    /// </summary>
    public static TheoryData<string, float, float, float?, float?> Spots() =>
        new()
        {
            { "open air: on the marker", 40, 60, 0, 0 },
            { "a marker skimming the floor: above it", 40, 16.5f, 0, H },
            { "a marker under a ceiling: below it", 40, 60, 0, -H },
            { "inside a wall near its right face: right of it", 44, 40, W, 0 },
            { "inside a wall near its left face: left of it", 36, 40, -W, 0 },
            { "deep in rock: nowhere", 80, 40, null, null },
        };

    [Theory]
    [MemberData(nameof(Spots))]
    public void A_teleport_lands_on_the_first_free_spot_around_the_marker(
        string place,
        float x,
        float y,
        float? dx,
        float? dy
    )
    {
        using var scene = new ActorScene();
        Build(scene, place);
        var teleport = Teleport();

        var spot = teleport.FindFreeSpot(new Vector2(x, y));

        // Both shifts must be present to expect a point; otherwise the expected result is null.
        Assert.Equal(dx is { } ox && dy is { } oy ? new Vector2(x + ox, y + oy) : null, spot);
    }

    [Fact]
    public void The_offsets_are_tried_on_the_marker_then_above_below_right_and_left()
    {
        using var scene = new ActorScene();
        var teleport = Teleport();
        Assert.Equal(new Vector2(W, H), teleport.playerColliderSize);
        Assert.Equal([new(0, 0), new(0, H), new(0, -H), new(W, 0), new(-W, 0)], teleport.offsets);
    }

    /// <summary>
    /// The terrain is picked by a word in the case's name, so a renamed case must keep its word.
    /// Open air matches none and builds nothing.
    /// </summary>
    private static void Build(ActorScene scene, string place)
    {
        if (place.Contains("floor"))
            scene.SolidRow(0, 0, 10);
        else if (place.Contains("ceiling"))
            // Rock from y 64 up: a box on the marker at 60 reaches into it, one below it does not.
            for (var row = 4; row <= 6; row++)
                scene.SolidRow(row, 0, 10);
        else if (place.Contains("wall"))
            // A pillar from x 32 to 48, from the floor up to y 96.
            for (var row = 0; row <= 5; row++)
                scene.SolidRow(row, 2, 2);
        else if (place.Contains("rock"))
            for (var row = 0; row <= 8; row++)
                scene.SolidRow(row, 0, 12);
    }

    private static TeleportAbility Teleport()
    {
        var hero = new SceneObject("Hero")
            .With(new BoxCollider(12, 28, Pivot.Feet), out var box)
            .AddComponent(new Player { myNormalCollider = box });
        var teleport = new SceneObject("Teleport").AddComponent(new TeleportAbility());
        teleport.SetEntity(hero);
        return teleport;
    }
}
