using System.Text.RegularExpressions;

namespace Corvanth.Platform;

/// <summary>
/// A piece of a content file that knows where it came from: a value, a list, a map, or nothing. It never changes.
/// </summary>
public sealed partial class DataNode
{
    private readonly string? _text;
    private readonly DataNode[]? _items;
    private readonly KeyValuePair<string, DataNode>[]? _entries;
    private readonly bool _mentionsParameter;

    internal DataNode(
        string file, int line, string? text = null, DataNode[]? items = null, KeyValuePair<string, DataNode>[]? entries = null)
    {
        (File, Line, _text, _items, _entries) = (file, line, text, items, entries);
        _mentionsParameter = text?.Contains('$')
            ?? items?.Any(item => item._mentionsParameter)
            ?? entries?.Any(entry => entry.Value._mentionsParameter || entry.Key.Contains('$'))
            ?? false;
    }

    public string File { get; }
    public int Line { get; }

    public bool IsScalar => _text is not null;
    public bool IsList => _items is not null;
    public bool IsMap => _entries is not null;

    /// <summary>Written as <c>~</c>, or left blank.</summary>
    public bool IsNull => !IsScalar && !IsList && !IsMap;

    public string Text
    {
        get
        {
            if (_mentionsParameter && _text is not null && Parameter().Match(_text) is { Success: true } unfilled)
                throw Error($"no parameter is named '{unfilled.Groups["name"].Value}'");
            return _text ?? throw Error("expected a single value");
        }
    }

    public IReadOnlyList<DataNode> Items => _items ?? (IsNull ? [] : throw Error("expected a list"));

    public IReadOnlyList<KeyValuePair<string, DataNode>> Entries => _entries ?? (IsNull ? [] : throw Error("expected a map"));

    public IEnumerable<string> Keys => Entries.Select(entry => entry.Key);

    /// <summary>The items of a list, or anything else as a list of one.</summary>
    public IReadOnlyList<DataNode> OneOrMany => IsList || IsNull ? Items : [this];

    /// <summary>Null when the key is absent, or this is not a map.</summary>
    public DataNode? this[string key]
    {
        get
        {
            foreach ((string name, DataNode value) in _entries ?? [])
            {
                if (name == key)
                    return value;
            }

            return null;
        }
    }

    /// <summary>Parses one piece of YAML.</summary>
    public static DataNode Parse(string yaml, string file = "text") =>
        YamlReader.Documents(file, yaml).FirstOrDefault() ?? new DataNode(file, 1);

    /// <summary>Maps merge key by key; anything else replaces what was there.</summary>
    public static DataNode Merge(DataNode? under, DataNode over)
    {
        if (under?._entries is null || over._entries is null)
            return over;

        var kept =
            under._entries.Select(entry => over[entry.Key] is { } value ? new(entry.Key, Merge(entry.Value, value)) : entry);
        return over.MakeMap(kept.Concat(over._entries.Where(entry => under[entry.Key] is null)));
    }

    /// <summary>Reads this as a field of that type would be read.</summary>
    public T Read<T>() => (T)Read(typeof(T))!;

    public object? Read(Type type) => DataReader.Read(this, type);

    public T Read<T>(string key, T fallback) => this[key] is { IsNull: false } value ? value.Read<T>() : fallback;

    /// <summary>Sets the target's authored members from this map.</summary>
    public void Fill(object target) => DataReader.Fill(this, target);

    public DataNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Refuses a map that has any other key.</summary>
    public DataNode AllowOnly(params string[] keys)
    {
        foreach ((string key, DataNode value) in Entries)
        {
            if (!keys.Contains(key))
                throw value.Error(Spelling.Unknown("key", key, keys));
        }

        return this;
    }

    public DataNode Without(params string[] keys) => IsMap ? MakeMap(Entries.Where(entry => !keys.Contains(entry.Key))) : this;

    /// <summary>Puts the values of a map of parameters in place of <c>$name</c> and <c>${name}</c>. Other names stay.</summary>
    public DataNode Substitute(DataNode? parameters)
    {
        if (!_mentionsParameter || parameters is null)
            return this;
        if (_items is not null)
            return MakeList(_items.Select(item => item.Substitute(parameters)));
        if (_entries is not null)
            return MakeMap(_entries.Select(entry =>
                KeyValuePair.Create(Spliced(entry.Key, parameters), entry.Value.Substitute(parameters))));

        return _text is ['$', .. var name] && parameters[name] is { } whole ? whole : MakeScalar(Spliced(_text!, parameters));
    }

    /// <summary>A new value that errors will trace to this place.</summary>
    public DataNode MakeScalar(string text) => new(File, Line, text);

    public DataNode MakeList(IEnumerable<DataNode> items) => new(File, Line, items: [.. items]);

    public DataNode MakeMap(params IEnumerable<KeyValuePair<string, DataNode>> entries) => new(File, Line, entries: [.. entries]);

    public ContentException Error(string problem) => new($"{File}:{Line}: {problem}");

    /// <summary>On one line. Equal texts mean equal contents.</summary>
    public override string ToString()
    {
        if (_items is not null)
            return $"[{string.Join(", ", _items.AsEnumerable())}]";
        if (_entries is not null)
            return $"{{{string.Join(", ", _entries.Select(entry => $"{entry.Key}: {entry.Value}"))}}}";
        return _text is null ? "~" : $"'{_text}'";
    }

    internal bool Mentions(string parameter) => _mentionsParameter && (
        _text?.Replace("${", "$").Contains('$' + parameter)
        ?? _items?.Any(item => item.Mentions(parameter))
        ?? _entries!.Any(entry => entry.Value.Mentions(parameter) || MakeScalar(entry.Key).Mentions(parameter)));

    private static string Spliced(string text, DataNode parameters) => !text.Contains('$')
        ? text
        : Parameter().Replace(text, match => parameters[match.Groups["name"].Value]?._text switch
        {
            null => match.Value,
            var sum when match.Value[1] != '{' && Sum().IsMatch(sum) => $"({sum})",
            var value => value,
        });

    [GeneratedRegex(@"^[-\d.( ]+[-+*/][-+*/\d.() ]+$")]
    private static partial Regex Sum();

    [GeneratedRegex(@"\$\{(?<name>[A-Za-z]\w*)\}|\$(?<name>[A-Za-z]\w*)")]
    private static partial Regex Parameter();
}
