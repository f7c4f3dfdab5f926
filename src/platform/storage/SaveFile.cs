using Microsoft.Data.Sqlite;

namespace Corvanth.Platform;

/// <summary>The SQLite file behind <see cref="SaveStore"/>, and the copy of its last state that loaded.</summary>
internal sealed class SaveFile : IDisposable
{
    private const string Table = "records (key TEXT PRIMARY KEY, json TEXT NOT NULL CHECK (json_valid(json)))";

    private readonly string _path = DataFolder.PathOf("saves.db");
    private readonly string _goodCopy = DataFolder.PathOf("saves.good.db");

    /// <summary>The good copy as this run found it, in case a record of the present file turns out to be unreadable.</summary>
    private readonly byte[]? _earlierCopy;

    private SqliteConnection _connection;

    public SaveFile()
    {
        if (File.Exists(_path) && !IsSound(_path))
            Recover();
        if (!File.Exists(_path))
            CreateEmpty();

        _earlierCopy = File.Exists(_goodCopy) && IsSound(_goodCopy) ? File.ReadAllBytes(_goodCopy) : null;
        DataFolder.WriteWhole(_goodCopy, File.ReadAllBytes(_path));
        _connection = Open(_path, SqliteOpenMode.ReadWrite);
    }

    public string? Read(string key) => (string?)Execute(_connection, "SELECT json FROM records WHERE key = $0", key);

    public void Write(IReadOnlyList<(string Key, string? Json)> changes)
    {
        try
        {
            using SqliteTransaction transaction = _connection.BeginTransaction();
            foreach ((string key, string? json) in changes)
            {
                if (json is null)
                    Execute(_connection, "DELETE FROM records WHERE key = $0", key);
                else
                    Execute(_connection, "INSERT OR REPLACE INTO records VALUES ($0, $1)", key, json);
            }

            transaction.Commit();
        }
        catch (SqliteException error)
        {
            throw new IOException($"The game could not be saved: {error.Message}", error);
        }
    }

    /// <summary>Sets the file aside and goes back to the earlier copy. With none, the other records stay in use.</summary>
    public void Reject(string reason)
    {
        _connection.Dispose();
        byte[] replacement = _earlierCopy ?? File.ReadAllBytes(_path);
        string aside = DataFolder.SetAside(_path);
        DataFolder.WriteWhole(_path, replacement);
        DataFolder.WriteWhole(_goodCopy, replacement);
        _connection = Open(_path, SqliteOpenMode.ReadWrite);
        Log.Warning($"A saved record is damaged, and the file is set aside as {aside}. {reason}");
    }

    public void Dispose() => _connection.Dispose();

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static object? Execute(SqliteConnection connection, string sql, params string[] arguments)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i}", arguments[i]);
        return command.ExecuteScalar();
    }

    // Opening for writing also rolls back a commit that a crash cut short. The check covers each record's JSON.
    private static bool IsSound(string path)
    {
        try
        {
            using SqliteConnection connection = Open(path, SqliteOpenMode.ReadWrite);
            Execute(connection, "SELECT count(*) FROM records");
            return Execute(connection, "PRAGMA integrity_check") is "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private void Recover()
    {
        string aside = DataFolder.SetAside(_path);
        File.Delete(_path + "-journal");
        if (File.Exists(_goodCopy) && !IsSound(_goodCopy))
            DataFolder.SetAside(_goodCopy);

        bool hasCopy = File.Exists(_goodCopy);
        if (hasCopy)
            DataFolder.WriteWhole(_path, File.ReadAllBytes(_goodCopy));
        Log.Warning($"The saved games are damaged. They are set aside as {aside}, and " +
            (hasCopy ? "the last good copy is used." : "there is no good copy to use."));
    }

    // Made under another name, so that an empty file at the real one always means damage.
    private void CreateEmpty()
    {
        string draft = _path + ".new";
        File.Delete(draft);
        using (SqliteConnection connection = Open(draft, SqliteOpenMode.ReadWriteCreate))
            Execute(connection, $"CREATE TABLE {Table}");
        File.Move(draft, _path);
    }
}
