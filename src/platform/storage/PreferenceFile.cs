using System.Text.Json;

namespace Corvanth.Platform;

/// <summary>The JSON file behind <see cref="Preferences"/>: numbers and texts by key.</summary>
internal sealed class PreferenceFile : EngineSystem, IDisposable
{
    // A dragged slider changes its value every frame; the disk need not hear of each.
    private const float SecondsBetweenSaves = 1f;

    private readonly string _path = DataFolder.PathOf("preferences.json");
    private readonly Dictionary<string, object> _values = [];
    private bool _hasChanged;
    private bool _wasRefused;
    private float _lastSave;

    public PreferenceFile()
    {
        if (!File.Exists(_path))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
                Read(entry);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            _values.Clear();
            Log.Warning(
                $"The preferences are damaged. They are set aside as {DataFolder.SetAside(_path)} and the defaults are used.");
        }
    }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object? value)
    {
        _hasChanged |= !Equals(Get(key), value);
        if (value is null)
            _values.Remove(key);
        else
            _values[key] = value;
    }

    public void Save()
    {
        if (!_hasChanged)
            return;

        _lastSave = Clock.RealTime;
        try
        {
            DataFolder.WriteWhole(_path, ToJson());
            (_hasChanged, _wasRefused) = (false, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Tried again a second later, and told of once.
            if (!_wasRefused)
                Log.Warning($"The preferences could not be saved, and will be when they can: {error.Message}");
            _wasRefused = true;
        }
    }

    public void Dispose() => Save();

    protected internal override void EndFrame()
    {
        if (Clock.RealTime - _lastSave >= SecondsBetweenSaves)
            Save();
    }

    /// <summary>
    /// Keeps only what can be written back: a number too large for the game is brought into range, and one that is no number,
    /// or a value of another kind, is dropped. Either is said.
    /// </summary>
    private void Read(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.String)
        {
            _values[entry.Name] = entry.Value.GetString()!;
            return;
        }

        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetDouble(out double number)
            || !double.IsFinite(number))
        {
            Log.Warning($"The preference '{entry.Name}' is dropped: {entry.Value.GetRawText()} is no value the game keeps.");
            _hasChanged = true;
            return;
        }

        _values[entry.Name] = Math.Clamp(number, float.MinValue, float.MaxValue);
        if (Math.Abs(number) > float.MaxValue)
        {
            Log.Warning($"The preference '{entry.Name}' is out of range, {entry.Value.GetRawText()}, and is brought into it.");
            _hasChanged = true;
        }
    }

    private byte[] ToJson()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach ((string key, object value) in _values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value is double number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }

            json.WriteEndObject();
        }

        return bytes.ToArray();
    }
}
