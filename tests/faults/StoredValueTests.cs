/*
 * Starts the game on a save file that holds one value outside its usual range or type, plays
 * through the screens, and then demands a run that still earns. PlayWith does this both for the
 * sweep over OddValue.All, which Trials spreads over several threads, and for the two named cases.
 * The test of the largest wave number uses TestGame.Launch instead and looks at the wave counter
 * alone.
 */
using Quorvane.Game.Progress;
using Quorvane.Tests.Faults.Harness;

namespace Quorvane.Tests.Faults;

public class StoredValueTests
{
    [Fact]
    public void Whatever_a_key_holds_the_game_starts_and_can_be_played()
    {
        var all = OddValue.All.ToArray();
        // The fixed seed gives the short form the same six cases each time. Unshuffled, the first
        // six would all share one key.
        new Random(1).Shuffle(all);
        var tried = Trials.Size(all[..6], all);

        Trials.Run(tried, PlayWith);

        Trials.Report($"{tried.Length} values under {tried.DistinctBy(odd => odd.Key).Count()} keys.");
    }

    [Theory]
    [InlineData("CurrentTier", 0)]
    [InlineData("UpgradeLevel_PlayerHealth", int.MinValue)]
    public void A_value_below_its_range_does_not_spoil_every_run(string key, int value) => PlayWith(new(key, value));

    [Theory]
    [InlineData(GamePrefKeys.WaveSkippers.ContinueFromWave)]
    [InlineData(GamePrefKeys.WaveSkippers.LastSkippedWaves)]
    public void The_wave_stops_at_the_largest_number(string key)
    {
        using var game = TestGame.Launch((key, int.MaxValue));
        game.StartRun();

        game.PlayUntil(() => HighestWaves.Of(1) > 0);

        // An unchecked step past int.MaxValue would wrap round to int.MinValue.
        Assert.Equal(int.MaxValue, game.Waves.CurrentWave);
    }

    private static void PlayWith(OddValue odd)
    {
        using var installation = new Installation();
        // Store writes pair by pair, so the odd value has to come last to win over the veteran's
        // own under the same key.
        installation.Store([.. Veteran.Save, (odd.Key, odd.Value)]);
        installation.Play(game =>
        {
            game.FrameLength = Clock.LongestFrame;
            var tour = new Tour(game);

            // The battle comes first: the menus would overwrite many of the values.
            tour.Arrive();
            game.StartRun();
            tour.Battle();
            tour.Account();
            tour.Menus();
            AssertARunIsWorthPlaying(game);
            Assert.Empty(game.Log.Errors);
        });
    }

    /// <summary>A value may spoil the run that meets it, but not every run from then on.</summary>
    private static void AssertARunIsWorthPlaying(TestGame game)
    {
        // Coins left over from the tour would meet the last check before this run had earned
        // anything.
        CoinManager.Required.ResetCoins();
        game.StartRun();
        game.Step();
        Assert.True(game.Health.GetHealth() > 0, "The ship has no hit points.");
        Assert.True(game.Sphere is { FinalDamage: > 0, CurrentRadius: > 0 }, "The sphere is harmless.");
        game.PlayUntil(() => game.Wallet > 0, atMostSeconds: 60);
    }
}
