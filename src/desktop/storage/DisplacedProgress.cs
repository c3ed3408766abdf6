using System.Globalization;
using Microsoft.Data.Sqlite;
using Quorvane.Game.Progress;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// The files beside the save that copies of the game keep their progress in once another copy has taken the save over,
/// <c>progress.db.displaced-1</c> and on. Nothing is ever taken from them: the player may copy one over the save with
/// the game closed.
/// </summary>
internal sealed class DisplacedProgress(string savePath)
{
    /// <summary>The files that the player has been told of, each by its name and when it was last written.</summary>
    public const string ToldKey = "DisplacedProgressTold";

    private const string What = "displaced";

    private string Folder => Path.GetDirectoryName(savePath)!;

    /// <summary>The name for a copy that gives the save up now.</summary>
    public string FreeName() => DatabaseFiles.FreeName(savePath, What);

    /// <summary>What the player has yet to be told of these files, with their coins: a notice for each.</summary>
    /// <param name="told">What was told at earlier starts, and on return what has been told by now.</param>
    public List<string> Tell(ref string? told)
    {
        var known = told?.Split('|') ?? [];
        var files = Directory.EnumerateFiles(Folder, $"{Path.GetFileName(savePath)}.{What}-*")
            .Where(file => int.TryParse(file.AsSpan(file.LastIndexOf('-') + 1), CultureInfo.InvariantCulture, out _))
            .Order(StringComparer.Ordinal)
            .Select(file => (Name: Path.GetFileName(file), Mark: Mark(file)))
            .ToList();
        var untold = files.Where(file => !known.Contains(file.Mark)).ToList();
        if (untold.Count == 0)
            return [];

        // A file that has gone since is forgotten, and one that was written again is told of again.
        told = string.Join('|', files.Select(file => file.Mark));
        return untold.ConvertAll(file =>
            $"Another copy of the game kept its progress in '{file.Name}', with {CoinsIn(file.Name)} coins. It is " +
            "left as it is.");
    }

    private static string Mark(string file) =>
        string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(file)} {File.GetLastWriteTimeUtc(file).Ticks}");

    private string CoinsIn(string name)
    {
        try
        {
            using var kept = PreferenceTable.OpenIfSound(Path.Combine(Folder, name), SqliteOpenMode.ReadOnly);
            var coins = kept?.ReadValues().GetValueOrDefault(GamePrefKeys.Coins.PlayerCoinsKey) as string;
            return long.TryParse(coins, CultureInfo.InvariantCulture, out var count)
                ? count.ToString("N0", CultureInfo.CurrentCulture)
                : "no";
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return "an unknown number of";
        }
    }
}
