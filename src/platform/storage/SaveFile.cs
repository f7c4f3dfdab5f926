using Microsoft.Data.Sqlite;

namespace Corvanth.Platform;

/// <summary>
/// The SQLite file behind <see cref="SaveStore"/>, and a good copy of its last commit that checked sound. A damaged file is
/// set aside and mended record by record: what can still be read stays, and the good copy gives the rest.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    private const string Table = "records (key TEXT PRIMARY KEY, json TEXT NOT NULL CHECK (json_valid(json)))";

    /// <summary>Each commit keeps its time in the file's own header, as seconds since then.</summary>
    private static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const long RoomToSpare = 1 << 20;

    private readonly string _path = DataFolder.PathOf("saves.db");
    private readonly string _goodCopy = DataFolder.PathOf("saves.good.db");
    private readonly string _scratch = DataFolder.PathOf("saves.mending.db");

    /// <summary>None while there is no file and no room to make one.</summary>
    private SqliteConnection? _connection;

    /// <summary>The keys read since <see cref="BeginReading"/>, which a record that can't be read is among.</summary>
    private readonly List<string> _read = [];

    public SaveFile() => WhileRoomLasts(() =>
    {
        if (Directory.Exists(_path) || File.Exists(_path) && !IsSound(_path))
            Mend([]);
        Connect();
        KeepGoodCopy(onlyWhenNewer: true);

        // A save writes its journal and a new good copy beside the file before it lets go of the old ones.
        if (!Disk.Current.HasRoomFor(_path, 2 * new FileInfo(_path).Length + RoomToSpare))
            throw Disk.NoRoom(_path);
    });

    /// <summary>Whether the last write found no room on the disk. The store is read as it is meanwhile.</summary>
    public bool IsShortOfRoom { get; private set; }

    /// <summary>The commits of this run that checked sound.</summary>
    public int Commits { get; private set; }

    /// <summary>The last mending that the player has not yet been told of.</summary>
    public SaveMending? Mending { get; set; }

    public void BeginReading() => _read.Clear();

    public string? Read(string key)
    {
        _read.Add(key);
        try
        {
            return Query(key);
        }
        catch (SqliteException error)
        {
            // The file was damaged while the game ran.
            return WhileRoomLasts(() => Mend([], error.Message)) ? Query(key) : null;
        }
    }

    /// <exception cref="IOException">Nothing was written. <see cref="IsShortOfRoom"/> tells whether for want of room.</exception>
    public void Write(IReadOnlyList<(string Key, string? Json)> changes)
    {
        try
        {
            Disk.Current.RequireRoom(_path);
            Connect();
            using SqliteTransaction transaction = _connection!.BeginTransaction();
            foreach ((string key, string? json) in changes)
            {
                if (json is null)
                    Execute(_connection, "DELETE FROM records WHERE key = $0", key);
                else
                    Execute(_connection, "INSERT OR REPLACE INTO records VALUES ($0, $1)", key, json);
            }

            Execute(_connection, $"PRAGMA user_version = {SecondsOf(DateTime.UtcNow)}");
            transaction.Commit();
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            IsShortOfRoom = Disk.MeansFull(error);
            throw new IOException($"The game could not be saved: {error.Message}", error);
        }

        IsShortOfRoom = false;
        KeepGoodCopy(onlyWhenNewer: false);
    }

    /// <summary>
    /// Mends the file once a record read since <see cref="BeginReading"/> turned out to be unreadable: of those records, the
    /// ones that the good copy holds otherwise are taken from it. The rest of the file stays as it is.
    /// </summary>
    public void Reject(string reason) => WhileRoomLasts(() => Mend([.. _read], reason));

    public void Dispose() => _connection?.Dispose();

    private string? Query(string key) =>
        _connection is null ? null : (string?)Execute(_connection, "SELECT json FROM records WHERE key = $0", key);

    /// <summary>Does what needs the disk, and says whether it could. Without room the store is read as it is.</summary>
    private bool WhileRoomLasts(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (Disk.MeansFull(error))
        {
            IsShortOfRoom = true;
            Log.Warning($"The disk is full, so the game can't be saved until there is room: {error.Message}");
            return false;
        }
    }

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

    private static long SecondsOf(DateTime time) => (long)Math.Clamp((time - Epoch).TotalSeconds, 1, int.MaxValue);

    private static DateTime? TimeOf(string path)
    {
        using SqliteConnection connection = Open(path, SqliteOpenMode.ReadOnly);
        return TimeOf(connection);
    }

    private static DateTime? TimeOf(SqliteConnection connection) =>
        Execute(connection, "PRAGMA user_version") is long and > 0 and var seconds ? Epoch.AddSeconds(seconds) : null;

    // Opening for writing also rolls back a commit that a crash cut short. The check covers each record's JSON.
    private static bool IsSound(string path)
    {
        if (!File.Exists(path))
            return false;

        try
        {
            using SqliteConnection connection = Open(path, SqliteOpenMode.ReadWrite);
            return IsSound(connection);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static bool IsSound(SqliteConnection connection)
    {
        try
        {
            Execute(connection, "SELECT count(*) FROM records");
            return Execute(connection, "PRAGMA integrity_check") is "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private void Connect()
    {
        if (_connection is not null)
            return;
        if (!File.Exists(_path) && IsSound(_goodCopy))
        {
            DataFolder.WriteWhole(_path, File.ReadAllBytes(_goodCopy));
            Log.Warning("The saved games were missing, and their good copy takes their place.");
        }
        else if (!File.Exists(_path))
        {
            Create(_path, new Dictionary<string, string>());
        }

        _connection = Open(_path, SqliteOpenMode.ReadWrite);
    }

    /// <summary>
    /// Copies the file as the good copy, once it has checked sound. Without room the last good copy stays. The file as a run
    /// finds it may have been changed by other hands, so then it is only copied when its last commit is the later one.
    /// </summary>
    private void KeepGoodCopy(bool onlyWhenNewer)
    {
        if (_connection is null || !IsSound(_connection))
        {
            Log.Warning("The saved games did not check sound after a save, so the good copy stays as it was.");
            return;
        }

        if (!onlyWhenNewer)
            Commits++;

        if (onlyWhenNewer && IsSound(_goodCopy) && TimeOf(_connection) <= TimeOf(_goodCopy))
            return;

        byte[] contents = File.ReadAllBytes(_path);
        try
        {
            DataFolder.WriteWhole(_goodCopy, contents);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            IsShortOfRoom |= Disk.MeansFull(error);
            Log.Warning($"The good copy of the saved games could not be written, so the last one stays: {error.Message}");
        }
    }

    /// <summary>
    /// Sets the file aside, never to be written again, and makes a new one of every record that can still be read from it.
    /// The good copy fills in those that can't, and those of the suspects that it holds otherwise.
    /// </summary>
    private void Mend(IReadOnlyCollection<string> suspects, string? reason = null)
    {
        _connection?.Dispose();
        _connection = null;
        string aside = DataFolder.SetAside(_path);
        var fromFile = Salvage(DataFolder.PathOf(aside));
        var fromCopy = Salvage(_goodCopy);

        // A suspect that the good copy has otherwise is taken from there; one the same in both is kept, since the fault lies
        // with another.
        Dictionary<string, string> records = new(fromFile.Records);
        int fromTheCopy = 0;
        foreach ((string key, string json) in fromCopy.Records)
        {
            string? inFile = fromFile.Records.GetValueOrDefault(key);
            if (suspects.Contains(key) ? inFile != json : inFile is null && !fromFile.IsWhole)
            {
                records[key] = json;
                fromTheCopy++;
            }
        }

        int lost = fromFile.Unreadable.Count(key => !records.ContainsKey(key));
        DateTime? savedAt = fromTheCopy > 0 ? fromCopy.SavedAt : fromFile.SavedAt;
        Create(_path, records, savedAt);
        Connect();
        KeepGoodCopy(onlyWhenNewer: true);

        Mending = new SaveMending(records.Count, lost, savedAt?.ToLocalTime());
        Log.Warning($"The saved games are damaged{(reason is null ? "" : $" ({reason})")}. They are set aside as {aside}, and "
            + $"{records.Count} records are mended, {fromTheCopy} of them from the good copy of {savedAt:u}; {lost} are lost.");
    }

    /// <summary>
    /// Every record with sound JSON that can be read from a file, which is not changed: a scratch copy of it and its journal
    /// is opened, so that a commit cut short is rolled back there.
    /// </summary>
    private Salvaged Salvage(string path)
    {
        var salvaged = new Salvaged();
        if (!File.Exists(path))
        {
            salvaged.IsWhole = false;
            return salvaged;
        }

        try
        {
            File.Copy(path, _scratch, overwrite: true);
            if (File.Exists(path + "-journal"))
                File.Copy(path + "-journal", _scratch + "-journal", overwrite: true);
            using SqliteConnection connection = Open(_scratch, SqliteOpenMode.ReadWrite);
            salvaged.SavedAt = TimeOf(connection);
            foreach (string key in KeysOf(connection, salvaged))
            {
                try
                {
                    if (Execute(connection, "SELECT json FROM records WHERE key = $0 AND json_valid(json)", key) is string json)
                        salvaged.Records[key] = json;
                    else
                        salvaged.Unreadable.Add(key);
                }
                catch (SqliteException)
                {
                    salvaged.Unreadable.Add(key);
                }
            }
        }
        catch (SqliteException)
        {
            salvaged.IsWhole = false;
        }
        finally
        {
            File.Delete(_scratch);
            File.Delete(_scratch + "-journal");
        }

        salvaged.IsWhole &= salvaged.Unreadable.Count == 0;
        return salvaged;
    }

    /// <summary>The keys as far as they can be read; a list that breaks off leaves the file less than whole.</summary>
    private static List<string> KeysOf(SqliteConnection connection, Salvaged salvaged)
    {
        List<string> keys = [];
        try
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "SELECT key FROM records";
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
                keys.Add(reader.GetString(0));
        }
        catch (SqliteException)
        {
            salvaged.IsWhole = false;
        }

        return keys;
    }

    // Made under another name, so that an empty file at the real one always means damage.
    private static void Create(string path, IReadOnlyDictionary<string, string> records, DateTime? savedAt = null)
    {
        string draft = path + ".new";
        File.Delete(draft);
        try
        {
            Disk.Current.RequireRoom(draft);
            using (SqliteConnection connection = Open(draft, SqliteOpenMode.ReadWriteCreate))
            {
                Execute(connection, $"CREATE TABLE {Table}");
                using (SqliteTransaction transaction = connection.BeginTransaction())
                {
                    foreach ((string key, string json) in records)
                        Execute(connection, "INSERT INTO records VALUES ($0, $1)", key, json);
                    if (savedAt is { } time)
                        Execute(connection, $"PRAGMA user_version = {SecondsOf(time)}");
                    transaction.Commit();
                }
            }

            File.Move(draft, path);
        }
        catch
        {
            File.Delete(draft);
            File.Delete(draft + "-journal");
            throw;
        }
    }

    private sealed class Salvaged
    {
        public readonly Dictionary<string, string> Records = [];
        public readonly List<string> Unreadable = [];
        public DateTime? SavedAt;
        public bool IsWhole = true;
    }
}

/// <summary>What a mending of damaged saves came to: records kept, records lost, and when the state kept was saved.</summary>
public sealed record SaveMending(int Kept, int Lost, DateTime? SavedAt);
