/*
 * Plays the game through its buttons to check when advertisements show, what they earn, and how
 * the player's answer about them outlasts a restart. Each test launches one or more games on the
 * same LocalComputer, so a later launch finds the services file that an earlier one left in the
 * "first" folder. Many tests open that file over a second connection to lock it, to make it refuse
 * writes or to read what was saved. Disposing a game is its orderly exit, so what happens before
 * and after the end of a using block matters.
 */
using Microsoft.Data.Sqlite;
using Quorvane.Desktop;
using Quorvane.Desktop.Online;
using Quorvane.Game;
using Quorvane.Game.Accounts;
using Quorvane.Game.Ads;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Desktop.Online;

public sealed class LocalAdTests : IDisposable
{
    private const string AdTitle = "Advertisement break";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so launches share files within a
    /// case and not between cases.
    /// </summary>
    private readonly LocalComputer computer = new();

    public void Dispose() => computer.Dispose();

    [Fact]
    public void Ads_follow_the_answer_which_is_kept_and_can_be_changed()
    {
        // The first game is closed before the second starts, so the answer can reach the second
        // only through what was saved.
        using (var first = computer.Launch())
            first.ClickAndWait("Decline");

        using var game = computer.Launch();
        Assert.False(game.Shows("Decline") || game.Shows(AdTitle) || AdRewardedManager.Required.IsAdReady());

        // Allowing ads brings one up at once, which has to be closed before the banner can be
        // looked for.
        ChangeAnswer(game, "Allow");
        game.ClickAndWait("CloseAd");
        game.Add(new AdBannerManager()).ShowBannerAd();
        game.Step();
        Assert.True(AdRewardedManager.Required.IsAdReady() && game.Shows("Placeholder banner"));

        // Withdrawal works on the running game too: the banner already on screen goes, and the
        // rewarded ad is no longer ready.
        ChangeAnswer(game, "Decline");
        Assert.False(AdRewardedManager.Required.IsAdReady() || game.Shows("Placeholder banner"));
    }

    [Fact]
    public void The_app_open_ad_comes_once_in_ten_minutes_and_never_in_a_run()
    {
        using (var first = computer.Launch())
        {
            first.ClickAndWait("Allow");
            first.AssertShows(AdTitle);
        }

        // No game time is advanced between the two launches, so the second finds the ad's last
        // showing less than ten minutes old.
        using var game = computer.Launch();
        Assert.False(game.Shows(AdTitle));

        // Ten minutes are 600 seconds, so 601 makes the ad due again. The main menu gets a single
        // step before the run begins, and the ad that is due must then wait until the menu is
        // back.
        game.Time.Advance(601);
        game.World.Scenes.Load(SceneNames.MainMenu);
        game.Step();
        Open(game, SceneNames.Game);
        Assert.False(game.Shows(AdTitle));

        Open(game, SceneNames.MainMenu);
        game.AssertShows(AdTitle);
    }

    /// <summary>
    /// The cases lie on either side of the watching time: 4.9 s of the short ad earn nothing and
    /// 5.1 s earn one reward, while the long ad still earns nothing at 14.9 s and has earned its
    /// reward by 20 s.
    /// </summary>
    [Theory]
    [InlineData(false, 4.9f, 0)]
    [InlineData(false, 5.1f, 1)]
    [InlineData(true, 14.9f, 0)]
    [InlineData(true, 20, 1)]
    public void The_game_stands_still_under_an_ad_and_only_staying_earns_the_reward(
        bool isLong, float seconds, int expectedRewards)
    {
        using var game = LaunchWithAds();
        var (rewards, gameTime) = (0, game.World.Clock.Time);

        if (isLong)
            AdRewardedManager.Required.ShowRewardedAd(_ => rewards++);
        else
            AdInterstitialRewardedManager.Required.ShowRewardedInterstitialAd(_ => rewards++);
        // The clock must equal its earlier reading exactly, as a suspended world doesn't advance
        // at all, and the single reachable button shows that the ad covers the game's own.
        game.Play(seconds);
        Assert.Equal(gameTime, game.World.Clock.Time);
        Assert.Single(game.ReachableButtons());
        // The ad can be closed before its time is up, so leaving early costs the reward but never
        // traps the player.
        game.ClickAndWait("CloseAd");

        Assert.Equal(expectedRewards, rewards);
        Assert.False(game.World.IsSuspended);
    }

    [Fact]
    public void The_ad_after_a_death_promises_no_reward_and_closing_it_leaves_the_rings_silent()
    {
        // The ability is saved beforehand so that it can be picked at the start of the run; its
        // sound is the one loop checked at the end.
        using var game = computer.Launch(saved: (GamePrefKeys.Abilities.RhythmicShockwave, 1));
        foreach (var button in (string[])["Allow", "CloseAd", "Start", "RhythmicShockwave"])
            game.ClickAndWait(button);

        game.Die();
        game.Step();
        game.AssertShows("5 s left to watch");
        game.Play(5.1f);
        game.AssertShows("Watched to the end");
        Assert.True(game.Audio.IsPaused);
        game.Click("CloseAd");

        // Closing the ad ends the pause of all audio, which would let the loop sound again after
        // the death if it weren't held by itself.
        Assert.Equal((false, true), (game.Audio.IsPaused, Assert.Single(game.Audio.Loops).IsHeld));
    }

    [Fact]
    public void With_a_damaged_file_the_answer_holds_until_the_game_closes()
    {
        // The file is spoiled before the launch, so the game meets it on its first read. It may
        // log one error, but must leave the contents as they are.
        var path = Path.Combine(computer.Folder("first"), ServicesFile.Name);
        File.WriteAllText(path, "This is no database.");
        using var game = computer.Launch();

        game.ClickAndWait("Decline");
        game.AssertShows(
            "Your choice can't be saved just now. It holds while the game runs, and the game keeps trying to save it.");
        // Loading the menu again would bring the question back if the answer weren't held in
        // memory.
        Open(game, SceneNames.MainMenu);

        Assert.False(game.Shows("Decline"));
        Assert.Single(game.Log.Errors);
        Assert.Equal("This is no database.", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Consent_withdrawn_while_the_file_is_locked_is_saved_soon_or_at_the_exit_with_the_other_answers(
        bool playsOn)
    {
        MemoryStorage progress;
        using (var first = LaunchWithAds())
        {
            progress = first.Storage;
            SignIn(first);
            // An exclusive transaction on a second connection keeps the game from writing until
            // the COMMIT below.
            using var other = OpenServicesFile();
            other.Execute("BEGIN EXCLUSIVE");

            // Renamed, the locked file would leave its place to a new one, which a frame writes before the exit.
            if (!playsOn)
                BlockTheRename();
            ChangeAnswer(first, "Decline");
            other.Execute("COMMIT");
            if (playsOn)
            {
                // A failed save is tried again after a second, so 1.1 s is enough to see it on
                // disk. Without playing on, only the exit at the end of the using block is left to
                // save it.
                first.Play(1.1f);
                Assert.Equal(0L, SavedAdsAllowed());
            }
        }

        using var game = LaunchWithProgress(progress);
        // "Decline" belongs to the question about ads and "Continue" to the one about the profile;
        // neither may be asked again, and the sign-in must have survived as well.
        Assert.False(game.World.Online.Consent.CanRequestAds || game.Shows("Decline") || game.Shows("Continue"));
        Assert.True(AuthManager.Required.IsSignedIn);
    }

    [Fact]
    public void Consent_withdrawn_while_the_file_is_locked_is_asked_for_again_after_a_kill()
    {
        Dictionary<string, byte[]> leftAtTheKill;
        using (var first = LaunchWithAds())
        {
            using var other = OpenServicesFile();
            other.Execute("BEGIN EXCLUSIVE");
            ChangeAnswer(first, "Decline");
            // The copy is taken while the file is still locked, before the COMMIT and the orderly
            // exit give the game a chance to save. Putting it back below leaves the disk as a kill
            // at this moment would.
            leftAtTheKill = ServicesFiles().ToDictionary(path => path, File.ReadAllBytes);
            other.Execute("COMMIT");
        }

        // Files that the exit wrote or added must go first, or they would mix with the copy.
        foreach (var path in ServicesFiles())
            File.Delete(path);
        foreach (var (path, bytes) in leftAtTheKill)
            File.WriteAllBytes(path, bytes);

        using var game = computer.Launch();
        Assert.False(game.World.Online.Consent.CanRequestAds || game.Shows(AdTitle));
    }

    [Fact]
    public void Consent_withdrawn_into_a_file_that_refuses_it_holds_and_the_file_is_kept()
    {
        using (var first = LaunchWithAds())
        {
            using var other = OpenServicesFile();
            // The trigger aborts inserts into the settings alone, so the file can still be read.
            // Its rename isn't blocked here, and the old file must end up beside the new one with
            // ".outdated" at its end.
            other.Execute(RefuseSettings);
            ChangeAnswer(first, "Decline");
        }

        using var game = computer.Launch();
        Assert.False(game.World.Online.Consent.CanRequestAds || game.Shows(AdTitle));
        Assert.Single(ServicesFiles(), path => path.EndsWith(".outdated", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Consent_withdrawn_into_a_file_that_can_be_neither_written_nor_renamed_is_asked_for_until_it_is_saved(
        bool clearsAllData, bool isSavedLater)
    {
        MemoryStorage progress;
        // The developer mode gives the button that the clearing of all data needs.
        using (var first = LaunchWithAds(developerMode: clearsAllData))
        {
            progress = first.Storage;
            using var other = OpenServicesFile();
            other.Execute(RefuseSettings);
            BlockTheRename();
            ChangeAnswer(first, "Decline");
            if (clearsAllData)
            {
                first.Click("Developer");
                first.Click("Clear All Data");
                first.Play(1.1f);
            }

            if (isSavedLater)
            {
                // Only the refusal ends; the rename stays blocked, so the retry has to write the
                // answer into the file itself.
                other.Execute("DROP TRIGGER refuse");
                first.Play(1.1f);
            }
        }

        using var game = LaunchWithProgress(progress);
        Assert.False(game.World.Online.Consent.CanRequestAds || game.Shows(AdTitle));
        // The question returns just where the answer never reached the disk: with isSavedLater
        // true it stays away, and in the other two cases it shows. Ads stay off in all three.
        Assert.Equal(!isSavedLater, game.Shows("Decline"));
    }

    [Fact]
    public void A_start_that_trusts_no_old_answer_lets_none_of_them_back_as_it_saves_another()
    {
        MemoryStorage progress;
        using (var first = LaunchWithAds())
        {
            progress = first.Storage;
            SignIn(first);
            using var other = OpenServicesFile();
            other.Execute(RefuseSettings);
            BlockTheRename();
            ChangeAnswer(first, "Decline");
        }

        // The second start can write again, and the file still holds the old "Allow". Saving the
        // profile's answer must not make that one count again for the third start.
        using (var other = OpenServicesFile())
            other.Execute("DROP TRIGGER refuse");

        // The profile is asked about on top of the ads, and the player leaves before answering those.
        using (var second = LaunchWithProgress(progress))
        {
            progress = second.Storage;
            second.ClickAndWait("Continue");
        }

        using var game = LaunchWithProgress(progress);
        Assert.False(game.World.Online.Consent.CanRequestAds || game.Shows(AdTitle));
    }

    [Fact]
    public void The_time_of_an_advertisement_that_can_not_be_saved_is_not_taken_for_a_lost_choice()
    {
        // This run only leaves a saved "Allow" and the time of its ad behind.
        using (LaunchWithAds())
        {
        }

        MemoryStorage progress;
        using (var game = computer.Launch())
        {
            progress = game.Storage;
            using var other = OpenServicesFile();
            other.Execute(RefuseSettings);
            BlockTheRename();
            // The ad is due again after 601 s, and showing it makes the game save a new time,
            // which the trigger refuses. Neither the warning now nor the question at the next
            // start may follow from that.
            game.Time.Advance(601);
            Open(game, SceneNames.MainMenu);
            game.AssertShows(AdTitle);
            Assert.False(game.Shows(
                "Your choice can't be saved just now. It holds while the game runs, and the game keeps trying to " +
                "save it."));
        }

        using var again = LaunchWithProgress(progress);
        Assert.False(again.Shows("Decline"));
    }

    [Fact]
    public void Consent_withdrawn_while_the_file_was_locked_from_before_the_start_holds()
    {
        using (LaunchWithAds())
        {
        }

        using (var other = OpenServicesFile())
        {
            other.Execute("BEGIN EXCLUSIVE");
            // Declared after the connection, the game is disposed before it, so the lock outlasts
            // even the exit.
            using var first = computer.Launch();
            first.ClickAndWait("Decline");
            first.Play(1.1f);
        }

        using var game = computer.Launch();
        Assert.False(game.World.Online.Consent.CanRequestAds || game.Shows(AdTitle));
    }

    /// <summary>
    /// The lock makes the read at the start fail and is lifted before the choice. The trigger
    /// refuses analytics events alone and stays, as it doesn't stand in the way of the settings.
    /// </summary>
    [Theory]
    [InlineData("BEGIN EXCLUSIVE", "COMMIT")]
    [InlineData("CREATE TRIGGER no BEFORE INSERT ON analytics_events BEGIN SELECT RAISE(ABORT, 'Full.'); END", null)]
    public void A_choice_just_after_a_failed_read_or_event_is_saved_at_once(string failure, string? end)
    {
        computer.Launch().Dispose();
        using var other = OpenServicesFile();
        other.Execute(failure);
        using var game = computer.Launch();
        Assert.Single(game.Log.Errors);
        if (end is not null)
            other.Execute(end);

        // The wait after a failed save must not be started by these other failures, so the choice
        // is on disk without any further play.
        game.ClickAndWait("Decline");

        Assert.False(game.Shows(
            "Your choice can't be saved just now. It holds while the game runs, and the game keeps trying to " +
            "save it."));
        Assert.Equal(0L, new SqlSession(other).Value("SELECT value FROM settings WHERE key = 'AdsAllowed'"));
    }

    [Fact]
    public void A_choice_that_the_file_refused_is_tried_again_a_second_later_rather_than_in_every_frame()
    {
        using var game = LaunchWithAds();
        using (var other = OpenServicesFile())
        {
            other.Execute(RefuseSettings);
            BlockTheRename();
            ChangeAnswer(game, "Decline");
            other.Execute("DROP TRIGGER refuse");
        }

        // The file takes writes again by now, so only the wait holds the answer back: after 0.5 s
        // the old 1 is still there, and after 1.1 s in all the 0 has replaced it.
        game.Play(0.5f);
        Assert.Equal(1L, SavedAdsAllowed());
        game.Play(0.6f);
        Assert.Equal(0L, SavedAdsAllowed());
    }

    [Fact]
    public void Only_the_newest_analytics_events_are_kept()
    {
        // This launch creates the file with its table, which the insert below fills with 5000 old
        // events.
        computer.Launch().Dispose();
        using var file = OpenServicesFile();
        file.Execute("""
            WITH RECURSIVE many(n) AS (SELECT 1 UNION SELECT n + 1 FROM many LIMIT 5000)
            INSERT INTO analytics_events SELECT 'old', '' FROM many
            """);

        computer.Launch().Dispose();

        // The smallest name is the start event's only if that newest row was kept, since "old"
        // sorts after it; the count shows that the rest was trimmed.
        Assert.Equal(
            $"{ServicesFile.EventsKept} {IAnalytics.AppOpenEvent}",
            new SqlSession(file).Value("SELECT count(*) || ' ' || min(name) FROM analytics_events"));
    }

    /// <summary>
    /// Leaves the game with ads allowed and the ad that follows the answer closed, so its showing
    /// is already on record.
    /// </summary>
    private TestGame LaunchWithAds(bool developerMode = false)
    {
        var game = computer.Launch(developerMode: developerMode);
        game.ClickAndWait("Allow");
        game.ClickAndWait("CloseAd");
        return game;
    }

    /// <summary>Has the privacy file take no answer, as a full disk would.</summary>
    private const string RefuseSettings =
        "CREATE TRIGGER refuse BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'Full.'); END";

    /// <summary>A start with the progress of the last, as the save file takes it there.</summary>
    private TestGame LaunchWithProgress(MemoryStorage progress) =>
        computer.Launch(saved: [.. progress.Values.Select(value => (value.Key, value.Value))]);

    private SqliteConnection OpenServicesFile()
    {
        var path = Path.Combine(computer.Folder("first"), ServicesFile.Name);
        // Without pooling, disposing the connection really closes the file and lets go of its
        // locks.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The file can't be set aside then, as in a read-only folder, where a journal left by a crash refuses every write.
    /// </summary>
    /// <summary>The answer to the ads in the privacy file, if it holds one.</summary>
    private object? SavedAdsAllowed()
    {
        using var file = OpenServicesFile();
        return new SqlSession(file).Value("SELECT value FROM settings WHERE key = 'AdsAllowed'");
    }

    /// <summary>
    /// A file can't be renamed onto a folder, and the "full" folder inside keeps this one from
    /// being deleted as an empty one.
    /// </summary>
    private void BlockTheRename() =>
        Directory.CreateDirectory(Path.Combine(computer.Folder("first"), $"{ServicesFile.Name}.outdated", "full"));

    /// <summary>
    /// The pattern also finds files whose names only begin with the services file's, such as a
    /// journal or the ".outdated" one, but not the folder that blocks the rename.
    /// </summary>
    private string[] ServicesFiles() => Directory.GetFiles(computer.Folder("first"), $"{ServicesFile.Name}*");

    private static void SignIn(TestGame game)
    {
        game.Click("Account");
        game.ClickAndWait("Sign In");
        game.ClickAndWait("Continue");
        game.ClickAndWait("Close");
    }

    private static void ChangeAnswer(TestGame game, string answer)
    {
        game.Click("Account");
        game.Click("Privacy Options");
        game.ClickAndWait(answer);
        game.ClickAndWait("Close");
    }

    /// <summary>
    /// Half a second lets an ad that is due appear, and is too short for a failed save's retry.
    /// </summary>
    private static void Open(TestGame game, string scene)
    {
        game.World.Scenes.Load(scene);
        game.Play(0.5f);
    }
}
