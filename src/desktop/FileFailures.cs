using Microsoft.Data.Sqlite;

namespace Quorvane.Desktop;

internal static class FileFailures
{
    /// <summary>True for what a full disk, a missing permission or a bad file throws, as opposed to a bug.</summary>
    public static bool IsFileFailure(this Exception error) =>
        error is IOException or UnauthorizedAccessException or SqliteException;
}
