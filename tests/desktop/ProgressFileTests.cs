using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Storage;
using Quorvane.Tests.Desktop.Harness;
using Changes = System.Collections.Generic.Dictionary<string, object?>;
using Values = System.Collections.Generic.Dictionary<string, object>;

namespace Quorvane.Tests.Desktop;

public sealed class ProgressFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    private readonly ManualTime time = new();

    private string SavePath => folder[ProgressFile.FileName];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_come_back_with_their_types()
    {
        Play(new() { ["int"] = int.MinValue, ["float"] = 0.1f, ["whole"] = 2f, ["it's"] = "007", ["gone"] = 1 });
        Play(new() { ["gone"] = null, ["nan"] = float.NaN });

        Assert.Equal(new Values { ["int"] = int.MinValue, ["float"] = 0.1f, ["whole"] = 2f, ["it's"] = "007" }, Read());
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Values_that_the_game_cannot_hold_are_passed_over()
    {
        Play(new() { ["good"] = 1 });
        RunSql("INSERT INTO preferences VALUES ('a', 1 << 40), ('b', x'00'), ('c', NULL), ('d', 1e300)").Dispose();

        Assert.Equal(new Values { ["good"] = 1 }, Read());
        Assert.Equal(4, log.Warnings.Count);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("emptied")]
    [InlineData("short of a page")]
    [InlineData("short of a byte")]
    [InlineData("overwritten inside")]
    public void A_damaged_file_is_set_aside_and_the_backup_restored(string damage)
    {
        Play(new() { ["coins"] = 1 });
        Play(new() { ["coins"] = 2 });
        var sound = File.ReadAllBytes(SavePath);
        byte[] damaged = damage switch
        {
            "garbage" => [.. sound.Select(_ => (byte)'x')],
            "emptied" => [],
            "short of a page" => sound[..^4096],
            "short of a byte" => sound[..^1],
            _ => [.. sound[..^4096], .. new byte[4096]],
        };
        File.WriteAllBytes(SavePath, damaged);

        Assert.Equal(1, Read()["coins"]);
        Assert.Contains("restored", Assert.Single(log.Warnings));
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged-1"));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_afresh_and_keeps_every_wreck()
    {
        File.WriteAllText(SavePath + ".damaged-1", "earlier");
        File.WriteAllText(SavePath, "save");
        File.WriteAllText(SavePath + ".backup", "backup");

        Assert.Empty(Read());
        Assert.Equal(["backup", "earlier", "save"],
            Directory.GetFiles(folder.Root, "*.damaged-*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_failing_write_saves_nothing_is_logged_once_and_is_made_good_later()
    {
        using var file = Open();
        var purchase = new Changes { ["coins"] = 0, ["level"] = 1 };
        RunSql("""
            CREATE TRIGGER fault BEFORE INSERT ON preferences WHEN new.key = 'level'
            BEGIN SELECT RAISE(ABORT, 'disk full'); END
            """).Dispose();
        for (var i = 0; i < 3; i++)
        {
            time.Advance(ProgressFile.RetryInterval.TotalSeconds);
            Assert.False(file.TryCommit(purchase));
        }

        Assert.Empty(file.ReadAll());
        Assert.Single(log.Errors);

        RunSql("DROP TRIGGER fault").Dispose();
        Assert.False(file.TryCommit(purchase));
        time.Advance(ProgressFile.RetryInterval.TotalSeconds);
        Assert.True(file.TryCommit(purchase));
        Assert.Equal(2, file.ReadAll().Count);
    }

    [Fact]
    public void Closing_makes_a_last_try_with_the_newest_changes()
    {
        using (var file = Open())
        {
            using (RunSql("BEGIN IMMEDIATE"))
                Assert.False(file.TryCommit(new Changes { ["coins"] = 1 }));
            Assert.False(file.TryCommit(new Changes { ["coins"] = 2 }));
        }

        Assert.Equal(2, Read()["coins"]);
    }

    private ProgressFile Open() => ProgressFile.Open(folder.Root, log, time);

    private void Play(Changes changes)
    {
        using var file = Open();
        Assert.True(file.TryCommit(changes));
    }

    private IReadOnlyDictionary<string, object> Read()
    {
        using var file = Open();
        return file.ReadAll();
    }

    private SqliteConnection RunSql(string sql)
    {
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
        return connection;
    }
}
