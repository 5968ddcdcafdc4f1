/*
 * Exercises FolderGameServices with several instances in one process, each acting as an install,
 * that meet only through a shared cloud folder. A test builds its installs with Device, and Sync
 * turns the event-based synchronisation into a plain result. Reports and synchronisations complete
 * through callbacks and events, so the tests call WaitForPending before they read the outcome. The
 * cases cover merging between installs, a cloud that cannot be used, changes kept until the cloud
 * can be reached, and pulling at an interval.
 */
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Services.Games;
using Varrowind.Engine.Tests.Storage;

namespace Varrowind.Engine.Tests.Services;

public sealed class FolderGameServicesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly GameLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The path the installs share unless a test passes its own. Depending on the case, a folder, a
    /// plain file or nothing stands there when an install first uses it.
    /// </summary>
    private string Cloud => folder.File("cloud");

    private FolderGameServices Device(string id, string? cloud = null) => new(cloud ?? Cloud, id, "Player " + id, log);

    /// <summary>Synchronises and waits; the success flag and the keys that came from another device.</summary>
    private static (bool Success, IReadOnlyList<string> Changed) Sync(FolderGameServices services)
    {
        // Null means no completion was raised, which is kept apart from a completion that reports
        // failure: the return below throws on null.
        bool? success = null;
        IReadOnlyList<string> changed = [];
        void Done(bool ok) => success = ok;
        void Changed(string reason, IReadOnlyList<string> keys) => changed = keys;
        services.SynchronizeCompleted += Done;
        services.CloudDataChanged += Changed;
        services.Synchronize();
        // Both events must have been raised by the time this returns, since the handlers come off
        // straight after it. Left subscribed, they would run again at the next Sync of the same
        // services.
        services.WaitForPending();
        services.SynchronizeCompleted -= Done;
        services.CloudDataChanged -= Changed;
        return (success ?? throw new InvalidOperationException("no completion"), changed);
    }

    [Fact]
    public async Task Two_installs_on_one_folder_share_values_achievements_and_each_players_best_score()
    {
        var phone = Device("a");
        var tablet = Device("b");
        phone.SetString("save", "phone's");
        Assert.Equal("phone's", phone.GetString("save"));
        Assert.True(Sync(phone).Success);

        var (success, changed) = Sync(tablet);
        Assert.True(success);
        Assert.Equal(["save"], changed);
        Assert.Equal("phone's", tablet.GetString("save"));

        // A value set here and not yet sent wins over the cloud's at the next synchronisation.
        tablet.SetString("save", "tablet's");
        phone.SetString("save", "phone's again");
        Sync(phone);
        // The phone has already sent a newer value, yet the tablet's unsent one still wins and is
        // sent. The phone then takes it as an ordinary change, having nothing unsent for that key.
        Sync(tablet);
        Assert.Equal("tablet's", tablet.GetString("save"));
        Assert.Equal(["save"], Sync(phone).Changed);
        Assert.Equal("tablet's", phone.GetString("save"));

        // Starts non-null so that the null check below fails if the callback never runs.
        string? error = "none yet";
        phone.ReportAchievementProgress("first", 100, e => error = e);
        tablet.ReportAchievementProgress("second", 40, _ => { });
        // Lower than the phone's 100 for the same achievement. It must stay unlocked whichever
        // report is written last.
        tablet.ReportAchievementProgress("first", 20, _ => { });
        phone.ReportScore("board", 900, _ => { });
        // A worse score after 900, which must not replace it.
        phone.ReportScore("board", 300, _ => { });
        tablet.ReportScore("board", 1200, _ => { });
        tablet.WaitForPending();
        phone.WaitForPending();
        Assert.Null(error);

        var achievements = (await phone.LoadAchievementsAsync()).ToDictionary(a => a.Id);
        Assert.True(achievements["first"].IsUnlocked);
        Assert.NotNull(achievements["first"].UnlockedUtc);
        Assert.Equal(40, achievements["second"].Progress);
        Assert.False(achievements["second"].IsUnlocked);

        var scores = await tablet.LoadScoresAsync("board");
        // One row for each player, best first; the local flag is relative to the tablet that asks.
        Assert.Equal(
            [("b", 1200L, true), ("a", 900L, false)],
            scores.Select(s => (s.PlayerId, s.Score, s.IsLocalPlayer))
        );
        Assert.Equal("Player a", scores[1].PlayerName);
        Assert.Empty(await phone.LoadScoresAsync("another board"));
    }

    /// <summary>
    /// Each kind of bad cloud is paired with text the log must contain, so the two causes have to
    /// be told apart there.
    /// </summary>
    public static TheoryData<string, string> BadClouds =>
        new() { { "rubbish", "holds no store that can be read" }, { "a file", "cannot be used" } };

    [Theory]
    [MemberData(nameof(BadClouds))]
    public async Task A_cloud_that_cannot_be_used_fails_the_synchronisation_keeps_the_local_value_and_says_why(
        string kind,
        string logged
    )
    {
        string cloud;
        if (kind == "rubbish")
        {
            Directory.CreateDirectory(Cloud);
            foreach (var file in (string[])[FolderGameServices.KeyValueFile, FolderGameServices.AchievementsFile])
                File.WriteAllText(Path.Combine(Cloud, file), "{ not json");
            cloud = Cloud;
        }
        else
        {
            File.WriteAllText(folder.File("taken"), "a file where the folder should be");
            cloud = folder.File("taken");
        }
        var device = Device("a", cloud);
        device.SetString("save", "mine");

        Assert.False(Sync(device).Success);
        Assert.Equal("mine", device.GetString("save"));
        // Starts null, so the callback must both run and carry a message.
        string? error = null;
        device.ReportAchievementProgress("first", 100, e => error = e);
        device.WaitForPending();
        Assert.NotNull(error);
        Assert.Empty(await device.LoadAchievementsAsync());
        Assert.Contains(log.Recent, line => line.Contains(logged, StringComparison.Ordinal));
        if (kind == "rubbish")
            Assert.Equal("{ not json", File.ReadAllText(Path.Combine(Cloud, FolderGameServices.KeyValueFile)));
    }

    [Fact]
    public async Task What_could_not_be_sent_goes_with_the_first_synchronisation_that_reaches_the_cloud()
    {
        // A plain file where the folder belongs keeps the cloud out of reach until it is deleted
        // below.
        File.WriteAllText(folder.File("cloud"), "in the way");
        var device = Device("a");
        device.SetString("save", "offline progress");
        device.ReportAchievementProgress("first", 100, _ => { });
        Assert.False(Sync(device).Success);

        File.Delete(folder.File("cloud"));
        Assert.True(Sync(device).Success);
        var other = Device("b");
        Sync(other);
        Assert.Equal("offline progress", other.GetString("save"));
        // The progress was reported once, while the cloud was out of reach, and is not reported
        // again, so it must have been kept.
        Assert.Contains(await device.LoadAchievementsAsync(), a => a.Id == "first" && a.IsUnlocked);
    }

    [Fact]
    public void A_running_install_takes_in_what_another_wrote_without_a_synchronisation_of_its_own()
    {
        var phone = Device("a");
        var tablet = Device("b");
        phone.Authenticate();
        // Never synchronised by the phone, so a pull must neither overwrite this key nor list it
        // among the changed ones.
        phone.SetString("kept", "phone's own");
        using var changed = new ManualResetEventSlim();
        IReadOnlyList<string> keys = [];
        phone.CloudDataChanged += (_, k) =>
        {
            // Stored before the signal, so the waiting test reads the keys of this change.
            keys = k;
            changed.Set();
        };
        phone.PullEvery(TimeSpan.FromMilliseconds(20));

        tablet.SetString("save", "tablet's");
        tablet.SetString("kept", "tablet's");
        Assert.True(Sync(tablet).Success);

        Assert.True(changed.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.Equal(["save"], keys);
        Assert.Equal("tablet's", phone.GetString("save"));
        Assert.Equal("phone's own", phone.GetString("kept"));
    }
}
