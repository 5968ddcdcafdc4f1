/*
 * Tests how a skeleton plays the clips of a rig, raises their events and picks art by skin. Most
 * tests spawn a skeleton from a small parsed rig, set a clip, subscribe to the entry that comes
 * back and then run game time by hand. Since the pass starts when time runs, listeners added after
 * the call still hear all of it. What is on show is read through a recording draw context, and the
 * rest through journals, counters and the skeleton's current entry.
 */
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Animation;

public sealed class SkeletonTests
{
    /// <summary>
    /// Gives the names of the sprites drawn, in draw order with spaces between. The blinker rig has
    /// one slot, so the result for it is a single name that tells which pose is showing.
    /// </summary>
    private static string Drawn(Skeleton skeleton)
    {
        var context = new RecordingDrawContext();
        skeleton.Draw(context);
        return string.Join(" ", context.Names);
    }

    [Fact]
    public void A_looping_clip_completes_at_every_loop_and_a_one_shot_once_then_holds_its_last_pose()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(RigFixtures.Blinker());
        var loops = 0;
        skeleton.SetAnimation("Blink", loop: true)?.Completed += _ => loops++;
        // One loop lasts 0.3 s, so 0.95 s passes its end at 0.3, 0.6 and 0.9 and stops 0.05 s into
        // the fourth pass, on the first frame.
        game.Seconds(0.95);
        Assert.Equal(3, loops);
        Assert.Equal("body_a", Drawn(skeleton));

        var once = 0;
        var attack = skeleton.SetAnimation("AttackOnce", loop: false);
        attack?.Completed += _ => once++;
        // One second is over three times the clip's length, so a one-shot that wrongly wrapped or
        // completed again would be counted here. The finished entry stays current, which is why
        // its name and last pose can still be read.
        game.Seconds(1);
        Assert.Equal(1, once);
        Assert.True(attack?.IsComplete);
        Assert.Equal("AttackOnce", skeleton.CurrentAnimationName);
        Assert.Equal("body_c", Drawn(skeleton));
    }

    /// <summary>
    /// The frame with the event lasts 10 ms, less than either step (about 16.7 ms and 50 ms), so
    /// playback has to raise the events of frames it steps over and not just those of the frame it
    /// lands on.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 20)]
    public void An_event_fires_once_per_pass_over_its_frame_even_when_a_long_frame_steps_over_it(double frameSeconds)
    {
        using var game = new TestGame();
        var rig = RigParser.Parse(
            "order body\nrest body 0,0\nclip Flick a:40 b:10 c:40\nevent Flick 2 Blip\n"
                + "pose a\n  body a 0,0 0\npose b\n  body b 0,0 0\npose c\n  body c 0,0 0",
            "flick.txt",
            "flick"
        );
        var skeleton = RigFixtures.Spawn(rig);
        var blips = new List<double>();
        skeleton.SetAnimation("Flick", loop: true)?.Event += (entry, raised) => blips.Add(entry.Time);
        // This is 54 or 18 steps, 0.9 s in both cases, and so ten passes of a 90 ms clip.
        game.Frames((int)Math.Round(0.9 / frameSeconds), frameSeconds);
        Assert.Equal(10, blips.Count);
        // An entry's time runs on over the loops: the tenth pass starts at 0.81 s and its event
        // comes 40 ms later, at 0.85 s.
        Assert.Equal(0.04 + 9 * 0.09, blips[^1], 3);
    }

    [Fact]
    public void A_listener_that_plays_another_clip_ends_the_first_without_completing_it()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(RigFixtures.Blinker());
        var journal = new List<string>();
        skeleton.Ended += entry => journal.Add("ended " + entry.Name);
        var attack = skeleton.SetAnimation("AttackOnce", loop: false);
        attack?.Completed += _ => journal.Add("completed");
        attack?.Event += (_, raised) =>
        {
            journal.Add($"{raised.Name} {raised.String}");
            // This replaces the entry while its own event is still being raised. The skeleton's
            // Ended comes from inside this call, so it is journalled after the strike, and the
            // attack must not go on to complete.
            skeleton.SetAnimation("Blink", loop: true);
        };
        game.Seconds(0.5);
        Assert.Equal(["Strike Swing", "ended AttackOnce"], journal);
        Assert.Equal("Blink", skeleton.CurrentAnimationName);
    }

    [Fact]
    public void Changing_clips_allocates_nothing_and_an_old_entry_hears_nothing_of_the_clips_after_it()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(RigFixtures.Blinker());
        var heard = 0;
        var first = skeleton.SetAnimation("AttackOnce", loop: false);
        first?.Event += (_, _) => heard++;
        first?.Completed += _ => heard++;
        // Both clips have now been set once, so whatever is created on first use exists before the
        // allocation count is read.
        skeleton.SetAnimation("Blink", loop: true);
        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            skeleton.SetAnimation("AttackOnce", loop: false);
            skeleton.SetAnimation("Blink", loop: true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The same clip now plays to its end, through its strike at 0.2 s and its completion at
        // 0.3 s. The count stays zero only if listeners of the first entry are not carried over to
        // the entry of a later play.
        skeleton.SetAnimation("AttackOnce", loop: false);
        game.Seconds(0.5);
        Assert.Equal(0, heard);
        Assert.True(skeleton.Current?.IsComplete);
    }

    [Fact]
    public void An_entry_whose_listener_changes_clips_twice_stops_at_once_and_is_not_handed_out_again()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(RigFixtures.Blinker());
        var journal = new List<string>();
        // This listener is for the whole skeleton, yet it must stay silent: by the time its turn
        // comes, the attack's own listener has replaced the entry that raised the event.
        skeleton.Event += (entry, raised) => journal.Add($"skeleton {entry.Name} {raised.Name}");
        skeleton.SetAnimation("Blink", loop: true);
        var attack = skeleton.SetAnimation("AttackOnce", loop: false);
        TrackEntry? again = null;
        attack?.Event += (_, raised) =>
        {
            journal.Add("attack " + raised.Name);
            skeleton.SetAnimation("Blink", loop: true);
            // The attack entry is still raising its event here, so it must not be reused for this
            // second play of its clip; otherwise the old pass would carry on in the new entry.
            again = skeleton.SetAnimation("AttackOnce", loop: false);
        };
        // The strike comes at 0.2 s, which leaves the new attack at most 0.05 s to run, still
        // within its first 100 ms frame.
        game.Seconds(0.25);
        Assert.Equal(["attack Strike"], journal);
        Assert.NotSame(attack, again);
        Assert.Same(again, skeleton.Current);
        Assert.Equal(0, again?.FrameIndex);
    }

    [Fact]
    public void An_unknown_skin_fails_clearly_and_leaves_the_look_alone()
    {
        using var game = new TestGame();
        var skeleton = RigFixtures.Spawn(RigFixtures.Blinker());
        skeleton.SetSkin("plain");
        // The name is looked up before anything changes, so after the throw the skeleton still
        // wears the skin it had.
        var error = Assert.Throws<KeyNotFoundException>(() => skeleton.SetSkin("golden"));
        Assert.Equal("Rig blinker has no skin \"golden\"", error.Message);
        Assert.Equal("plain", skeleton.Skin?.Name);
    }

    [Fact]
    public void Skins_of_one_name_in_two_rigs_keep_their_own_colours()
    {
        // One drawing of one pixel in key A, shared by both rigs and recoloured by each rig's "frost" skin.
        var art = new RigArt(
            name => new Sprite(
                name,
                1,
                1,
                System.Numerics.Vector2.Zero,
                () =>
                {
                    var pixel = new Bitmap(1, 1);
                    pixel.Pixels[0] = 'A';
                    return pixel;
                }
            ),
            key => key
        );
        // Each swap gives a rig with its own name but the same skin name and the same piece, so
        // only the rig tells the two looks apart.
        Rig Frosted(string swap) =>
            RigParser.Parse(
                $"order body\nrest body 0,0\nrecolour body\nskin frost body {swap}\npose a\n  body body 0,0 0\n",
                "r.txt",
                "r" + swap
            );

        var blue = art.Find("body", Frosted("A>B").Skins["frost"]);
        // If recoloured art were remembered by sprite and skin name alone, this would return the
        // first rig's B instead of C.
        var white = art.Find("body", Frosted("A>C").Skins["frost"]);

        Assert.Equal([(uint)'B', (uint)'C'], [blue!.Pixels.Pixels[0], white!.Pixels.Pixels[0]]);
    }

    [Fact]
    public void An_unknown_clip_is_a_fault_that_keeps_the_current_animation()
    {
        var runtime = new Runtime(new LayerTable("Default"));
        using var scope = runtime.Enter();
        var skeleton = RigFixtures.Spawn(RigFixtures.Blinker());
        skeleton.SetAnimation("Blink", loop: true);
        // Unlike an unknown skin, an unknown clip does not throw: the call returns null and
        // records a fault, and the loop goes on.
        Assert.Null(skeleton.SetAnimation("Dance", loop: true));
        Assert.Equal("Blink", skeleton.CurrentAnimationName);
        Assert.Equal(["Rig blinker has no clip \"Dance\""], runtime.Faults.Messages);
    }
}
