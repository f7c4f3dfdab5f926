using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Corvanth.Platform;

/// <summary>
/// Saved games: records by key. A record is a plain object, stored by its public fields and settable properties.
/// </summary>
public static class SaveStore
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropWhatCannotBeRestored } },
    };

    private static SaveFile File => Engine.Get<SaveFile>();

    public static bool Has(string key) => File.Read(key) is not null;

    /// <summary>Whether the last write found the disk full. Saving is refused until there is room; reading goes on.</summary>
    public static bool IsShortOfRoom => File.IsShortOfRoom;

    /// <summary>How many commits of this run have checked sound, and so are what a later start finds.</summary>
    public static int Commits => File.Commits;

    /// <summary>The damage that the store has mended since the player was last told, if any; told once taken.</summary>
    public static SaveMending? TakeMending()
    {
        SaveMending? mending = File.Mending;
        File.Mending = null;
        return mending;
    }

    /// <summary>The record, or the default of its type when there is none.</summary>
    /// <exception cref="JsonException">What is stored is not a <typeparamref name="T"/>.</exception>
    public static T? Load<T>(string key) => Load<T?>(key, default);

    public static T Load<T>(string key, T fallback) =>
        File.Read(key) is { } json ? JsonSerializer.Deserialize<T>(json, Format) ?? fallback : fallback;

    /// <summary>
    /// Loads records that belong together. One that can't be read counts as damage: those records are given up, the good
    /// copy's take their place where it has other ones, and all are loaded again. Null if that fails too.
    /// </summary>
    public static T? ReadOrRecover<T>(Func<T?> load) where T : class
    {
        try
        {
            File.BeginReading();
            return load();
        }
        catch (JsonException error)
        {
            File.Reject(error.Message);
        }

        try
        {
            return load();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <exception cref="IOException">Nothing was written.</exception>
    public static void Save(string key, object record) => Commit((key, record));

    public static void Delete(string key) => Commit((key, null));

    /// <summary>Writes all of the records or none of them. A null record deletes its key.</summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    public static void Commit(params IEnumerable<(string Key, object? Record)> changes) => File.Write(
        [.. changes
            .Select(change => (change.Key, change.Record is null ? null : JsonSerializer.Serialize(change.Record, Format)))]);

    private static void DropWhatCannotBeRestored(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (JsonPropertyInfo member in type.Properties.Where(member =>
            member is { Set: null, AssociatedParameter: null }).ToList())
            type.Properties.Remove(member);
    }
}
