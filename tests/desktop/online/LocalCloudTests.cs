/*
 * Exercises the local cloud file and its backend, mostly through a launched game and sometimes by
 * calling them directly. xUnit builds a new instance for each test, so each one has its own
 * LocalComputer, whose folders Dispose deletes. SignIn clicks a fresh game through to a signed-in
 * account, after which a test saves, loads or deletes. Execute and CloudBytes then look at the
 * cloud file behind the game's back, and Execute also plants the faults.
 */
using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Online;
using Quorvane.Game.Accounts;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;
using Quorvane.Tests.Desktop.Harness;
using Quorvane.Tests.Faults.Harness;

namespace Quorvane.Tests.Desktop.Online;

public sealed class LocalCloudTests : IDisposable
{
    private readonly LocalComputer computer = new();

    public void Dispose() => computer.Dispose();

    [Theory]
    [InlineData("ada", 123, 3)]
    [InlineData("bob", 0, 0)]
    public void A_record_reaches_its_own_player_on_another_device(string user, long coins, int milestones)
    {
        // Only the first device is given coins and a wave, so what the second shows can only have
        // come through the shared cloud folder. Ada gets her 123 coins and 3 rewards back, while
        // bob, who never saved, must see 0 and 0.
        using (var first = SignIn(computer.Launch(saved: [Saves.Coins(123), ("HighestWaveReached_Tier1", 800)])))
            first.ClickAndWait("Save");

        using var second = SignIn(computer.Launch("second", user));
        second.ClickAndWait("Load");

        Assert.Equal(coins, CoinManager.Required.GetCoins());
        Assert.Equal(milestones, RewardManager.Required.GetUnlockedRewards().Count);
    }

    [Fact]
    public void The_profile_is_asked_about_once_and_deleting_it_leaves_no_row()
    {
        using (var first = SignIn(computer.Launch()))
            first.ClickAndWait("Save");

        // SignIn is left out here: with DidSignInBefore stored, Account has to lead to Delete
        // Profile without another Sign In or Continue.
        using var game = computer.Launch(saved: ("DidSignInBefore", 1));
        game.Click("Account");
        game.ClickAndWait("Delete Profile");

        // Neither count can be negative, so a sum of 0 proves both tables empty. SQLite returns
        // integers as long, hence 0L.
        Assert.Equal(0L, Execute("SELECT (SELECT count(*) FROM items) + (SELECT count(*) FROM players)"));
    }

    [Fact]
    public void A_code_works_once_and_nobody_is_served_without_one()
    {
        using var world = new TestWorld();
        var codes = new AccessCodes();
        var backend = new LocalBackend(new CloudFile(computer.CloudFolder), codes);
        var code = codes.Issue("ada");

        Assert.False(Succeeds(backend.SignInAsync("guess")));
        Assert.True(Succeeds(backend.SignInAsync(code)));
        // Signing out comes first, so that the used code is tried afresh and the three requests
        // after it run with nobody signed in.
        backend.SignOut(keepCredentials: true);
        Assert.False(Succeeds(backend.SignInAsync(code)));
        Assert.False(Succeeds(backend.LoadAllAsync()));
        Assert.False(Succeeds(backend.SaveAsync(new Dictionary<string, object> { ["PlayerCoins"] = 1L })));
        Assert.False(Succeeds(backend.DeleteAllAsync()));

        // The task is polled and not awaited, so a refusal reads as false and does not throw.
        bool Succeeds(Task request)
        {
            world.PlayUntil(() => request.IsCompleted);
            return request.IsCompletedSuccessfully;
        }
    }

    [Fact]
    public void A_save_that_fails_halfway_leaves_no_item()
    {
        using var game = SignIn(computer.Launch());
        // The trigger needs an existing items table, so it follows SignIn. It aborts at the first
        // upgrade key, and any item inserted earlier in the same save must then vanish too.
        Execute("""
            CREATE TRIGGER refuse BEFORE INSERT ON items WHEN NEW.key LIKE 'Upgrade%'
            BEGIN SELECT RAISE(ABORT, 'Full.'); END
            """);

        game.ClickAndWait("Save");

        Assert.StartsWith("❌ Failed to save", Assert.Single(game.Log.Errors));
        Assert.Equal(0L, Execute("SELECT count(*) FROM items"));
    }

    [Fact]
    public void Two_devices_that_save_at_the_same_moment_both_succeed()
    {
        using var together = new Barrier(2);

        Trials.Run(["first", "second"], device =>
        {
            var cloud = new CloudFile(computer.CloudFolder);
            for (var round = 0; round < Trials.Size(15, 150); round++)
            {
                // Both devices meet here before each round, so that their saves collide. The time
                // limit keeps one from waiting forever if the other has failed.
                Assert.True(together.SignalAndWait(Poll.Patience));
                cloud.Save(cloud.FindOrAddPlayer("ada"), new Dictionary<string, object> { [$"{device} {round}"] = 1 });
            }
        });

        // Each device and round has its own key, so 2 devices with 15 rounds leave 30 rows, and a
        // lost save lowers the count.
        Assert.Equal(Trials.Size(30L, 300L), Execute("SELECT count(*) FROM items"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("foreign")]
    public void An_unusable_cloud_is_reported_and_left_alone(string fault)
    {
        if (fault == "missing")
            Directory.Delete(computer.CloudFolder);
        else if (fault == "damaged")
            File.WriteAllText(computer.CloudPath, "This is no database.");
        else
            Execute("CREATE TABLE recipes(name)");
        // Null stands for no file, so the missing case also proves that none was created.
        var before = CloudBytes();

        using var game = SignIn(computer.Launch());

        Assert.Collection(game.Log.Errors,
            error => Assert.StartsWith("Ombrix Services failed to initialize: ", error),
            error => Assert.StartsWith("Ombrix Authentication with GPG failed: ", error));
        Assert.False(AuthManager.Required.IsSignedIn);
        Assert.Equal(before, CloudBytes());
    }

    /// <summary>
    /// Hands back the game it was given, so the caller's using still disposes it.
    /// </summary>
    private static TestGame SignIn(TestGame game)
    {
        game.ClickAndWait("Decline");
        game.Click("Account");
        game.ClickAndWait("Sign In");
        game.ClickAndWait("Continue");
        return game;
    }

    private byte[]? CloudBytes() => File.Exists(computer.CloudPath) ? File.ReadAllBytes(computer.CloudPath) : null;

    private object? Execute(string statement)
    {
        // A pooled connection would hold the file open after its disposal.
        using var connection = new SqliteConnection($"Data Source={computer.CloudPath};Pooling=False");
        connection.Open();
        return new SqlSession(connection).Value(statement);
    }
}
