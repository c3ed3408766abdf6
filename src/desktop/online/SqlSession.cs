using Microsoft.Data.Sqlite;

namespace Quorvane.Desktop.Online;

/// <summary>Runs statements, with the arguments bound to <c>$1</c>, <c>$2</c> and so on.</summary>
internal sealed class SqlSession(SqliteConnection connection)
{
    /// <returns>The number of rows changed.</returns>
    public int Run(string statement, params object[] arguments)
    {
        using var command = Command(statement, arguments);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public object? Value(string query, params object[] arguments)
    {
        using var command = Command(query, arguments);
        return command.ExecuteScalar();
    }

    /// <summary>The rows of a query for a text key and a value.</summary>
    public Dictionary<string, object> Pairs(string query, params object[] arguments)
    {
        using var command = Command(query, arguments);
        using var rows = command.ExecuteReader();
        var pairs = new Dictionary<string, object>();
        while (rows.Read())
            pairs[rows.GetString(0)] = rows.GetValue(1);
        return pairs;
    }

    private SqliteCommand Command(string text, object[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command;
    }
}
