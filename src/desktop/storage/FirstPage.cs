using System.Buffers.Binary;
using System.Text;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// The first page of an SQLite database as SQLite would read it now: from the write-ahead log, where a transaction
/// that was committed there changed it, or else from the file. It is read without SQLite, which would take locks and
/// write an index beside a database that may be another program's, and which that program may hold open.
/// </summary>
internal sealed class FirstPage
{
    private const int HeaderLength = 100;
    private const int LogHeaderLength = 32;
    private const int FrameHeaderLength = 24;
    private const byte LeafOfTable = 0x0D;
    private const byte BranchOfTable = 0x05;

    private readonly byte[] page;

    private FirstPage(byte[] page) => this.page = page;

    /// <summary>What the program that made the database marked it with, or 0.</summary>
    public int ApplicationId => BinaryPrimitives.ReadInt32BigEndian(page.AsSpan(68));

    /// <summary>Whether the schema has more rows than one page holds.</summary>
    public bool HasLongSchema => page[HeaderLength] == BranchOfTable;

    /// <summary>
    /// The tables that the page lists, and how many columns the statement that made each names; empty where it can't
    /// be read.
    /// </summary>
    public List<(string Name, int Columns)> Tables
    {
        get
        {
            try
            {
                return page[HeaderLength] == LeafOfTable ? ReadTables() : [];
            }
            catch (Exception error) when (error is ArgumentOutOfRangeException or IndexOutOfRangeException)
            {
                // A damaged page is no one's.
                return [];
            }
        }
    }

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>The page, or null where there is no file or it is not a database.</summary>
    /// <exception cref="IOException">It can't be read, as while another program holds it locked.</exception>
    public static FirstPage? Read(string path)
    {
        try
        {
            using var file = OpenToRead(path);
            var header = new byte[HeaderLength];
            if (RandomAccess.Read(file, header, 0) < HeaderLength || !header.AsSpan().StartsWith(Magic))
                return null;
            var field = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
            var size = field == 1 ? 65536 : field;
            if (size < 512 || !int.IsPow2(size))
                return null;

            var page = ReadFromLog(path + "-wal", size);
            if (page is null)
            {
                page = new byte[size];
                RandomAccess.Read(file, page, 0);
            }

            return new FirstPage(page);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static Microsoft.Win32.SafeHandles.SafeFileHandle OpenToRead(string path) =>
        File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    /// <summary>The newest first page that the log holds, up to the last frame that ends a transaction.</summary>
    private static byte[]? ReadFromLog(string logPath, int pageSize)
    {
        if (!File.Exists(logPath))
            return null;
        DatabaseFiles.RequirePlainFile(logPath);
        using var log = OpenToRead(logPath);
        var header = new byte[LogHeaderLength];
        if (RandomAccess.Read(log, header, 0) < LogHeaderLength)
            return null;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        var logPageSize = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(8));
        if (magic is not (0x377f0682 or 0x377f0683) || logPageSize != pageSize)
            return null;
        var isBigEndian = (magic & 1) == 1;
        var sums = Checksum(header.AsSpan(0, 24), (0, 0), isBigEndian);
        if (sums != ReadSums(header.AsSpan(24)))
            return null;

        // A frame counts while it has the header's salts and carries the checksums on, as SQLite's recovery has it.
        byte[]? committed = null, pending = null;
        var frame = new byte[FrameHeaderLength + pageSize];
        for (long at = LogHeaderLength; RandomAccess.Read(log, frame, at) == frame.Length; at += frame.Length)
        {
            sums = Checksum(frame.AsSpan(0, 8), sums, isBigEndian);
            sums = Checksum(frame.AsSpan(FrameHeaderLength), sums, isBigEndian);
            if (!frame.AsSpan(8, 8).SequenceEqual(header.AsSpan(16, 8)) || sums != ReadSums(frame.AsSpan(16)))
                break;
            if (BinaryPrimitives.ReadUInt32BigEndian(frame) == 1)
                pending = frame[FrameHeaderLength..];
            if (BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) != 0)
                committed = pending ?? committed;
        }

        return committed;
    }

    private static (uint, uint) ReadSums(ReadOnlySpan<byte> bytes) =>
        (BinaryPrimitives.ReadUInt32BigEndian(bytes), BinaryPrimitives.ReadUInt32BigEndian(bytes[4..]));

    /// <summary>The log's running checksum, over pairs of words in the byte order that its header names.</summary>
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, (uint, uint) sums, bool isBigEndian)
    {
        var (first, second) = sums;
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var (x, y) = (Word(data[i..]), Word(data[(i + 4)..]));
            first += x + second;
            second += y + first;
        }

        return (first, second);

        uint Word(ReadOnlySpan<byte> bytes) =>
            isBigEndian ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }

    /// <summary>The schema's rows of tables on this page: its type, name and statement come first in each.</summary>
    private List<(string, int)> ReadTables()
    {
        var mostInPage = page.Length - page[20] - 35;
        List<(string, int)> tables = [];
        var count = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(HeaderLength + 3));
        for (var cell = 0; cell < count; cell++)
        {
            int at = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(HeaderLength + 8 + cell * 2));
            var length = ReadNumber(page, ref at);
            ReadNumber(page, ref at);

            // What spills over onto other pages is left: the type and the name come first. A statement cut short
            // has columns beyond count, as no save's has.
            var row = page.AsSpan(at, (int)Math.Min(Math.Min(length, mostInPage), page.Length - at));
            if (ReadTexts(row) is ["table", var name, _, _, var statement, ..]
                && !name.StartsWith("sqlite_", StringComparison.Ordinal))
            {
                tables.Add((name, length > row.Length ? int.MaxValue : CountColumns(statement)));
            }
        }

        return tables;
    }

    /// <summary>The columns of a row, texts as they are and anything else as an empty text.</summary>
    private static List<string> ReadTexts(ReadOnlySpan<byte> row)
    {
        var bytes = row.ToArray();
        var at = 0;
        var body = (int)ReadNumber(bytes, ref at);
        List<string> columns = [];
        while (at < Math.Min(body, bytes.Length) && columns.Count < 5)
        {
            var type = ReadNumber(bytes, ref at);
            var size = type switch
            {
                >= 12 => (int)(type - 12 - type % 2) / 2,
                5 => 6,
                6 or 7 => 8,
                8 or 9 => 0,
                _ => (int)type,
            };
            var isText = type >= 13 && type % 2 == 1;
            columns.Add(isText ? Encoding.UTF8.GetString(bytes, body, Math.Clamp(bytes.Length - body, 0, size)) : "");
            body += size;
        }

        return columns;
    }

    /// <summary>
    /// The columns and constraints between the outermost brackets of a statement that makes a table, leaving out what
    /// is quoted.
    /// </summary>
    private static int CountColumns(string statement)
    {
        var (depth, count, quote) = (0, 0, '\0');
        foreach (var letter in statement)
        {
            if (quote != '\0')
            {
                quote = letter == quote ? '\0' : quote;
                continue;
            }

            quote = letter is '\'' or '"' or '`' ? letter : letter == '[' ? ']' : '\0';
            depth += letter switch { '(' => 1, ')' => -1, _ => 0 };
            if (depth == 1 && (letter == '(' && count == 0 || letter == ','))
                count++;
        }

        return count;
    }

    /// <summary>SQLite's numbers of one to nine bytes: seven bits a byte, and the ninth whole.</summary>
    private static long ReadNumber(byte[] bytes, ref int at)
    {
        long value = 0;
        for (var i = 0; i < 9; i++)
        {
            var next = bytes[at++];
            if (i == 8)
                return (value << 8) | next;
            value = (value << 7) | (next & 0x7fL);
            if (next < 0x80)
                return value;
        }

        return value;
    }
}
