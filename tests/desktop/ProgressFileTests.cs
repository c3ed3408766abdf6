/*
 * Puts the save file, its backups and its locks through damage, outages, crashes and the doings of
 * other programs, and checks that the player's progress survives and that nothing of another's is
 * touched. Most tests build a state with Play, which is one whole session of open, commit and
 * close, then harm the files, and then look at what Read gets from a fresh start. Sessions within
 * a test share the temporary folders, the recording log and a clock that moves only when the test
 * advances it, so warnings add up over them. RunSql and PreferenceTable reach the database without
 * going through ProgressFile.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using Quorvane.Desktop;
using Quorvane.Desktop.Startup;
using Quorvane.Desktop.Storage;
using Quorvane.Game.Progress;
using Quorvane.Tests.Desktop.Harness;
using Changes = System.Collections.Generic.Dictionary<string, object?>;
using Values = System.Collections.Generic.Dictionary<string, object>;

namespace Quorvane.Tests.Desktop;

public sealed class ProgressFileTests : IDisposable
{
    /// <summary>
    /// The empty suffix stands for the database itself, and the others for SQLite's write-ahead log
    /// and the shared index of that log. Together they are what has to be copied to catch a
    /// database that is open.
    /// </summary>
    private static readonly string[] DatabaseSuffixes = ["", "-wal", "-shm"];
    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// A sound SQLite database without a preferences table, which the game must take for another
    /// program's and not for a damaged save of its own.
    /// </summary>
    private const string Notes = "CREATE TABLE notes(text TEXT); INSERT INTO notes VALUES ('theirs')";
    private const string WalNotes = $"PRAGMA journal_mode = WAL; {Notes}";

    private readonly TempFolder folder = new();
    private readonly TempFolder elsewhere = new();
    private readonly TempFolder locksFolder = new();
    private readonly RecordingLog log = new();
    private readonly ManualTime time = new();
    /// <summary>
    /// Locks that PlayHoldingTheLock took. A test closes its ProgressFile at the end of its own
    /// scope, and the locks are let go after that, in Dispose.
    /// </summary>
    private readonly List<SaveLock> locks = [];

    private string SavePath => folder[ProgressFile.FileName];
    /// <summary>
    /// The name that a damaged save is set aside under when no wreck stands there yet; later ones
    /// count on from 1.
    /// </summary>
    private string Wreck => SavePath + ".damaged-1";

    public void Dispose()
    {
        // The locks go before the folders, because their files lie in those folders and Windows
        // does not delete a file that is held open.
        locks.ForEach(held => held.Dispose());
        folder.Dispose();
        elsewhere.Dispose();
        locksFolder.Dispose();
    }

    [Fact]
    public void Values_come_back_with_their_types()
    {
        // Each value could come back as something else: the smallest int sits at the edge of its
        // range, 0.1f has no exact form, 2f could turn into an int, "007" into the number 7, and
        // the quote in the key would break SQL put together from text.
        Play(new() { ["int"] = int.MinValue, ["float"] = 0.1f, ["whole"] = 2f, ["it's"] = "007", ["gone"] = 1 });
        // A null takes its key out of the save, and a NaN is accepted by the commit but not kept,
        // so neither key is among the values read below.
        Play(new() { ["gone"] = null, ["nan"] = float.NaN });
        Play(new() { ["infinite"] = float.PositiveInfinity });
        Play(new() { ["infinite"] = float.NegativeInfinity });

        Assert.Equal(new Values { ["int"] = int.MinValue, ["float"] = 0.1f, ["whole"] = 2f, ["it's"] = "007" }, Read());
        Assert.Empty(log.Warnings);

        // What is not kept makes no backup of its own, which would push out an older state.
        Assert.Equal(2, Directory.GetFiles(folder.Root, "*.backup*").Length);
    }

    [Fact]
    public void Values_that_the_game_cannot_hold_are_passed_over()
    {
        Play(new() { ["good"] = 1 });
        // One value for each way of not fitting: 1 << 40 is beyond an int, x'00' is a blob, NULL
        // is no value, and 1e300 is beyond a float. Each costs one warning, which makes four, and
        // the good value beside them is still read.
        RunSql("INSERT INTO preferences VALUES ('a', 1 << 40), ('b', x'00'), ('c', NULL), ('d', 1e300)").Dispose();

        Assert.Equal(new Values { ["good"] = 1 }, Read());
        Assert.Equal(4, log.Warnings.Count);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("emptied")]
    [InlineData("short of a page")]
    [InlineData("short of a byte")]
    [InlineData("page zeroed")]
    [InlineData("rows zeroed")]
    [InlineData("marked unwritable")]
    [InlineData("table's name changed")]
    [InlineData("missing")]
    public void A_damaged_or_missing_file_gives_way_to_the_last_evenings_backup(string damage)
    {
        // This session leaves a backup with the same coins behind it, which is what the restore
        // below draws on.
        Play(new() { ["coins"] = 1 });
        var sound = File.ReadAllBytes(SavePath);
        // The cuts go by pages of 4096 bytes. "rows zeroed" blanks bytes 7680 to 8191, the end of
        // the second page, where SQLite starts to put a table's rows. Byte 18 of the header is the
        // version needed for writing, and SQLite opens a file with one it does not know as
        // read-only. Latin-1 maps each byte to one character and back, and the changed name is as
        // long as the old one, so no other byte moves.
        byte[]? damaged = damage switch
        {
            "garbage" => [.. sound.Select(_ => (byte)'x')],
            "emptied" => [],
            "short of a page" => sound[..^4096],
            "short of a byte" => sound[..^1],
            "page zeroed" => [.. sound[..^4096], .. new byte[4096]],
            "rows zeroed" => [.. sound[..7680], .. new byte[512], .. sound[8192..]],
            "marked unwritable" => [.. sound[..18], 6, .. sound[19..]],
            "table's name changed" => Encoding.Latin1.GetBytes(
                Encoding.Latin1.GetString(sound).Replace("preferences", "preferencez", StringComparison.Ordinal)),
            _ => null,
        };
        // The case "missing" has null for its bytes and stops at this delete, while "emptied" has
        // an array of no bytes and leaves a file of length zero. The two must stay apart.
        File.Delete(SavePath);
        if (damaged is not null)
            File.WriteAllBytes(SavePath, damaged);
        // The notice tells the backup's age from the file's time against the test's clock, so 365
        // days back is what reads as "12 months ago" below.
        File.SetLastWriteTimeUtc(SavePath + ".backup", time.GetUtcNow().UtcDateTime.AddDays(-365));

        using (var file = Open())
        {
            Assert.Equal(1, file.ReadAll()["coins"]);
            Assert.EndsWith("The newest backup that could be used, made 12 months ago, has been restored.",
                Assert.Single(file.RecoveryNotices));
            // A restored save has to take changes too. The start after this one must find the 2
            // and not restore again, which the single warning at the end shows.
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
        }

        Assert.Equal(2, Read()["coins"]);
        Assert.Contains("restored", Assert.Single(log.Warnings));
        // The damaged bytes must be kept just as they were, even when there are none. With the
        // file missing there is nothing to keep, so both sides are null.
        Assert.Equal(damaged, File.Exists(Wreck) ? File.ReadAllBytes(Wreck) : null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_log_of_a_damaged_or_missing_file_is_kept_with_it_and_not_replayed(bool isMissing)
    {
        Play(new() { ["coins"] = 1 });
        byte[] writeAheadLog;
        // The log is read while the connection is open, because SQLite folds it into the database
        // and deletes it when the last connection closes.
        using (RunSql("UPDATE preferences SET value = 'stale'"))
            writeAheadLog = ReadWhileOpen(SavePath + "-wal");
        // The database is read only after that close, and its last page is then blanked. With the
        // log put back beside it, replaying the log would bring in the value 'stale'.
        byte[] damaged = [.. File.ReadAllBytes(SavePath)[..^4096], .. new byte[4096]];
        File.WriteAllBytes(SavePath + "-wal", writeAheadLog);
        File.WriteAllBytes(SavePath, damaged);
        // Here the database already lies under the wreck's name and its log alone is left at the
        // save's path. A fresh file put there must not be joined to that log.
        if (isMissing)
            File.Move(SavePath, Wreck);

        Assert.Equal(1, Read()["coins"]);
        Assert.Equal(damaged, File.ReadAllBytes(Wreck));
        // Exactly one log may be left, byte for byte as it was. The name it is kept under is not
        // fixed here, only that one ends in "-wal".
        Assert.Equal(writeAheadLog, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Root, "*-wal"))));
        AssertWhatIsSaidToBeKeptExists();
    }

    [Fact]
    public void A_journal_that_a_crash_left_behind_is_rolled_back()
    {
        Play(new() { ["coins"] = 1 });
        byte[] halfWritten, journal;
        // A cache of a single page can't hold a blob of 200,000 bytes, so SQLite has to write
        // changed pages into the database before the commit. The old pages are then in the
        // rollback journal alone.
        using (RunSql("""
            PRAGMA journal_mode = DELETE; PRAGMA cache_size = 1;
            BEGIN; UPDATE preferences SET value = zeroblob(200000)
            """))
        {
            (halfWritten, journal) = (ReadWhileOpen(SavePath), ReadWhileOpen(SavePath + "-journal"));
        }

        // Disposing the connection rolled the change back and tidied up, so both files are put
        // back as they were in the middle of the transaction. SQLite undoes such a change by
        // itself on the next open, which is why no warning and no restore may follow.
        File.WriteAllBytes(SavePath, halfWritten);
        File.WriteAllBytes(SavePath + "-journal", journal);

        Assert.Equal(1, Read()["coins"]);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_disk_with_less_room_than_the_log_of_changes_would_take_still_takes_every_change()
    {
        using var disk = SmallDisk.Mount(folder["small"], kilobytes: 1024);
        using var file = ProgressFile.Open(disk.Root, log, time);

        // At one page of 4096 bytes or more for each commit, 2000 commits would add some 8 MB to a
        // log that was not folded in, against a disk of 1 MB. So the log has to be folded into the
        // file as play goes on.
        for (var change = 0; change < 2000; change++)
        {
            time.Advance(2);
            // The length goes up and down with the change, by 0 to 199 zeros, so that rows grow
            // and shrink: change 399 writes "399" and 199 zeros, and change 400 writes "400"
            // alone.
            var coins = $"{change}{new string('0', change % 200)}";
            Assert.True(file.TryCommit(new Changes { ["PlayerCoins"] = coins }), $"change {change}");
        }
    }

    [Fact]
    public void The_last_five_states_that_differ_are_kept_and_every_wreck_with_them()
    {
        // The repeated 5 and 6 make no backups of their own. Six states differ and five are kept,
        // so ".backup" holds 6, "-2" holds 5, "-3" holds 4, "-4" holds 3 and "-5" holds 2, and the
        // 1 has dropped out.
        foreach (var coins in (int[])[1, 2, 3, 4, 5, 5, 6, 6])
            Play(new() { ["coins"] = coins });
        string[] files = [SavePath, SavePath + ".backup", .. "2345".Select(place => $"{SavePath}.backup-{place}")];
        Assert.Equal(files, Directory.GetFiles(folder.Root).Order(StringComparer.Ordinal));

        // The oldest backup, damaged, is not overwritten by the next one.
        File.WriteAllText(files[^1], "wreck");
        // The 7 moves the backups on by one place, so "-5" now holds 3. The wreck that stood there
        // is set aside instead of being written over.
        Play(new() { ["coins"] = 7 });
        Assert.Equal("wreck", File.ReadAllText(files[^1] + ".damaged-1"));

        // All but the last backup are ruined, along with the save, so the search has to go on past
        // four wrecks to the 3 in "-5".
        Array.ForEach(files[..^1], path => File.WriteAllText(path, "wreck"));
        Assert.Equal(3, Read()["coins"]);

        Array.ForEach(files, path => File.WriteAllText(path, "wreck"));
        using var afresh = Open();
        Assert.Empty(afresh.ReadAll());
        Assert.Equal("The save file was damaged and none of its 5 backups could be used, so the game starts afresh.",
            Assert.Single(afresh.RecoveryNotices));
        // The wrecks add up: one from the oldest backup, five from the save and four backups, and
        // six from the last round, which makes 12.
        Assert.Equal(Enumerable.Repeat("wreck", 12),
            Directory.GetFiles(folder.Root, "*.damaged-*").Select(File.ReadAllText));
    }

    /// <summary>
    /// The text in braces is filled in during the test, as an attribute takes constants only and
    /// the temporary folder's name is not known until then.
    /// </summary>
    [Theory]
    [InlineData("elsewhere/save")]
    [InlineData("../{folder}/elsewhere/save")] // As a link into a synchronised folder beside the usual one is made.
    public void A_linked_file_is_used_and_restored_where_it_really_is(string link)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        var target = Path.Combine(Directory.CreateDirectory(folder["elsewhere"]).FullName, "save");
        link = link.Replace("{folder}", Path.GetFileName(folder.Root), StringComparison.Ordinal);
        // The link is made before its target exists, so the first session has to create the save
        // through it.
        File.CreateSymbolicLink(SavePath, link);
        Play(new() { ["coins"] = 1 });
        Assert.Equal(1, Read()["coins"]);
        Assert.Empty(log.Warnings);

        File.WriteAllText(target, "wreck");

        // The restore must put the file where the link leads. Replacing the link itself would cut
        // the player's save off from the folder it is kept in, so the link has to read the same
        // afterwards and the wreck has to lie beside the target.
        Assert.Equal(1, Read()["coins"]);
        Assert.Equal(link, new FileInfo(SavePath).LinkTarget);
        Assert.Equal("wreck", File.ReadAllText(target + ".damaged-1"));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("deleted with its log of changes")]
    [InlineData("replaced by a rename")]
    [InlineData("folder restored from a copy")]
    [InlineData("ruined in place")]
    public void A_file_that_another_program_takes_away_during_play_is_written_afresh_with_the_games_progress(
        string harm)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be moved or deleted there.");
        Play(new() { ["coins"] = 1 });
        var copy = elsewhere[ProgressFile.FileName];
        // Covers the two deletions. They differ from the rest in their notice, and in that nothing
        // of another program's is left to be set aside.
        var isDeleted = harm.StartsWith("deleted", StringComparison.Ordinal);
        var notices = new List<string>();
        using (var file = Open())
        {
            file.Reclaimed += notices.Add;
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
            Harm();
            // The commit right after the harm has to succeed, with no time passing on the clock,
            // and so has to notice the harm and mend it in the same call.
            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));

            // And once more, with nothing changed between the harm and the exit.
            Harm();
        }

        Assert.Equal(3, Read()["coins"]);
        // One notice for each time that harm was done: the first comes with a commit, the second
        // with the closing of the file.
        Assert.Equal(2, notices.Count);
        Assert.All(notices, notice => Assert.StartsWith(
            isDeleted ? "Another program moved or deleted the save file." : "Another program put a copy", notice));
        // The pattern ends after one character for the number, so a journal kept beside such a
        // file, with its suffix after the number, is not counted.
        Assert.Equal(isDeleted ? 0 : 2, Directory.GetFiles(folder.Root, "progress.db.replaced-?").Length);

        // The game's own journals are not passed off as another's, and the log names only what is there.
        if (isDeleted)
            Assert.Empty(Directory.GetFiles(folder.Root, "*.replaced-*"));
        Assert.Empty(Directory.GetFiles(folder.Root, "*.foreign-*"));
        AssertWhatIsSaidToBeKeptExists();

        void Harm()
        {
            if (isDeleted)
            {
                File.Delete(SavePath);
                if (harm == "deleted with its log of changes")
                    File.Delete(SavePath + "-wal");
            }
            else if (harm == "ruined in place")
            {
                // A second connection drops the table within the same file, so the path and the
                // file's identity stay as they were and the contents alone give the harm away.
                RunSql("DROP TABLE preferences").Dispose();
            }
            else if (harm == "replaced by a rename")
            {
                // A rename uses the copy up, so each call makes a new one. Afterwards the path
                // names another file, while the game still has its own open without a name.
                File.Copy(SavePath + ".backup", copy, overwrite: true);
                File.Move(copy, SavePath, overwrite: true);
            }
            else
            {
                // Afterwards the folder and all of its files are new ones with the old names, the
                // write-ahead log among them.
                CopyFolder(folder.Root, elsewhere.Root);
                Directory.Delete(folder.Root, recursive: true);
                CopyFolder(elsewhere.Root, folder.Root);
            }
        }
    }

    [Fact]
    public void A_link_put_at_the_save_s_path_and_taken_away_again_leaves_nothing_of_the_game_s_passed_off_as_another_s()
    {
        Assert.SkipWhen(!OperatingSystem.IsLinux(), "Only Linux tells the game's own journals from another's.");
        Play(new() { ["coins"] = 1 });
        var notices = new List<string>();
        using (var file = Open())
        {
            file.Reclaimed += notices.Add;
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
            File.Delete(SavePath);
            // Nothing stands yet where the link leads, so after the delete and the link the game
            // finds no save at its path.
            File.CreateSymbolicLink(SavePath, elsewhere["save.db"]);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));
            File.Delete(SavePath);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 4 }));
        }

        Assert.Equal(4, Read()["coins"]);
        Assert.Equal(2, notices.Count);
        // The whole notice is compared, as it may say nothing about a copy kept: the only files
        // about were the game's own.
        Assert.All(notices, notice => Assert.Equal(
            "Another program moved or deleted the save file. Your progress has been saved again.", notice));
        Assert.Empty(Directory.GetFiles(folder.Root, "*.foreign-*").Concat(Directory.GetFiles(folder.Root, "*.replaced-*")));
    }

    [Theory]
    [InlineData("wave", 3)]
    [InlineData("level", 1)]
    public void A_copy_restored_over_the_files_in_place_does_not_take_back_what_the_game_holds(
        string keyChangedSince, int value)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be written by another there.");
        Play(new() { ["coins"] = 1, ["wave"] = 1 });
        using (var file = Open())
        {
            Assert.True(file.TryCommit(new Changes { ["wave"] = 2 }));
            // The copy is taken while wave is 2 and before the next commit, so it lacks that
            // commit. It holds the journals that exist at that moment as well as the database.
            var copy = DatabaseSuffixes.Where(suffix => File.Exists(SavePath + suffix))
                .ToDictionary(suffix => suffix, suffix => ReadWhileOpen(SavePath + suffix));
            Assert.True(file.TryCommit(new Changes { [keyChangedSince] = value }));

            // As a restore program that writes into the files that are there, which keeps their identity.
            foreach (var (suffix, bytes) in copy)
            {
                // The sharing mode allows for the game, which has these files open for reading and
                // writing. Opening the files that are there and emptying them keeps the same
                // files, where a delete or a rename would bring new ones.
                using var stream =
                    new FileStream(SavePath + suffix, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                stream.SetLength(0);
                stream.Write(bytes);
            }

            // This commit names coins alone, yet the change that the restore took away has to come
            // back with it. The game must therefore write out what it holds in memory, not just
            // the latest change.
            Assert.True(file.TryCommit(new Changes { ["coins"] = 5 }));
        }

        // A later entry replaces an earlier one with the same key: the first case expects coins 5
        // and wave 3, the second coins 5, wave 2 and level 1.
        Assert.Equal(new Values { ["coins"] = 5, ["wave"] = 2, [keyChangedSince] = value }, Read());
    }

    [Fact]
    public void Another_program_s_save_put_in_place_while_a_reader_holds_the_game_s_file_is_kept_without_its_log()
    {
        Assert.SkipWhen(!OperatingSystem.IsLinux(), "Only there can the game tell its own log from another's.");
        Play(new() { ["coins"] = 1 });
        var theirs = elsewhere[ProgressFile.FileName];
        // The backup holds coins 1, so the file put in place can be told from the game's own,
        // which has gone on to 2 and 3.
        File.Copy(SavePath + ".backup", theirs);
        using (var file = Open())
        {
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));

            // A reader in the middle of its transaction keeps the game from folding its log into the file.
            using var reader = RunSql("BEGIN; SELECT count(*) FROM preferences");
            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));
            File.Move(theirs, SavePath, overwrite: true);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 4 }));
        }

        Assert.Equal(4, Read()["coins"]);
        // The file that was moved in must still say 1. A 2 or a 3 would mean that the game's log
        // had been kept beside it and read as a part of it.
        using var kept = new PreferenceTable(SavePath + ".replaced-1", SqliteOpenMode.ReadOnly);
        Assert.Equal(new Values { ["coins"] = 1 }, kept.ReadValues());
    }

    /// <summary>
    /// The first text is read piece by piece: its start says whether the database is moved or
    /// linked, "during play" says when, and its end says whether it is held open or locked. A
    /// changed wording can thus change the case. The schemas come closer and closer to the game's
    /// own: another table, other columns, a further table, an application id, a further column.
    /// </summary>
    [Theory]
    [InlineData("moved over the save during play", Notes)]
    [InlineData("linked in its own folder at the save's path before the start", Notes)]
    [InlineData("linked in its own folder at the save's path before the start",
        "CREATE TABLE preferences(name TEXT, data BLOB, at INT); INSERT INTO preferences VALUES ('theirs', x'00', 1)")]
    [InlineData("moved over the save during play",
        "CREATE TABLE preferences(key TEXT PRIMARY KEY, value ANY) STRICT; CREATE TABLE accounts(name TEXT)")]
    [InlineData("linked in its own folder at the save's path before the start",
        "PRAGMA application_id = 7; CREATE TABLE preferences(key TEXT PRIMARY KEY, value ANY) STRICT")]
    [InlineData("linked in its own folder at the save's path before the start",
        "CREATE TABLE preferences(key TEXT PRIMARY KEY, value TEXT DEFAULT '{long}', changed INT)")]
    [InlineData("linked in its own folder at the save's path before the start, while it holds it open", WalNotes)]
    [InlineData("linked in its own folder at the save's path during play, while it holds it open", WalNotes)]
    [InlineData("linked in its own folder at the save's path before the start, while it holds it locked", Notes)]
    [InlineData("linked in its own folder at the save's path during play, while it holds it locked", WalNotes)]
    public void Another_program_s_database_is_never_renamed_or_written_and_the_game_s_progress_waits_in_the_backup(
        string how, string schema)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be replaced there, nor a link made.");
        Play(new() { ["coins"] = 1 });
        var theirs = elsewhere["theirs.db"];

        // A program that holds its database open in write-ahead mode has its tables only in its log at first.
        using var holder = new SqliteConnection($"Data Source={theirs};Pooling=false");
        holder.Open();

        // A statement longer than a page goes on in another, which the first page does not show.
        holder.Execute(schema.Replace("{long}", new string('x', 5000), StringComparison.Ordinal));
        if (!how.EndsWith("holds it open", StringComparison.Ordinal))
            holder.Close();

        // Taken before the game comes near, so that any byte written to the database or its
        // journals shows in the comparison below.
        var before = Snapshot(theirs);
        var theirFiles = Directory.GetFiles(elsewhere.Root);

        // Held so, the file can't be read, and so the game can't tell whose it is.
        var isLocked = how.EndsWith("locked", StringComparison.Ordinal);
        var locker = isLocked ? File.Open(theirs, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null;
        var cause = isLocked ? "can't tell" : "another program's database";
        var isDuringPlay = how.Contains("during play", StringComparison.Ordinal);
        if (isDuringPlay)
        {
            using var file = Open();
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
            PutAtTheSavesPath();
            // The commit fails and the 3 is not lost: it waits in the backup, which the last line
            // of the test reads.
            Assert.False(file.TryCommit(new Changes { ["coins"] = 3 }));
            Assert.Contains(isLocked ? "can't be read" : cause, Assert.Single(log.Errors));
            Assert.Contains(isLocked ? "can't read" : cause, file.WhyNotSaved);
        }
        else
        {
            PutAtTheSavesPath();
        }

        var refusal = Assert.Throws<StartupException>(Open);
        Assert.Contains(isLocked
            ? $"'{theirs}' can't be read, so the game can't tell whether it is its save, and leaves it alone."
            : $"'{theirs}' is another program's database, not a save of this game.", refusal.Message);
        Assert.EndsWith($"Your progress waits in '{SavePath}.backup'.", refusal.Message);
        // Taking the lock must work although the save's path leads to another program's database,
        // and it must leave that database as it is, since the comparison comes after it.
        SaveLock.Take(folder.Root, locksFolder.Root).Dispose();
        // Let go before the snapshot, which could not read the file while it is held for one user
        // alone.
        locker?.Dispose();
        Assert.Equal(before, Snapshot(theirs));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(theirs)!, "*.damaged-*"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(theirs)!, "*.foreign-*"));
        // Once moved, the database lies in the game's own folder, where files come and go, so the
        // list is compared only when it was linked and stayed in its own folder.
        if (theirs != SavePath)
            Assert.Equal(theirFiles, Directory.GetFiles(elsewhere.Root));

        // Takes away the link or the moved database, after which the save is missing and the next
        // start goes to the backup. That holds 3 if the database came during play, and 1 if it
        // came before the start.
        File.Delete(SavePath);
        Assert.Equal(isDuringPlay ? 3 : 1, Read()["coins"]);

        void PutAtTheSavesPath()
        {
            if (how.StartsWith("moved", StringComparison.Ordinal))
            {
                File.Move(theirs, SavePath, overwrite: true);
                // The variable follows the file, so that the messages and snapshots below are
                // checked against where the database is now.
                theirs = SavePath;
            }
            else
            {
                File.Delete(SavePath);
                File.CreateSymbolicLink(SavePath, theirs);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_between_setting_aside_what_stood_there_and_putting_the_new_file_in_place_loses_nothing(
        bool isLogStillThere)
    {
        Play(new() { ["coins"] = 1 });
        byte[] writeAheadLog;
        // The log is caught while it holds a 5 that must not come back. Three results are thus
        // told apart below: 7 from the unfinished file, 5 from the old log and 1 from the backup.
        using (RunSql("UPDATE preferences SET value = 5"))
            writeAheadLog = ReadWhileOpen(SavePath + "-wal");

        // The files as a kill leaves them while the game writes its progress afresh, after the folder was restored
        // from a copy: the new file is whole under its temporary name, and the copy has just been set aside, perhaps
        // before the log of changes that came with it could follow.
        PreferenceTable.Create(SavePath + ".unfinished", new Values { ["coins"] = 7 });
        File.Move(SavePath, SavePath + ".foreign-1");
        if (isLogStillThere)
            File.WriteAllBytes(SavePath + "-wal", writeAheadLog);

        Assert.Equal(7, Read()["coins"]);
        // The old log may be renamed but not thrown away, so its bytes are looked for in any file
        // that ends in "-wal".
        if (isLogStillThere)
            Assert.Contains(writeAheadLog, Directory.GetFiles(folder.Root, "*-wal").Select(File.ReadAllBytes));
    }

    [Fact]
    public void A_full_disk_while_a_missing_file_is_restored_leaves_nothing_that_the_next_start_takes_for_newer()
    {
        using var disk = SmallDisk.Mount(folder["small"], kilobytes: 4096);
        var savePath = Path.Combine(disk.Root, ProgressFile.FileName);
        using (var first = ProgressFile.Open(disk.Root, log, time))
            Assert.True(first.TryCommit(new Changes { ["coins"] = 1, ["long"] = new string('x', 400_000) }));
        Assert.True(File.Exists(savePath + ".backup"), "The backup to be restored was not made.");
        disk.Delete(savePath);

        // Room for a table, but not for what the backup holds.
        var filler = Path.Combine(disk.Root, "filler");
        // Leaves 100 << 10, or 102,400 bytes free: enough to begin a new database, but about a
        // quarter of what the restore needs. The restore thus fails midway and not at its first
        // step.
        File.WriteAllBytes(filler, new byte[disk.FreeSpace - (100 << 10)]);
        var refusal = Assert.Throws<StartupException>(() => ProgressFile.Open(disk.Root, log, time));
        Assert.Contains("The disk is full.", refusal.Message);
        disk.Delete(filler);

        // With room again, the start has to go back to the backup. A half-made file taken for a
        // save would lack the coins.
        using var file = ProgressFile.Open(disk.Root, log, time);
        Assert.Equal(1, file.ReadAll()["coins"]);
    }

    [Fact]
    public void A_program_that_only_folds_the_log_of_changes_into_the_file_is_not_taken_for_one_that_replaced_it()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Times are not compared there.");
        Play(new() { ["coins"] = 1 });
        var notices = new List<string>();
        using (var file = Open())
        {
            file.Reclaimed += notices.Add;
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));

            // As a backup program does before it copies the file.
            RunSql("PRAGMA wal_checkpoint(PASSIVE)").Dispose();
            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));
        }

        Assert.Equal(3, Read()["coins"]);
        Assert.Empty(notices);
        Assert.Empty(Directory.GetFiles(folder.Root, "*.foreign-*"));
    }

    [Theory]
    [InlineData("a linked data folder pointed at a restored copy")]
    [InlineData("a linked save replaced by a file of its own")]
    [InlineData("a linked folder above the data folder pointed at a copy that keeps the files' times")]
    public void A_link_that_another_program_changes_during_play_leaves_the_games_progress_at_the_save_s_path(
        string harm)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        var (real, restored) = (folder["real"], folder["restored"]);
        // The booleans and paths are read out of the case's text. With a linked data folder,
        // "data" leads to "real"; with a folder above, the data folder is "data/data" and so
        // really "real/data"; with a linked save there is no folder link, and the save's path
        // itself leads to "real/progress.db".
        var isAbove = harm.Contains("above", StringComparison.Ordinal);
        var link = harm.Contains("folder", StringComparison.Ordinal) ? folder["data"] : null;
        var dataFolder = link is null ? folder.Root : isAbove ? Path.Combine(link, "data") : link;
        var savePath = Path.Combine(dataFolder, ProgressFile.FileName);
        Directory.CreateDirectory(isAbove ? Path.Combine(real, "data") : real);
        if (link is null)
            File.CreateSymbolicLink(savePath, Path.Combine("real", ProgressFile.FileName));
        else
            Directory.CreateSymbolicLink(link, "real");
        using (var first = ProgressFile.Open(dataFolder, log, time))
            Assert.True(first.TryCommit(new Changes { ["coins"] = 1 }));

        using (var file = ProgressFile.Open(dataFolder, log, time))
        {
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
            // In the case with kept times, the copy agrees with the real files in name, contents
            // and time of writing, so the game can't go by any of these to see that the path leads
            // elsewhere.
            if (isAbove)
                CopyFolder(Path.Combine(real, "data"), Path.Combine(restored, "data"), keepTimes: true);
            else
                CopyFolder(real, restored);
            if (link is null)
            {
                // A rename over a link replaces the link and not what it leads to, so the save's
                // path becomes a plain file.
                File.Move(Path.Combine(restored, ProgressFile.FileName), savePath, overwrite: true);
            }
            else
            {
                // Deleting without recursion takes away the link alone, and the real folder stays
                // with the files that the game has open.
                Directory.Delete(link);
                Directory.CreateSymbolicLink(link, "restored");
            }

            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));
        }

        // Opened through the same path as before, which now leads to the restored copy. The 3 must
        // be there and not in the files that the game had open at first.
        using var again = ProgressFile.Open(dataFolder, log, time);
        Assert.Equal(3, again.ReadAll()["coins"]);
    }

    [Fact]
    public void A_restore_that_renames_the_log_of_changes_into_place_after_the_file_does_not_reach_the_next_start()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be replaced there.");
        Play(new() { ["coins"] = 1 });
        Dictionary<string, byte[]> leftAtTheKill;
        using (var file = Open())
        {
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
            CopyFolder(folder.Root, elsewhere.Root);

            // As a program that restores file by file, each through a rename, while the game writes in between.
            File.Move(elsewhere[ProgressFile.FileName], SavePath, overwrite: true);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));
            // The journals from the copy arrive after the game has written a new file, and so
            // belong to another database than the one they now stand beside.
            foreach (var journal in JournalSuffixes)
                File.Move(elsewhere[ProgressFile.FileName + journal], SavePath + journal, overwrite: true);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 4 }));
            // Read while the game still runs, as its closing would fold the log in and tidy away
            // the very state that a kill leaves.
            leftAtTheKill = DatabaseSuffixes.ToDictionary(
                suffix => SavePath + suffix, suffix => ReadWhileOpen(SavePath + suffix));
        }

        // Undoes the orderly close by writing the files back, so that the next start meets the
        // folder as after a kill.
        foreach (var (path, bytes) in leftAtTheKill)
            File.WriteAllBytes(path, bytes);

        Assert.Equal(4, Read()["coins"]);
    }

    [Fact]
    public void A_data_folder_that_is_gone_for_a_while_is_written_afresh_once_it_is_back()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be deleted there.");
        Play(new() { ["coins"] = 1 });
        using (var file = Open())
        {
            CopyFolder(folder.Root, elsewhere.Root);
            Directory.Delete(folder.Root, recursive: true);
            Assert.False(file.TryCommit(new Changes { ["coins"] = 2 }));
            time.Advance(Outage.RetryInterval.TotalSeconds);
            // The interval has passed, so this is a real second try, and it fails because the
            // folder is still gone.
            Assert.False(file.TryCommit(new Changes { ["coins"] = 2 }));
            CopyFolder(elsewhere.Root, folder.Root);
            // Without this the commit would still be held back: after a failure the file is tried
            // again only once the interval has passed.
            time.Advance(Outage.RetryInterval.TotalSeconds);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
        }

        Assert.Equal(2, Read()["coins"]);
        // Two tries failed and one error was logged, as both belong to the same outage.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_data_folder_restored_from_a_copy_during_play_keeps_a_second_copy_away_at_once()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be deleted there.");
        var notices = new List<string>();
        using var file = PlayHoldingTheLock();
        file.Displaced += notices.Add;

        RestoreFolder(() => { });
        // Asked before the running game has had any chance to check its lock or write, so the
        // refusal must rest on what it already holds.
        AssertSecondCopyIsRefused();
        time.Advance(SaveLock.Renewal.TotalSeconds);
        file.CheckLock();
        Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));

        AssertSecondCopyIsRefused();
        // Finding its lock file replaced by a copy must not lead the game to think that another
        // copy of it has the save.
        Assert.Empty(notices);
        Assert.Equal(2, Read()["coins"]);
    }

    [Theory]
    [InlineData("a link to a file of the user's")]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    public void What_stands_at_a_lock_s_name_but_a_plain_file_stops_the_start_in_words_and_is_left_as_it_is(string what)
    {
        Assert.SkipWhen(!OperatingSystem.IsLinux(), "Only Linux tells a pipe from a file here.");
        var userFile = elsewhere["notes.txt"];
        File.WriteAllText(userFile, "The user's own words, which no game may touch.");
        // The names are found by holding the locks once, and they are free again by the time the
        // loop runs. Each is tried alone, so a check that is missing for one of them shows.
        foreach (var name in LockNames())
        {
            if (what == "a folder")
                Directory.CreateDirectory(name);
            else if (what == "a pipe")
                Run("mkfifo", name);
            else
                File.CreateSymbolicLink(name, userFile);

            var refusal = Assert.Throws<StartupException>(() => SaveLock.Take(folder.Root, locksFolder.Root));
            Assert.Contains($"'{name}' is not a file that the game made, and is left as it is.", refusal.Message);
            Assert.Equal("The user's own words, which no game may touch.", File.ReadAllText(userFile));
            Assert.True(Path.Exists(name));
            // What was put there is the only entry, so a refused start has to take back any other
            // lock file it had made by then.
            Assert.Single(Directory.GetFileSystemEntries(locksFolder.Root));

            if (Directory.Exists(name))
                Directory.Delete(name);
            else
                File.Delete(name);
        }

        SaveLock.Take(folder.Root, locksFolder.Root).Dispose();
        Assert.Empty(Directory.GetFileSystemEntries(locksFolder.Root));
    }

    [Fact]
    public void A_loop_of_links_on_the_save_s_path_refuses_a_start_in_words_and_during_play_only_holds_saving_back()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        using (var file = PlayHoldingTheLock())
        {
            File.Delete(SavePath);
            // The link leads to itself, so following it never ends and the system gives up with an
            // error.
            File.CreateSymbolicLink(SavePath, SavePath);
            time.Advance(SaveLock.Renewal.TotalSeconds);
            // The check and the commit both run into the loop, and together they may log one
            // error.
            file.CheckLock();
            Assert.False(file.TryCommit(new Changes { ["coins"] = 2 }));
            Assert.Contains("leads through too many links", Assert.Single(log.Errors));
            var refusal = Assert.Throws<StartupException>(() => SaveLock.Take(folder.Root, locksFolder.Root));
            Assert.Contains("leads through too many links", refusal.Message);

            File.Delete(SavePath);
            // The path is free again, but the next try waits for the interval since the failure.
            time.Advance(Outage.RetryInterval.TotalSeconds);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));
        }

        Assert.Equal(3, Read()["coins"]);
    }

    [Fact]
    public void A_program_that_reads_a_lock_file_for_a_moment_at_the_start_is_not_taken_for_another_copy()
    {
        foreach (var name in LockNames())
        {
            // As a crash leaves it, which a backup program then reads.
            File.WriteAllBytes(name, []);
            var reader = File.Open(name, FileMode.Open, FileAccess.Read, FileShare.Read);

            // A thread of its own lets go, which a busy pool of the test's threads could hold up past the patience.
            var letsGo = new Thread(() =>
            {
                // Long enough for the first try at the lock to meet the reader, so Take has to try
                // again for a while before it refuses.
                Thread.Sleep(100);
                reader.Dispose();
            });
            letsGo.Start();

            SaveLock.Take(folder.Root, locksFolder.Root).Dispose();
            // The thread is waited for before the next name is tried, so that no reader is left
            // over from this round.
            letsGo.Join();
        }
    }

    [Fact]
    public void A_copy_whose_save_another_copy_has_come_to_hold_keeps_its_progress_beside_the_save_and_says_so()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        Play(new() { ["coins"] = 1 });
        var notices = new List<string>();
        // Two copies on two data folders share one folder of locks, as they do on one machine, so
        // each can see the other's. The log and the clock are shared as well.
        using (var firstLock = SaveLock.Take(folder.Root, locksFolder.Root))
        using (var first = ProgressFile.Open(folder.Root, log, time, saveLock: firstLock))
        using (var secondLock = SaveLock.Take(elsewhere.Root, locksFolder.Root))
        using (var second = ProgressFile.Open(elsewhere.Root, log, time, saveLock: secondLock))
        {
            first.Displaced += notices.Add;
            second.Reclaimed += notices.Add;
            Assert.True(first.TryCommit(new Changes { ["coins"] = 5 }));
            Assert.True(second.TryCommit(new Changes { ["coins"] = 2 }));

            // A sync, say, links the first copy's save to the second's. The first gives way once it has found the
            // save's lock held at two checks, as a program that only reads the lock would not hold it.
            File.Delete(SavePath);
            File.CreateSymbolicLink(SavePath, elsewhere[ProgressFile.FileName]);
            // The save's path now leads to a file that the second copy holds, so the first may not
            // write there, and it does not yet give way.
            Assert.False(first.TryCommit(new Changes { ["coins"] = 7 }));
            // No notice may have come before either check. The second one finds the lock still
            // held, and then the first copy gives way and the commit after the loop succeeds.
            for (var check = 0; check < 2; check++)
            {
                Assert.Empty(notices);
                time.Advance(SaveLock.Renewal.TotalSeconds);
                first.CheckLock();
            }

            Assert.True(first.TryCommit(new Changes { ["coins"] = 8 }));

            // The second copy's save stays where it is, and it goes on there.
            Assert.True(second.TryCommit(new Changes { ["coins"] = 3 }));

            // The file that the first keeps its progress in is watched as the save is: moved or deleted, it comes
            // back under its name, and what is left of its journals goes.
            File.Move(SavePath + ".displaced-1", elsewhere["moved.db"]);
            // The player's coins are stored as text here, and the notice at the next start shows
            // them grouped, as "54,034".
            Assert.True(first.TryCommit(new Changes { ["coins"] = 9, [GamePrefKeys.Coins.PlayerCoinsKey] = "54034" }));
            Assert.Equal(["progress.db.displaced-1", "progress.db.displaced-1-shm", "progress.db.displaced-1-wal"],
                Directory.GetFiles(folder.Root, "*.displaced-*").Select(Path.GetFileName).Order());
        }

        // The next start says once where the first copy's progress is, and leaves it there.
        using (var next = Open())
        {
            // The folder's save is by now a link to the second copy's, so the 3 is the second
            // copy's last commit.
            Assert.Equal(3, next.ReadAll()["coins"]);
            // The game notes in the save that it has told the player, under a key that must not
            // show among the values it hands out.
            Assert.DoesNotContain(DisplacedProgress.ToldKey, next.ReadAll().Keys);
            Assert.Equal(
                "Another copy of the game kept its progress in 'progress.db.displaced-1', with 54,034 coins. It is " +
                "left as it is.",
                Assert.Single(next.RecoveryNotices));
        }

        using (var later = Open())
            Assert.Empty(later.RecoveryNotices);
        Assert.Equal(["progress.db.displaced-1"], Directory.GetFiles(folder.Root, "*.displaced-*").Select(Path.GetFileName));
        using (var kept = new PreferenceTable(SavePath + ".displaced-1", SqliteOpenMode.ReadOnly))
            Assert.Equal(9, kept.ReadValues()["coins"]);
        Assert.Contains("'progress.db.displaced-1'", Assert.Single(notices));
        Assert.Empty(Directory.GetFiles(folder.Root, "*.foreign-*"));

        // The folder's backups are the second copy's: the first makes none there once it has given way.
        foreach (var backup in Directory.GetFiles(folder.Root, "progress.db.backup*"))
        {
            using var table = new PreferenceTable(backup, SqliteOpenMode.ReadOnly);
            // The values 8 and 9 were committed after the first copy gave way. In a backup they
            // would later be restored over the second copy's progress.
            Assert.DoesNotContain(table.ReadValues()["coins"], new object[] { 8, 9 });
        }
    }

    [Theory]
    [InlineData("a link to the save", false)]
    [InlineData("a link to the save", true)]
    [InlineData("a hard link of the save", false)]
    [InlineData("a hard link of the save", true)]
    [InlineData("a link to the data folder", false)]
    [InlineData("a link to the data folder", true)]
    public void A_second_data_folder_that_shares_the_save_is_refused_while_the_first_plays(string how, bool linkFirst)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        Play(new() { ["coins"] = 1 });
        var second = how == "a link to the data folder" ? elsewhere["data"] : elsewhere.Root;
        if (how == "a link to the data folder")
            Directory.CreateSymbolicLink(second, folder.Root);
        else if (how == "a hard link of the save")
            Run("ln", SavePath, elsewhere[ProgressFile.FileName]);
        else
            File.CreateSymbolicLink(elsewhere[ProgressFile.FileName], SavePath);
        // Each kind of sharing is tried both ways round, since a lock that goes by the path as
        // given might hold in one direction only.
        var (first, then) = linkFirst ? (second, folder.Root) : (folder.Root, second);

        using (var firstLock = SaveLock.Take(first, locksFolder.Root))
        {
            var refusal = Assert.Throws<StartupException>(() => SaveLock.Take(then, locksFolder.Root));
            Assert.Contains($"already running on '{then}', or on a folder that shares its save.", refusal.Message);
        }

        // Shows that the refusal came from the first copy's hold and not from the links, and that
        // the refused try left nothing locked.
        SaveLock.Take(then, locksFolder.Root).Dispose();
    }

    [Fact]
    public void A_copy_whose_save_comes_to_be_linked_to_another_copy_s_gives_way_once_and_sets_nothing_aside()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        var notices = new List<string>();
        using var firstLock = SaveLock.Take(folder.Root, locksFolder.Root);
        using var first = ProgressFile.Open(folder.Root, log, time, saveLock: firstLock);
        using var secondLock = SaveLock.Take(elsewhere.Root, locksFolder.Root);
        using var second = ProgressFile.Open(elsewhere.Root, log, time, saveLock: secondLock);
        first.Reclaimed += notices.Add;
        second.Reclaimed += notices.Add;
        second.Displaced += notices.Add;

        // Another program, a sync say, links the second folder's save to the first's.
        File.Delete(elsewhere[ProgressFile.FileName]);
        File.CreateSymbolicLink(elsewhere[ProgressFile.FileName], SavePath);
        for (var coins = 1; coins <= 5; coins++)
        {
            Assert.True(first.TryCommit(new Changes { ["coins"] = coins }));

            // Until the second copy has seen the lock held twice, its progress waits.
            second.TryCommit(new Changes { ["coins"] = coins * 10 });
            time.Advance(SaveLock.Renewal.TotalSeconds);
            first.CheckLock();
            second.CheckLock();
        }

        Assert.Contains("'progress.db.displaced-1'", Assert.Single(notices));
        Assert.Equal(5, Read()["coins"]);
        using (var kept = new PreferenceTable(elsewhere["progress.db.displaced-1"], SqliteOpenMode.ReadOnly))
            Assert.Equal(50, kept.ReadValues()["coins"]);
        string[] setAside = ["*.foreign-*", "*.replaced-*", "*.damaged-*"];
        Assert.Empty(setAside.SelectMany(name => Directory.GetFiles(folder.Root, name).Concat(
            Directory.GetFiles(elsewhere.Root, name))));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("put back from a copy")]
    public void A_save_written_afresh_after_the_lock_file_went_with_the_folder_holds_the_folder_again(string how)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be deleted there.");
        using var file = PlayHoldingTheLock();
        // The slash and dot stand for what is in the folder, so the files land in the target
        // itself and not in a folder below it.
        CopyAsIs($"{folder.Root}/.", elsewhere.Root);

        Directory.Delete(folder.Root, recursive: true);
        if (how == "emptied")
            Directory.CreateDirectory(folder.Root);
        else
            CopyAsIs($"{elsewhere.Root}/.", folder.Root);
        // No time passes and no check is called, so the commit that writes the save afresh must
        // also take the folder's lock again.
        Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));

        AssertSecondCopyIsRefused();
        Assert.Equal(2, Read()["coins"]);
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("gone")]
    public void A_restore_that_has_the_data_folder_empty_is_waited_for_rather_than_taken_for_another_copy(string how)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be deleted there.");
        var notices = new List<string>();
        using var file = PlayHoldingTheLock();
        file.Displaced += notices.Add;

        CopyAsIs($"{folder.Root}/.", elsewhere.Root);
        Directory.Delete(folder.Root, recursive: true);
        if (how == "emptied")
            Directory.CreateDirectory(folder.Root);
        time.Advance(Outage.RetryInterval.TotalSeconds);
        file.CheckLock();
        Assert.Empty(notices);
        // While it waits, the game may neither make the folder again nor put a file in it: that
        // could get in the way of a restore that is still under way.
        Assert.False(Directory.Exists(folder.Root) && Directory.EnumerateFileSystemEntries(folder.Root).Any());

        CopyAsIs($"{elsewhere.Root}/.", folder.Root);
        // The outage counts from the last failed try, so the clock has to move on again before the
        // returned folder is looked at.
        time.Advance(Outage.RetryInterval.TotalSeconds);
        file.CheckLock();
        Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));

        Assert.Empty(notices);
        AssertSecondCopyIsRefused();
        Assert.Equal(2, Read()["coins"]);
    }

    [Fact]
    public void A_copy_that_keeps_its_locks_in_a_folder_of_its_own_is_refused_on_a_save_that_another_copy_plays()
    {
        Assert.SkipWhen(!OperatingSystem.IsLinux(), "Only Linux locks a folder here.");
        using var locksOfItsOwn = new TempFolder();
        using var first = SaveLock.Take(folder.Root, locksFolder.Root);

        // As a copy started with another home folder would.
        var refusal = Assert.Throws<StartupException>(() => SaveLock.Take(folder.Root, locksOfItsOwn.Root));

        Assert.Contains("already running", refusal.Message);
    }

    [Fact]
    public void A_data_folder_moved_during_play_keeps_a_second_copy_away_from_the_file_that_the_game_has_open()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be moved there.");
        using var file = PlayHoldingTheLock();

        Directory.Move(folder.Root, elsewhere["moved"]);
        time.Advance(SaveLock.Renewal.TotalSeconds);
        file.CheckLock();

        // The path is new, so a lock known by its path would not be found. The lock has to follow
        // the folder or the file that is open.
        var refusal = Assert.Throws<StartupException>(() => SaveLock.Take(elsewhere["moved"], locksFolder.Root));
        Assert.Contains("already running", refusal.Message);
        // Put back so that the game closes on the path it was opened on.
        Directory.Move(elsewhere["moved"], folder.Root);
    }

    [Fact]
    public void A_folder_of_locks_that_is_a_link_stops_the_start_in_words_and_nothing_is_made_where_it_leads()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        var linked = Path.Combine(locksFolder.Root, "linked");
        Directory.CreateSymbolicLink(linked, elsewhere.Root);

        var refusal = Assert.Throws<StartupException>(() => SaveLock.Take(folder.Root, linked));

        Assert.Contains($"'{linked}' is not a folder that the game made, and is left as it is.", refusal.Message);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere.Root));
    }

    [Theory]
    [InlineData("progress.db.backup")]
    [InlineData("progress.db-wal")]
    [InlineData("progress.db-journal")]
    [InlineData("progress.db.unfinished")]
    public async Task A_pipe_beside_the_save_holds_the_start_up_for_no_time_and_is_left_as_it_is(string name)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "There are no such pipes there.");
        Play(new() { ["coins"] = 1 });
        // Frees the name for the pipe. A file left unfinished matters when the save is missing, so
        // in that case the save goes instead.
        File.Delete(name == "progress.db.unfinished" ? SavePath : folder[name]);
        Run("mkfifo", folder[name]);

        var start = Task.Run(() =>
        {
            // Both a start and a refusal will do, as long as the refusal says that the thing is
            // left alone. Any other exception stays in the task and comes out where it is awaited.
            try
            {
                Open().Dispose();
            }
            catch (StartupException refusal)
            {
                Assert.Contains("leaves it alone.", refusal.Message);
            }
        }, TestContext.Current.CancellationToken);
        // Opening a pipe to read blocks until someone opens it to write, so a start that reads it
        // would hang. The delay puts an end to the waiting.
        var first = await Task.WhenAny(start, Task.Delay(Poll.Patience, TestContext.Current.CancellationToken));

        // A start that waits for a writer to the pipe can only be let go by one.
        if (first != start)
            await File.WriteAllTextAsync(folder[name], "", TestContext.Current.CancellationToken);
        Assert.Same(start, first);
        await start;
        // A pipe at the newest backup's name moves on with the backups, as they are; one anywhere else stays.
        Assert.Single(Directory.GetFiles(folder.Root), path => FileIdentity.IsPlainFile(path) == false);
    }

    [Fact]
    public void A_backup_in_a_folder_whose_name_holds_what_looks_like_an_escape_is_read_from_that_folder()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Such names are read otherwise there.");
        var (odd, neighbour) = (elsewhere["v%41q"], elsewhere["vAq"]);
        // In an address, %41 is the letter A, so a path that was decoded on the way to SQLite
        // would turn "v%41q" into "vAq". That folder exists too, with 1111 coins, and so a wrong
        // turn shows as a wrong number and not as a missing file.
        foreach (var (place, coins) in (ReadOnlySpan<(string, int)>)[(odd, 7777), (neighbour, 1111)])
        {
            Directory.CreateDirectory(place);
            PreferenceTable.Create(Path.Combine(place, "progress.db.backup"), new Values { ["coins"] = coins });
        }

        using var file = ProgressFile.Open(odd, log, time);

        Assert.Equal(7777, file.ReadAll()["coins"]);
    }

    [Fact]
    public void A_lock_file_deleted_during_play_is_made_again_by_the_next_check_and_a_second_copy_is_refused()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be deleted there.");
        Play(new() { ["coins"] = 1 });
        using var held = SaveLock.Take(folder.Root, locksFolder.Root);
        using var file = ProgressFile.Open(folder.Root, log, time, saveLock: held);
        file.CheckLock();

        Assert.Equal(2, Directory.GetFiles(locksFolder.Root).Length);
        // On systems other than Windows a deleted file stays open and locked without a name, so
        // the game still holds its locks while a second copy would find nothing there.
        Array.ForEach(Directory.GetFiles(locksFolder.Root), File.Delete);
        time.Advance(SaveLock.Renewal.TotalSeconds);
        file.CheckLock();

        AssertSecondCopyIsRefused();
        Assert.True(file.TryCommit(new Changes { ["coins"] = 2 }));
        Assert.Equal(2, Read()["coins"]);
    }

    [Theory]
    [InlineData("BEGIN IMMEDIATE")]
    [InlineData("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE")]
    public void A_locked_file_is_refused_and_not_taken_for_damaged(string locking)
    {
        Play(new() { ["coins"] = 1 });

        using (RunSql(locking))
            Assert.Contains("locked", Assert.Throws<StartupException>(Open).Message);

        Assert.Equal(1, Read()["coins"]);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("a folder where the journal goes", "'progress.db-journal' is a folder, where the save needs a file of")]
    [InlineData("a path too long for backups", "The data folder's path is too long: it may have at most 474 bytes.")]
    [InlineData("a save that is read-only", "can't be opened: it is read-only.")]
    [InlineData("a link at the save's path that leads to itself", "can't be opened: '")]
    public void A_refusal_gives_its_real_cause(string fault, string cause)
    {
        var dataFolder = folder.Root;
        IDisposable? unwritable = null;
        if (fault == "a folder where the journal goes")
        {
            Directory.CreateDirectory(SavePath + "-journal");
        }
        else if (fault.StartsWith("a link", StringComparison.Ordinal))
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Links need a setting of the system there.");
            File.CreateSymbolicLink(SavePath, SavePath);
        }
        else if (fault == "a save that is read-only")
        {
            Play(new() { ["coins"] = 1 });
            unwritable = Unwritable.Make(SavePath);
        }
        else
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Paths that long need a setting of the system there.");

            // A backup being made is named "progress.db.backup.unfinished", which is 30 bytes with its slash.
            var length = 512 - 8 - 30 + 6;
            while (dataFolder.Length < length)
                dataFolder = Path.Combine(dataFolder, new string('f', Math.Min(100, length - dataFolder.Length - 1)));
        }

        // Null in all cases but the read-only one, which using allows. The file becomes writable
        // again before the folder is deleted.
        using (unwritable)
        {
            var refusal = Assert.Throws<StartupException>(() => ProgressFile.Open(dataFolder, log, time));
            Assert.Contains(cause, refusal.Message);
            Assert.DoesNotContain("full", refusal.Message);
            Assert.False(fault.StartsWith("a link", StringComparison.Ordinal) && refusal.Message.Contains("read-only"));
        }

        // A path that is refused for its length must be refused before the folder is made.
        Assert.False(Directory.Exists(dataFolder) && fault.StartsWith("a path", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_write_saves_nothing_is_logged_once_and_is_made_good_later()
    {
        using var file = Open();
        // Fails the insert of "level" alone. The coins in the same commit could be written, so an
        // empty table afterwards shows that a commit is saved as a whole or not at all.
        RunSql("""
            CREATE TRIGGER fault BEFORE INSERT ON preferences WHEN new.key = 'level'
            BEGIN SELECT RAISE(ABORT, 'disk full'); END
            """).Dispose();
        var purchase = new Changes { ["coins"] = 0, ["level"] = 1 };
        for (var i = 0; i < 3; i++)
        {
            time.Advance(Outage.RetryInterval.TotalSeconds);
            Assert.False(file.TryCommit(purchase));
        }

        Assert.Empty(OnDisk());
        Assert.Single(log.Errors);

        RunSql("DROP TRIGGER fault").Dispose();
        // The fault is gone, but no time has passed since the last failure, so the file is not
        // tried yet and the commit still reports that nothing was saved.
        Assert.False(file.TryCommit(purchase));
        time.Advance(Outage.RetryInterval.TotalSeconds);
        Assert.True(file.TryCommit(purchase));
        Assert.Equal(2, OnDisk().Count);

        Assert.True(file.TryCommit(new Changes { ["coins"] = 5 }));
        Assert.True(file.TrySaveWhatIsLeft());
        Assert.Equal(5, OnDisk()["coins"]);

        // A second outage is logged as the first was.
        using (RunSql("BEGIN IMMEDIATE"))
            Assert.False(file.TryCommit(purchase));
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void Closing_makes_a_last_try_with_the_newest_changes()
    {
        using (var file = Open())
        {
            using (RunSql("BEGIN IMMEDIATE"))
                Assert.False(file.TryCommit(new Changes { ["coins"] = 1 }));
            // The lock has been let go by now, but the retry interval has not passed, so this
            // change waits in memory as well. Closing pays no heed to the interval and writes the
            // newer value.
            Assert.False(file.TryCommit(new Changes { ["coins"] = 2 }));
        }

        Assert.Equal(2, Read()["coins"]);
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("deleted")]
    public void What_the_file_could_not_take_until_the_end_comes_back_from_the_backup_once(string fault)
    {
        Assert.SkipWhen(fault == "deleted" && OperatingSystem.IsWindows(), "An open file can't be deleted there.");
        var file = Open();
        // The inner using ends first, so the file closes while the lock is still held and its last
        // try fails too. The progress then has nowhere to go but the backup.
        using (RunSql(fault == "locked" ? "BEGIN IMMEDIATE" : ""))
        using (file)
        {
            if (fault == "deleted")
                Directory.Delete(folder.Root, recursive: true);
            Assert.False(file.TryCommit(new Changes { ["coins"] = 1 }));
        }

        Assert.Equal(1, Read()["coins"]);
        // The first start restores the backup and the second finds the value in the save. A single
        // warning over both shows that it was restored once.
        Assert.Equal(1, Read()["coins"]);
        Assert.Contains("restored", Assert.Single(log.Warnings));
    }

    [Theory]
    [InlineData("progress.db.backup-is-newer")]
    [InlineData("progress.db.outdated")]
    public void A_backup_marked_as_newer_than_the_file_is_restored_at_the_next_start_only(string mark)
    {
        foreach (var coins in (int[])[1, 2])
            Play(new() { ["coins"] = coins });
        // Puts the save back to 1 while the newest backup holds 2, so the value read tells which
        // of the two was used. The mark, an empty file, has its effect through its name alone.
        RunSql("UPDATE preferences SET value = 1").Dispose();
        File.WriteAllText(folder[mark], "");

        using (var file = Open())
        {
            Assert.Equal(2, file.ReadAll()["coins"]);
            Assert.NotEmpty(file.RecoveryNotices);
            Assert.True(file.TryCommit(new Changes { ["coins"] = 3 }));
        }

        // The mark must be gone after the restore. Were it left, this start would put the older
        // backup over the 3.
        using var again = Open();
        Assert.Equal(3, again.ReadAll()["coins"]);
        Assert.Empty(again.RecoveryNotices);
        Assert.False(File.Exists(folder[mark]));
    }

    [Fact]
    public void An_outdated_file_does_not_give_way_to_a_backup_that_is_older_still()
    {
        foreach (var coins in (int[])[1, 2])
            Play(new() { ["coins"] = coins });
        File.WriteAllText(SavePath + ".outdated", "");
        // Leaves the backup of the first session as the newest that can be used. It holds 1, and
        // the save, though marked as outdated, holds 2 and must win.
        File.WriteAllText(SavePath + ".backup", "wreck");

        Assert.Equal(2, Read()["coins"]);
    }

    [Fact]
    public void A_backup_that_cannot_be_read_does_not_stop_new_ones()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file can't be renamed there.");
        Play(new() { ["coins"] = 1 });
        // Held for one user alone, the backup can't be read and compared with the new state. The
        // session must still make its own backup, which the 2 after the save's deletion proves.
        using (File.Open(SavePath + ".backup", FileMode.Open, FileAccess.Read, FileShare.None))
            Play(new() { ["coins"] = 2 });
        File.Delete(SavePath);

        Assert.Equal(2, Read()["coins"]);
    }

    private static void CopyFolder(string from, string to, bool keepTimes = false)
    {
        Directory.CreateDirectory(to);
        // Takes the files directly in the folder and none from folders below it. Copies are new
        // files with new times unless the caller asks for the old times.
        foreach (var path in Directory.GetFiles(from))
        {
            var copy = Path.Combine(to, Path.GetFileName(path));
            File.Copy(path, copy, overwrite: true);
            if (keepTimes)
                File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(path));
        }
    }

    /// <summary>
    /// Deletes the data folder and puts back a copy of it made before the action, as a restore program does: lock file
    /// and all, with their times.
    /// </summary>
    private void RestoreFolder(Action meanwhile)
    {
        CopyAsIs($"{folder.Root}/.", elsewhere.Root);
        // Runs between the copy and its return, so what is done here is missing from the folder
        // afterwards.
        meanwhile();
        Directory.Delete(folder.Root, recursive: true);
        CopyAsIs($"{elsewhere.Root}/.", folder.Root);
    }

    /// <summary>Copies with times and all, writing over what is there in place, as a restore program does.</summary>
    /// <remarks>The game's own way of opening a file would wait for the lock that it copies.</remarks>
    private static void CopyAsIs(string from, string to) => Run("cp", "-a", from, to);

    private static void Run(string program, params string[] arguments)
    {
        using var run = Process.Start(program, arguments);
        run.WaitForExit();
        // A helper program that fails has to stop the test here, as the checks after it would
        // otherwise judge a state that was never set up.
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>The files that a warning says something is kept as, if it says so.</summary>
    private IEnumerable<string> KeptAs(string warning) => warning.Split("kept as ") is [_, var names]
        ? names.Split('\'').Where((_, index) => index % 2 == 1).Select(name => Path.Combine(folder.Root, name))
        : [];

    /// <summary>
    /// Names are found between quotes: "kept as 'a' and 'b'." splits into five pieces, and those at
    /// 1 and 3 are the names. A warning without these words gives none and passes.
    /// </summary>
    private void AssertWhatIsSaidToBeKeptExists() => Assert.All(
        log.Warnings.SelectMany(KeptAs), name => Assert.True(File.Exists(name), $"'{name}' is said to be kept."));

    /// <summary>What a database and its journals hold.</summary>
    private static List<byte[]> Snapshot(string path) =>
        [.. DatabaseSuffixes.Select(suffix => path + suffix).Where(File.Exists).Select(File.ReadAllBytes)];

    /// <summary>The names of the locks that the save of the data folder takes, as they are while it is held.</summary>
    private string[] LockNames()
    {
        using (var held = SaveLock.Take(folder.Root, locksFolder.Root))
        using (ProgressFile.Open(folder.Root, log, time, saveLock: held))
        {
            held.Renew();
            // The list is made before the two usings end, while the lock files are still there;
            // letting go takes them away.
            return Directory.GetFiles(locksFolder.Root);
        }
    }

    private void AssertSecondCopyIsRefused()
    {
        var refusal = Assert.Throws<StartupException>(() => SaveLock.Take(folder.Root, locksFolder.Root));
        Assert.Contains("already running", refusal.Message);
    }

    private static byte[] ReadWhileOpen(string path)
    {
        // Allows for SQLite, which has the file open for writing. Asking to share it for reading
        // only would be refused on Windows.
        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new BinaryReader(file).ReadBytes((int)file.Length);
    }

    private Values OnDisk()
    {
        // Reads the table past ProgressFile, so looking at the save neither restores nor backs up
        // anything.
        using var table = new PreferenceTable(SavePath, SqliteOpenMode.ReadOnly);
        return table.ReadValues();
    }

    private ProgressFile Open() => ProgressFile.Open(folder.Root, log, time);

    /// <summary>The game as it runs: it holds the save's lock until the test ends, and has saved one change.</summary>
    private ProgressFile PlayHoldingTheLock()
    {
        var folderLock = SaveLock.Take(folder.Root, locksFolder.Root);
        // Kept for Dispose, because the caller gets only the file back and could not let the lock
        // go itself.
        locks.Add(folderLock);
        var file = ProgressFile.Open(folder.Root, log, time, saveLock: folderLock);
        Assert.True(file.TryCommit(new Changes { ["coins"] = 1 }));
        return file;
    }

    private void Play(Changes changes)
    {
        using var file = Open();
        // Closing at the end of this method belongs to the session as much as the commit does:
        // after it the journals are folded in and the backup stands for the next start.
        Assert.True(file.TryCommit(changes));
    }

    private IReadOnlyDictionary<string, object> Read()
    {
        // A full start and not a mere look: it may restore a backup, set a wreck aside or add a
        // warning to the shared log.
        using var file = Open();
        return file.ReadAll();
    }

    private SqliteConnection RunSql(string sql)
    {
        // Without pooling, disposing the connection closes the file at once, and with it go its
        // locks and any transaction left open. Callers rely on this: they keep the returned
        // connection for as long as a lock or a log has to last, or dispose it straight away.
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
        return connection;
    }
}
