using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvane.Desktop.Online;

/// <summary>
/// The players and their records. Each operation is one transaction, or a <see cref="ServiceException"/>.
/// </summary>
internal sealed class CloudFile(string cloudFolder)
{
    public const string Name = "cloud.db";

    private readonly SmallDatabase database = new(Path.Combine(cloudFolder, Name), TimeSpan.FromSeconds(3), """
        CREATE TABLE players(id TEXT PRIMARY KEY, user_id TEXT NOT NULL UNIQUE) STRICT;
        CREATE TABLE items(
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            key TEXT NOT NULL,
            value ANY,
            PRIMARY KEY (player_id, key)) STRICT
        """);

    public void Check()
    {
        try
        {
            database.Transact(_ => true);
        }
        catch (Exception error) when (error.InnerException is SqliteException { SqliteErrorCode: raw.SQLITE_BUSY })
        {
            // Another device is at work. That passes, and the check is made only once.
        }
    }

    /// <returns>The id of this user's player, who is new if the user had none.</returns>
    public string FindOrAddPlayer(string userId) => database.Transact(sql =>
    {
        if (sql.Value("SELECT id FROM players WHERE user_id = $1", userId) is string known)
            return known;
        var id = RandomNumberGenerator.GetHexString(20);
        sql.Run("INSERT INTO players VALUES ($1, $2)", id, userId);
        return id;
    });

    public void DeletePlayer(string playerId) =>
        database.Transact(sql => sql.Run("DELETE FROM players WHERE id = $1", playerId));

    public void Save(string playerId, IReadOnlyDictionary<string, object> items) => database.Transact(sql =>
    {
        RequirePlayer(sql, playerId);
        return items.Sum(item =>
            sql.Run("INSERT OR REPLACE INTO items VALUES ($1, $2, $3)", playerId, item.Key, item.Value));
    });

    public Dictionary<string, object> Load(string playerId) => database.Transact(sql =>
    {
        RequirePlayer(sql, playerId);
        return sql.Pairs("SELECT key, value FROM items WHERE player_id = $1 ORDER BY rowid", playerId);
    });

    public void DeleteItems(string playerId) =>
        database.Transact(sql => sql.Run("DELETE FROM items WHERE player_id = $1", playerId));

    // Another device may have deleted the profile since this one signed in.
    private static void RequirePlayer(SqlSession sql, string playerId)
    {
        if (sql.Value("SELECT 1 FROM players WHERE id = $1", playerId) is null)
            throw new ServiceException("This profile no longer exists.");
    }
}
