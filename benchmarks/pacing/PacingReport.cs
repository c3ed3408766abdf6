/*
 * Launches one game for each row of the model, with that row's upgrade levels, tier and claimed
 * milestones, and plays it until it is over, with ten hours as the limit. The runs go on side by
 * side, each in a game of its own, while Print waits for them in the order of the table. Play
 * boils a finished game down to an Outcome, the type that the model's rows hold too, so that Cell
 * can set the two next to each other.
 */
using Quorvane.Content.Data;
using Quorvane.Game.Progress;
using Scripts.Utils;

namespace Quorvane.Benchmarks;

/// <summary>
/// Plays whole runs with a player who stands still and presses nothing, and compares them with the model's.
/// </summary>
internal static class PacingReport
{
    /// <summary>
    /// In seconds of play: 36,000, a little over twice the model's longest run of 279.6 minutes, or
    /// 16,776 seconds.
    /// </summary>
    private const float LongestRun = 10 * 3600;

    private static readonly ModelRun[] Model =
    [
        new(Number: 1, Tier: 1, Levels: [0, 0, 0, 0, 0, 0], new(Wave: 13, Minutes: 1.4, Coins: 10_200)),
        new(2, 1, [8, 0, 2, 8, 0, 0], new(30, 3.2, 60_500)),
        new(3, 1, [22, 0, 7, 18, 3, 0], new(64, 7.4, 284_400)),
        new(4, 1, [37, 7, 11, 27, 7, 1], new(120, 14.2, 1_200_000)),
        new(5, 1, [51, 17, 16, 37, 11, 2], new(200, 24.1, 3_900_000)),
        new(6, 1, [64, 26, 20, 46, 15, 2], new(320, 39.2, 11_900_000)),
        new(11, 1, [110, 57, 30, 78, 28, 4], new(1015, 126.5, 226_200_000), Claimed: "1-0,1-1,1-2"),
        new(39, 25, [199, 118, 30, 138, 53, 4], new(1008, 279.6, 147_600_000_000)),
    ];

    public static void Print()
    {
        Console.WriteLine($"{"Run",4}{"Tier",5}{"Dies in wave (model)",30}{"Minutes (model)",30}{"Coins (model)",30}");
        // ConvertAll starts every run before the loop below waits for the first, and LongRunning
        // asks for threads outside the pool, which runs of minutes would otherwise hold up.
        var runs =
            Array.ConvertAll(Model, run => Task.Factory.StartNew(() => Play(run), TaskCreationOptions.LongRunning));
        foreach (var (run, played) in Model.Zip(runs))
        {
            var (real, model) = (played.Result, run.Outcome);
            Console.WriteLine($"{run.Number,4}{run.Tier,5}"
                + Cell(real.Wave, model.Wave, wave => $"{wave}")
                + Cell(real.Minutes, model.Minutes, minutes => $"{minutes:F1}")
                + Cell(real.Coins, model.Coins, coins => FormatNumbers.Format((long)coins)));
        }
    }

    /// <summary>
    /// Pads to 23 + 7 = 30 characters, the width of the headings in Print. A real wave 15 against
    /// the model's 13 shows "15 (13)" and +15%, from 15 / 13 - 1.
    /// </summary>
    private static string Cell(double real, double model, Func<double, string> show) =>
        $"{$"{show(real)} ({show(model)})",23}{real / model - 1,7:+0%;-0%;0%}";

    private static Outcome Play(ModelRun run)
    {
        using var game = TestGame.Launch(
        [
            .. Upgrades.All.Zip(run.Levels, (upgrade, level) => Saves.Level(upgrade.upgradeName, level)),
            Saves.Tier(run.Tier),
            (GamePrefKeys.Rewards.UnlockedRewardKeys, run.Claimed),
        ]);
        game.Log.KeepsInfo = false;
        game.StartRun();
        var seconds = game.PlayUntil(() => game.IsOver, LongestRun);
        return new Outcome(game.Waves.CurrentWave, seconds / 60, game.Wallet);
    }

    private sealed record Outcome(int Wave, double Minutes, long Coins);

    /// <param name="Levels">In the order of <see cref="Upgrades.All"/>.</param>
    /// <param name="Claimed">
    /// Milestones that earlier runs have reached, whose coins this one does not get again.
    /// </param>
    private sealed record ModelRun(int Number, int Tier, int[] Levels, Outcome Outcome, string Claimed = "");
}
