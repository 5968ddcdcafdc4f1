/*
 * Checks the hero's rig as the game uses it: which sprites each frame draws, where they land, how
 * skins and attachments change them, when an attack raises its events, and that animating
 * allocates nothing. The drawing tests spawn a skeleton in a TestGame and call Pose, which plays a
 * clip up to a frame and returns a RecordingDrawContext to inspect. Skins and attachments are set
 * on the skeleton and last from one Pose to the next.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Tests.Animation;

public sealed class HeroRigTests
{
    private static readonly Rig Hero = RigFixtures.Load("hero");

    /// <summary>Plays a clip and runs the game until the frame is shown, then draws it.</summary>
    private static RecordingDrawContext Pose(TestGame game, Skeleton skeleton, string clip, int frame)
    {
        var entry = skeleton.SetAnimation(clip, loop: false);
        game.Frames();
        // The frame has to be one the clip reaches, since this loop has no other limit. A missing
        // entry ends it at once, as comparing null with < gives false.
        while (entry?.FrameIndex < frame)
            game.Frames();
        var drawn = new RecordingDrawContext();
        skeleton.Draw(drawn);
        return drawn;
    }

    public static TheoryData<string, int> Frames() =>
        [.. Hero.Clips.SelectMany(c => c.Frames.Select((_, i) => (c.Name, i)))];

    [Theory]
    [MemberData(nameof(Frames))]
    public void Every_frame_draws_its_slots_in_order_with_the_sword_in_the_near_hand(string clip, int frame)
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(Hero);
        var pose = Hero.ClipsByName[clip].Frames[frame].Pose;
        var drawn = Pose(game, skeleton, clip, frame);

        // An empty slot has no attachment and OfType drops it, which leaves the names in slot
        // order, the order they must be drawn in.
        var posed = Hero.Slots.Select(s => pose.Pieces[s.Index]?.Attachment).OfType<string>();
        Assert.Equal(posed, drawn.Names);
        var arm = pose.Pieces[Hero.FindSlot("arm_near")]?.Attachment ?? "";
        var sword = pose.Pieces[Hero.FindSlot("weapon")]?.Attachment ?? "";
        // The hand's place is kept per arm sprite, as an offset from that sprite's pivot, so the
        // sword has to follow whichever arm piece the frame shows.
        Assert.Equal(drawn.PivotPixelOf(arm) + Hero.Hands[arm], drawn.PivotPixelOf(sword));
    }

    [Fact]
    public void Pieces_land_on_rest_plus_offset_turn_about_their_pivot_pixel_and_mirror_with_the_facing()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(Hero);
        var run = Pose(game, skeleton, "Run", 0);
        // Rest plus offset gives (3, -17); y counts downwards here, so the head is 17 pixels above
        // the origin.
        Assert.Equal(new Vector2(0, -17) + new Vector2(3, 0), run.PivotPixelOf("halvric_head"));
        Assert.Equal(new Vector2(-6, -9), run.PivotPixelOf("sword_flat"));
        var (_, turned, _, _) = run.Drawn.Single(d => d.Sprite.Name == "sword_flat");
        Assert.Equal(new Vector2(-1, 0), Vector2.TransformNormal(Vector2.UnitX, turned));

        skeleton.Transform.LocalScale = new(-1, 1, 1);
        var mirrored = new RecordingDrawContext();
        skeleton.Draw(mirrored);
        // Mirroring moves the pixel's centre from -5.5 to 5.5, which is the middle of pixel 5 and
        // not of pixel 6.
        Assert.Equal(new Vector2(5, -9), mirrored.PivotPixelOf("sword_flat"));
    }

    [Fact]
    public void The_swing_trail_shows_only_in_the_strike_until_cleared_and_a_weapon_draws_its_own_variants()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(Hero);
        Assert.DoesNotContain("trail_arc", Pose(game, skeleton, "Attack", 0).Names);
        Assert.Contains("trail_arc", Pose(game, skeleton, "Attack", 1).Names);

        Assert.True(skeleton.ClearAttachment("Whoosh"));
        Assert.True(skeleton.SetAttachment("Weapon", "axe"));
        Assert.False(skeleton.SetAttachment("Shield", "buckler"));
        // Pose starts the clip afresh, yet the cleared trail stays away and the axe stays in hand,
        // in the variant the frame calls for: flat in frame 1, low in frame 2.
        var strike = Pose(game, skeleton, "Attack", 1);
        Assert.DoesNotContain("trail_arc", strike.Names);
        Assert.Contains("axe_flat", strike.Names);
        Assert.Contains("axe_low", Pose(game, skeleton, "Attack", 2).Names);

        skeleton.SetAttachment("Whoosh", "trail");
        Assert.Contains("trail_fade", Pose(game, skeleton, "Attack", 2).Names);
    }

    [Fact]
    public void Mirethe_wears_her_head_and_swaps_palette_keys_all_at_once_on_body_pieces_only()
    {
        using var game = new TestGame();
        // Puts the key's character code in the top byte with full alpha, so that each key used has
        // its own colour: 'O' gives 0x4F0000FF.
        uint Colour(char key) => 0x01000000u * key | 0xFF;
        var art = new RigArt(
            name => new Sprite(
                name,
                2,
                1,
                Vector2.Zero,
                () =>
                {
                    var pixels = new Bitmap(2, 1);
                    pixels[0, 0] = Colour('O');
                    pixels[1, 0] = Colour('B');
                    return pixels;
                }
            ),
            key => Colour(key)
        );
        var skeleton = RigFixtures.Spawn(Hero, art);
        skeleton.SetSkin("mirethe");
        var idle = Pose(game, skeleton, "Idle", 0);

        Assert.Contains("mirethe_head", idle.Names);
        Assert.DoesNotContain("halvric_head", idle.Names);
        var torso = idle.Drawn.Single(d => d.Sprite.Name == "hero_torso:mirethe").Sprite;
        // The torso was painted O, B, and the skin maps O to J and B to O. Swapping one key after
        // the other could turn B into O and then into J, giving J twice.
        Assert.Equal([Colour('J'), Colour('O')], torso.Pixels.Pixels);
        var sword = idle.Drawn.Single(d => d.Sprite.Name.StartsWith("sword", StringComparison.Ordinal)).Sprite;
        Assert.Equal("sword_diag", sword.Name);
    }

    [Fact]
    public void Every_state_of_the_hero_finds_its_clip()
    {
        string[] played = ["Idle", "Run", "Jump", "Fall", "Attack", "Cast", "Dash", "WallSlide", "Push", "Ducking"];
        // Subset takes the larger set first: extra clips are fine, a missing one fails.
        Assert.Subset(Hero.ClipsByName.Keys.ToHashSet(), played.ToHashSet());
    }

    [Fact]
    public void A_strike_opens_its_hit_box_within_80_ms_and_hands_back_before_the_strike_state_ends()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(Hero);
        // Holds the first time each event is raised, as TryAdd ignores repeats. An event that
        // never comes fails the lookup below.
        var raisedAt = new Dictionary<string, double>();
        var frame = 0;
        // The hero sets the clip in the frame of the press, whose own step is the first one counted.
        skeleton.Event += (_, raised) => raisedAt.TryAdd(raised.Name, frame / 60.0);
        skeleton.SetAnimation("Attack", loop: false);
        for (; frame < 30; frame++)
            game.Frames();

        // Times are whole sixtieths of a second counted from 0, so 0.08 allows up to frame 4, at
        // 0.067 s.
        Assert.InRange(raisedAt["SetAttackHitbox"], 0, 0.08);
        Assert.InRange(raisedAt["ClearAttackHitbox"], raisedAt["SetAttackHitbox"] + 0.05, 0.3);
        Assert.InRange(raisedAt["GoBackToIdle"], raisedAt["SetAttackHitbox"] + 0.05, 0.3);
        Assert.Equal("Swing", Hero.ClipsByName["Attack"].Frames[0].Events.Single(e => e.Name == "PlaySound").String);
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("knight")]
    [InlineData("mage")]
    public void Every_rig_of_the_game_reads_and_starts_with_an_idle(string rig) =>
        Assert.Equal("Idle", RigFixtures.Load(rig).Clips[0].Name);

    /// <summary>
    /// Counts sprites without keeping them, because the growing list of a RecordingDrawContext
    /// would itself allocate and spoil the measurement.
    /// </summary>
    private sealed class CountingDrawContext : DrawContext
    {
        public int Sprites { get; private set; }

        public override void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, float flash = 0) => Sprites++;
    }

    [Fact]
    public void Animating_and_drawing_a_skinned_hero_allocates_nothing_once_warm()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(Hero);
        skeleton.SetSkin("mirethe");
        var events = 0;
        skeleton.Event += (_, _) => events++;
        var context = new CountingDrawContext();
        game.Frames();
        foreach (var clip in new[] { "Attack", "Run" })
        {
            skeleton.SetAnimation(clip, loop: true);
            // Long enough, and along the same paths, for everything counted to be compiled for good first.
            for (var i = 0; i < 600; i++)
            {
                skeleton.Animate();
                skeleton.Draw(context);
                _ = skeleton.WorldBounds;
            }
        }
        Assert.Equal(
            0,
            SteadyAllocation.Of(
                () =>
                {
                    for (var i = 0; i < 600; i++)
                    {
                        skeleton.Animate();
                        skeleton.Draw(context);
                        _ = skeleton.WorldBounds;
                    }
                },
                warmUps: 1
            )
        );
        // Without this, a skeleton that drew nothing or raised no events would pass as free of
        // allocations.
        Assert.True(events > 0 && context.Sprites > 0);
    }
}
