/*
 * Tests saving progress to the cloud and loading it back through the buttons of the account panel.
 * SignedIn launches a game with given stored values and opens that panel; Load puts items into
 * game.Backend.Record, which plays the cloud, and presses Load. The tests then compare that record
 * with game.Storage.Values, the local side, and with what the managers and the menu show. A failed
 * save or load must leave the local side as it was.
 */
using Quorvane.Game.Accounts;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Tests.Game.Accounts;

public class CloudSaveTests
{
    private const string Tier = "HighestWaveReached_Tier";

    [Fact]
    public void A_save_sends_the_flat_record_and_shows_its_time_in_the_local_zone()
    {
        using var game = SignedIn(Saves.Coins(long.MaxValue), (Tier + 2, 40), Saves.Level("GameSpeed", 3));

        game.ClickAndWait("Save");

        var record = game.Backend.Record;
        Assert.Equal(2 + 25 + 6, record.Count);
        Assert.Equal(long.MaxValue, record["PlayerCoins"]);
        Assert.Equal([40, 3], [record[Tier + 2], record["UpgradeLevel_GameSpeed"]]);
        Assert.Matches(@"^2030-01-02T03:04:05\.\d{7}Z$", (string)record["LastSaveDate"]);
        game.AssertShows("Last Saved: 2030-01-02 05:04");
    }

    [Fact]
    public void A_refused_save_changes_nothing()
    {
        using var game = SignedIn();
        var saved = game.Storage.Values.ToDictionary();
        game.Backend.Failure = "Full.";

        game.ClickAndWait("Save");

        Assert.Equal(["❌ Failed to save flat player data to cloud: Full."], game.Log.Errors);
        Assert.Equal(saved, game.Storage.Values);
    }

    /// <summary>
    /// The local coins and level are both higher than those in the cloud, so this would fail if a
    /// load kept the larger of the two. The stored date keeps its instant but is written in local
    /// time, two hours ahead of UTC.
    /// </summary>
    [Fact]
    public void A_load_overwrites_progress_and_the_menu_behind_the_panel_follows()
    {
        using var game = SignedIn(Saves.Coins(9000), Saves.Level("GameSpeed", 5));

        Load(game, ("PlayerCoins", 500L), (Tier + 1, 1000), ("UpgradeLevel_GameSpeed", 2),
            ("LastSaveDate", "2024-01-02T03:04:05.0000000Z"));
        game.ClickAndWait("Close");

        Assert.Equal(500, CoinManager.Required.GetCoins());
        Assert.Equal(2, game.Storage.Values["UpgradeLevel_GameSpeed"]);
        Assert.Equal("2024-01-02T05:04:05.0000000+02:00", game.Storage.Values["LastSaveDate"]);
        Assert.Equal(2, game.Texts().Count(text => text == "Highest Wave: 1000"));
        Assert.True(game.Button("Higher Tier").Interactable);
    }

    /// <summary>
    /// A load brings back the wallet along with the levels, so a later reset must not also pay for
    /// levels that the load removed. In the first row four are bought after the save and lost
    /// again: the wallet returns to 10,000 and the reset must add nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 10_000)]
    [InlineData(2, 9_916)]
    public void Levels_that_a_load_takes_away_no_longer_count_as_paid(int boughtBeforeSave, long wallet)
    {
        using var game = TestGame.Launch(("DidSignInBefore", 1), Saves.Coins(10_000));
        void BuyAndThen(int levels, string cloudButton)
        {
            game.Click("Upgrades");
            for (var i = 0; i < levels; i++)
                game.Click("Buy", within: "Damage");
            foreach (var button in (string[])["Home", "Account", cloudButton, "Close"])
                game.ClickAndWait(button);
        }

        BuyAndThen(boughtBeforeSave, "Save");
        BuyAndThen(4, "Load");
        game.Click("Upgrades");
        foreach (var offer in (string[])["Fast Ad", "Long Ad"])
        {
            game.Click(offer, within: "Damage");
            game.Ads.Showing!.WatchToEnd();
        }

        game.Click("Reset", within: "Damage");

        Assert.Equal(wallet, game.Wallet);
    }

    /// <summary>
    /// Level 1 allows a top speed of 1.5, so the stored 2 comes down to it; a negative level leaves
    /// 1; level 3 allows at least 2, so the speed stays.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(-1, 1)]
    [InlineData(3, 2)]
    public void A_load_that_lowers_the_top_speed_holds_the_ship_to_it(int level, float speed)
    {
        using var game = SignedIn(Saves.Level("GameSpeed", 4), (GamePrefKeys.Settings.CurrentSpeed, 2f));

        Load(game, ("PlayerCoins", 0L), ("UpgradeLevel_GameSpeed", level));

        Assert.Equal(speed, GameSpeedManager.Required.CurrentSpeed);
    }

    /// <summary>
    /// The panel is closed twice, so the first close must use the change up. A save writes 5 over
    /// the 9 in the cloud and changes nothing locally. With 300 on both sides the load still counts
    /// as a change, because it unlocks a milestone that the stored wave had not.
    /// </summary>
    [Theory]
    [InlineData("Save", 5, 9, 0)]
    [InlineData("Load", 5, 5, 0)]
    [InlineData("Load", 5, 9, 1)]
    [InlineData("Load", 300, 300, 1)] // Only the milestone is new.
    [InlineData("Privacy Options", 5, 9, 0)]
    public void Closing_the_panel_reloads_the_menu_once_and_only_after_a_change(
        string button, int wave, int waveInCloud, int expectedReloads)
    {
        using var game = SignedIn(Saves.HighestWave(1, wave));
        game.ClickAndWait("Save");
        game.Backend.Record[Tier + 1] = waveInCloud;
        var reloads = 0;
        game.World.Scenes.OnSceneLoaded += _ => reloads++;

        foreach (var press in (string[])[button, button, "Close", "Account", "Close"])
            game.ClickAndWait(press);

        Assert.Equal(expectedReloads, reloads);
    }

    /// <summary>
    /// The wave is stored whatever the key ends in, but not every ending earns milestones:
    /// 1073741825 fits an int and still yields none. Wave 999 earns the fourth milestone and 998
    /// does not, so the limit itself counts.
    /// </summary>
    [Theory]
    [InlineData("3", 999, 4)]
    [InlineData("3", 998, 3)]
    [InlineData("3", int.MaxValue, 4)]
    [InlineData("3", 0, 0)]
    [InlineData("3", -5, 0)]
    [InlineData("X", 999, 0)]
    [InlineData("1073741825", 999, 0)]
    public void A_load_replays_the_milestones_that_the_highest_wave_passed(string tier, int wave, int milestones)
    {
        using var game = SignedIn();

        Load(game, ("PlayerCoins", 0L), (Tier + tier, wave));

        Assert.Equal(wave, game.Storage.Values[Tier + tier]);
        Assert.Equal(milestones, RewardManager.Required.GetUnlockedRewards().Count);
    }

    /// <summary>
    /// One bad item rejects the whole record, including the valid wave of 1000 added beside it:
    /// text for coins, a level beyond the int range, a wave that is not whole, or a date that is
    /// not text.
    /// </summary>
    [Theory]
    [InlineData("PlayerCoins", "many")]
    [InlineData("UpgradeLevel_GameSpeed", 5_000_000_000)]
    [InlineData(Tier + "2", 1.5)]
    [InlineData("LastSaveDate", 7)]
    public void A_record_with_one_unreadable_item_changes_nothing(string key, object value)
    {
        using var game = SignedIn(Saves.Coins(77));
        var saved = game.Storage.Values.ToDictionary();

        Load(game, (Tier + 1, 1000), (key, value));
        // Writes out anything still held back, so that a half-applied load would show in the
        // comparison.
        game.World.Preferences.Flush();
        game.Step();

        Assert.StartsWith("❌ Failed to load player data from cloud: ", Assert.Single(game.Log.Errors));
        Assert.Equal(saved, game.Storage.Values);
    }

    [Fact]
    public void An_empty_record_is_ignored_but_one_without_coins_empties_the_wallet()
    {
        using var game = SignedIn(Saves.Coins(77));
        Load(game);
        Assert.Equal(77, CoinManager.Required.GetCoins());

        // The load is already complete when this callback throws, so the failure is logged and the
        // new coin count stays.
        PlayerDataManager.Required.OnSaveComplete += _ => throw new InvalidOperationException("Oops.");
        Load(game, ("LastSaveDate", "soon"));

        Assert.Equal(0, CoinManager.Required.GetCoins());
        Assert.Contains("⚠️ Invalid date format for key LastSaveDate: soon", game.Log.Warnings);
        Assert.Contains("⚠️ Coin value missing from cloud data. Defaulting to 0.", game.Log.Warnings);
        Assert.Equal(["⚠️ Load completed, but OnSaveComplete callback threw an exception: Oops."], game.Log.Errors);
    }

    private static TestGame SignedIn(params (string, object)[] saved)
    {
        var game = TestGame.Launch([("DidSignInBefore", 1), .. saved]);
        game.Click("Account");
        return game;
    }

    /// <summary>
    /// Adds to the record or overwrites by key without clearing it, so entries from an earlier Save
    /// or Load stay.
    /// </summary>
    private static void Load(TestGame game, params (string Key, object Value)[] items)
    {
        foreach (var (key, value) in items)
            game.Backend.Record[key] = value;
        game.ClickAndWait("Load");
    }
}
