/*
 * Runs a shopper in a separate process, kills it at random moments and checks the books in the
 * save it leaves behind. All kills hit the same folder, so each shopper carries on from the wreck
 * of the last. KillShopper returns the last income announced as saved, ReadCopyOf reads the values
 * without touching the folder, and PaidFor prices the levels held. Together they show that no
 * announced income is lost and no purchase is stored by half.
 */
using System.Diagnostics;
using System.Globalization;
using Quorvane.Content.Data;
using Quorvane.Desktop.Storage;
using Quorvane.Game.Progress;
using Quorvane.Tests.Desktop.Harness;
using Quorvane.Tests.Faults.Harness;

namespace Quorvane.Tests.Faults;

public class KillTests
{
    [Fact]
    public async Task A_game_killed_at_any_moment_opens_again_with_every_purchase_whole()
    {
        using var folder = new TempFolder();
        var dice = new Random(1);
        // With 4 kills only the third strikes during the opening; with 200, fifty do.
        var kills = Trials.Size(4, 200);
        var (income, writtenOff) = (0L, 0L);

        for (var kill = 1; kill <= kills; kill++)
        {
            // Every fourth is struck while it opens the file, recovers the last one's log and renews the backup.
            var announced = await (kill % 4 == 3
                ? KillShopper(folder.Root, kill, afterLines: 1, thenMilliseconds: dice.Next(150))
                : KillShopper(folder.Root, kill, afterLines: dice.Next(2, 400), thenMilliseconds: dice.Next(20)));

            var save = ReadCopyOf(folder.Root);
            // A key not saved yet gives null, which converts to 0.
            long Saved(string key) => Convert.ToInt64(save.GetValueOrDefault(key), CultureInfo.InvariantCulture);
            // More than was announced is fine, since the kill can fall between the save and its
            // announcement. Less than that, or less than after the previous kill, means lost
            // income.
            Assert.InRange(Saved(Shopper.IncomeKey), Math.Max(income, announced), long.MaxValue);
            (income, writtenOff) = (Saved(Shopper.IncomeKey), Saved(Shopper.WrittenOffKey));
            var invested = Upgrades.All.Sum(upgrade => PaidFor(upgrade, Saved));
            // Each coin is in the purse, in levels held or in levels reset: an income of 100 may
            // be 60 + 30 + 10. A purchase saved without its payment would upset the sum.
            Assert.Equal(income, Saved(GamePrefKeys.Coins.PlayerCoinsKey) + invested + writtenOff);
        }

        Assert.True(writtenOff > 0, "Nothing was ever bought and reset.");
        Trials.Report($"{kills} kills; {income} coins came in, and levels worth {writtenOff} were bought and reset.");
    }

    /// <summary>
    /// A level and its paid count are stored under separate keys, so a difference between them
    /// would reveal a purchase cut in two.
    /// </summary>
    private static long PaidFor(UpgradeData upgrade, Func<string, long> saved)
    {
        var level = saved(GamePrefKeys.Upgrades.GetKey(upgrade.upgradeName));
        Assert.Equal(level, saved(GamePrefKeys.Upgrades.GetPaidLevelsKey(upgrade.upgradeName)));
        return upgrade.GetCostForLevels(0, (int)level);
    }

    /// <returns>The last income that the shopper announced as saved.</returns>
    private static async Task<long> KillShopper(string folder, int seed, int afterLines, int thenMilliseconds)
    {
        string[] arguments = [typeof(Shopper).Assembly.Location, Shopper.Switch, folder, $"{seed}"];
        // The dotnet command sets this variable to its own path, so the shopper runs on the same
        // host; otherwise the search path decides.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The runtime's sockets for debuggers would stay behind in the temporary folder of a process that is killed.
        var start = new ProcessStartInfo(dotnet, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        };
        using var shopper = Process.Start(start)!;
        var last = "0";
        try
        {
            for (var line = 0; line < afterLines; line++)
                last = await shopper.StandardOutput.ReadLineAsync().WaitAsync(Poll.Patience);
            await Task.Delay(thenMilliseconds);
            // A null line means that the output ended early. Without this check a crash of the
            // shopper's own would pass for a kill.
            Assert.False(last is null || shopper.HasExited, "The shopper broke down by itself.");
        }
        finally
        {
            // In a finally block, so that no shopper lives on when a read times out.
            shopper.Kill();
            await shopper.WaitForExitAsync();
        }

        // Lines written before the kill may still wait in the pipe. They were announced too, so
        // the last of them counts.
        while (await shopper.StandardOutput.ReadLineAsync() is { } line)
            last = line;
        return long.Parse(last, CultureInfo.InvariantCulture);
    }

    /// <summary>A copy, so that the next shopper finds the files just as the kill left them.</summary>
    private static IReadOnlyDictionary<string, object> ReadCopyOf(string folder)
    {
        using var copy = new TempFolder();
        foreach (var path in Directory.GetFiles(folder))
            File.Copy(path, copy[Path.GetFileName(path)]);

        var log = new RecordingLog();
        using var file = ProgressFile.Open(copy.Root, log);
        // Recovering from a kill has to go without even a warning.
        Assert.Empty(log.Warnings.Concat(log.Errors));
        return file.ReadAll();
    }
}
