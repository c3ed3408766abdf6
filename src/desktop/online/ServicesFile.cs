namespace Quorvane.Desktop.Online;

/// <summary>
/// What the stand-ins keep on this device, apart from the player's progress. If the file cannot be used they carry on
/// from memory, and ask their questions again at the next start.
/// </summary>
internal sealed class ServicesFile(string dataFolder)
{
    public const string Name = "services.db";

    private readonly SmallDatabase database = new(Path.Combine(dataFolder, Name), """
        CREATE TABLE settings(key TEXT PRIMARY KEY, value INTEGER NOT NULL) STRICT;
        CREATE TABLE analytics_events(name TEXT NOT NULL, time TEXT NOT NULL) STRICT
        """);

    private bool hasWarned;

    private Dictionary<string, object> Settings =>
        field ??= Try(sql => sql.Pairs("SELECT key, value FROM settings")) ?? [];

    public bool IsUsable() => Try(_ => true);

    public long? Get(string key) => Settings.GetValueOrDefault(key) as long?;

    public void Set(string key, long value)
    {
        Settings[key] = value;
        Try(sql => sql.Run("INSERT OR REPLACE INTO settings VALUES ($1, $2)", key, value));
    }

    public void AppendEvent(string name, DateTimeOffset time) =>
        Try(sql => sql.Run("INSERT INTO analytics_events VALUES ($1, $2)", name, time));

    private T? Try<T>(Func<SqlSession, T> work)
    {
        try
        {
            return database.Transact(work);
        }
        catch (ServiceException exception)
        {
            if (!hasWarned)
                Log.Warning($"Privacy and sign-in choices last only until the game closes. {exception.Message}");
            hasWarned = true;
            return default;
        }
    }
}
