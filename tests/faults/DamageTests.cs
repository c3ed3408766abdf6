/*
 * Damages a saved progress file in many small ways and checks that the game can still open it,
 * write to it and keep a good backup. One played installation supplies the sound bytes, the
 * expected values and the backups. Each trial then works on its own copy in its own folder, so
 * trials can run side by side and share only the three counters.
 */
using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Storage;
using Quorvane.Tests.Desktop.Harness;
using Quorvane.Tests.Faults.Harness;

namespace Quorvane.Tests.Faults;

public class DamageTests
{
    private const int Sector = 512;
    private const int Page = 4096;

    [Fact]
    public void After_any_flipped_bit_or_zeroed_sector_the_game_saves_and_a_good_copy_is_left()
    {
        using var played = new Installation();
        played.Store(Veteran.Save);
        played.Play(game =>
        {
            game.GoHome();
            game.StartRun();
            game.Play(20);
        });
        var good = ValuesIn(Path.Combine(played.Folder, ProgressFile.FileName));
        var sound = File.ReadAllBytes(Path.Combine(played.Folder, ProgressFile.FileName));

        // Most of a small save is empty, so the flips go for the headers and the bytes that are in use.
        int[] inUse = [.. Enumerable.Range(0, sound.Length).Where(at => at % Page < 120 || sound[at] != 0)];
        // The fixed seed picks the same flips in each run.
        var dice = new Random(1);
        // Every bit of the format's version bytes, where a flip leaves a file that opens but can't be written.
        var versions = Enumerable.Range(18, 2).SelectMany(at => Enumerable.Range(0, 8).Select(bit => (at, bit)));
        List<(int at, int bit)> some =
            [.. dice.GetItems(inUse, 150).Select(at => (at, bit: dice.Next(8))), .. versions];
        // The small size makes 150 random flips plus the 16 bits of bytes 18 and 19; the large one
        // flips each bit of each byte in use.
        var flips = Trials.Size(some, [.. inUse.SelectMany(at => Enumerable.Range(0, 8).Select(bit => (at, bit)))]);
        // A bit of -1 marks a whole sector to be zeroed from that offset on.
        var sectors = Enumerable.Range(0, sound.Length / Sector).Select(sector => (at: sector * Sector, bit: -1));
        var (restored, harmless, unseen) = (0, 0, 0);

        Trials.Run(flips.Concat(sectors), damage =>
        {
            using var folder = new TempFolder();
            // The backups are copied undamaged; only the main file is harmed.
            foreach (var path in Directory.GetFiles(played.Folder, "progress.db.backup*"))
                File.Copy(path, folder[Path.GetFileName(path)]);
            // Copied because the trials share the sound bytes.
            byte[] damaged = [.. sound];
            if (damage.bit < 0)
                damaged.AsSpan(damage.at, Sector).Clear();
            else
                damaged[damage.at] ^= (byte)(1 << damage.bit);
            File.WriteAllBytes(folder[ProgressFile.FileName], damaged);

            using (var file = ProgressFile.Open(folder.Root, new RecordingLog()))
            {
                var (isGood, isRestored) = (good.SetEquals(file.ReadAll()), file.RecoveryNotices.Count > 0);
                // A file may open with changed values unnoticed, but once a recovery is announced
                // the values must be the good ones.
                Assert.True(isGood || !isRestored);
                // A recovery notice counts as restored, good values without one as harmless, and
                // the rest as unseen. The increment is atomic because trials overlap.
                Interlocked.Increment(ref isRestored ? ref restored : ref isGood ? ref harmless : ref unseen);
                Assert.True(file.TryCommit(new Dictionary<string, object?> { ["Later"] = 1 }));
            }

            Assert.Contains(new("Later", 1), ValuesIn(folder[ProgressFile.FileName]));
            // The commit must not have replaced the last good backup with damaged values.
            Assert.Contains(Directory.GetFiles(folder.Root, "*.backup*"), path => good.SetEquals(ValuesIn(path)));
        });

        Trials.Report($"{restored} restored, {harmless} harmless, {unseen} changed a value unseen.");
        Assert.True(restored > 0 && unseen > 0, "The damage did not reach both the structure and the values.");
    }

    /// <summary>
    /// A set makes the comparison independent of row order.
    /// </summary>
    private static HashSet<KeyValuePair<string, object>> ValuesIn(string path)
    {
        using var table = new PreferenceTable(path, SqliteOpenMode.ReadWrite);
        return [.. table.ReadValues()];
    }
}
