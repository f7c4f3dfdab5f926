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
    private float _lastSave;

    public PreferenceFile()
    {
        if (!File.Exists(_path))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
                _values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                    ? entry.Value.GetString()!
                    : entry.Value.GetDouble();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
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

        (_hasChanged, _lastSave) = (false, Clock.RealTime);
        try
        {
            DataFolder.WriteWhole(_path, ToJson());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    public void Dispose() => Save();

    protected internal override void EndFrame()
    {
        if (Clock.RealTime - _lastSave >= SecondsBetweenSaves)
            Save();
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
