using System.Globalization;

namespace Corvanth.Platform;

/// <summary>Text in a rectangle. It keeps its key, so it follows every change of language.</summary>
public sealed partial class Label : Graphic
{
    private string _key = "";
    private object?[] _arguments = [];
    private int? _number;
    private string? _shown;
    private int _language;

    /// <summary>The key, which is shown as it stands where it has no translation.</summary>
    [Authored]
    public string Text
    {
        get => _key;
        set => Set(value, []);
    }

    [Authored]
    public float Size { get; set => Restyle(ref field, value); } = 16f;

    /// <summary>The size that it may shrink to in order to fit; 0 never shrinks.</summary>
    [Authored]
    public float MinSize { get; set => Restyle(ref field, value); }

    [Authored]
    public TextWeight Weight { get; set => Restyle(ref field, value); } = TextWeight.Regular;

    [Authored]
    public bool Capitals { get; set => Restyle(ref field, value); }

    /// <summary>Room added after each letter, as a fraction of the size.</summary>
    [Authored]
    public float Spacing { get; set => Restyle(ref field, value); }

    [Authored]
    public bool Wrap { get; set => Restyle(ref field, value); } = true;

    [Authored]
    public bool Translate { get; set => Restyle(ref field, value); } = true;

    /// <summary>Whether colour and bold tags are obeyed.</summary>
    [Authored]
    public bool Tags { get; set => Restyle(ref field, value); } = true;

    [Authored]
    public Anchor Align { get; set; } = Anchor.Left;

    /// <summary>A soft dark halo, which keeps text readable over the world.</summary>
    [Authored]
    public bool Shadow { get; set; }

    /// <summary>What the player reads: translated and filled in, with any tags still in it.</summary>
    public string Shown
    {
        get
        {
            if (_shown is not null && _language == Translation.Revision)
                return _shown;

            (_language, _isRead) = (Translation.Revision, false);
            string pattern = Translate ? Translation.Of(_key) : _key;
            return _shown = _arguments.Length == 0 ? pattern : string.Format(CultureInfo.InvariantCulture, pattern, _arguments);
        }
    }

    /// <summary>Shows the key's translation with "{0}", "{1}" and so on filled in.</summary>
    public void Show(string key, params object?[] arguments) => Set(key, arguments);

    /// <summary>Builds no text while the key and the number stay the same, so it can be called in every frame.</summary>
    public void Show(string key, int number)
    {
        if (_number == number && _key == key)
            return;

        Set(key, [number]);
        _number = number;
    }

    /// <inheritdoc cref="Show(string, int)"/>
    public void Show(int number)
    {
        if (_number == number && _arguments.Length == 0)
            return;

        Text = number.ToString(CultureInfo.InvariantCulture);
        _number = number;
    }

    protected override void OnEnable()
    {
        Translation.LiveLabels.Add(this);
        Relayout();
    }

    protected override void OnDisable()
    {
        Translation.LiveLabels.Remove(this);
        Relayout();
    }

    private void Set(string key, object?[] arguments)
    {
        if (key == _key && arguments.Length == 0 && _arguments.Length == 0)
            return;

        (_key, _arguments, _number, _shown) = (key, arguments, null, null);
        Relayout();
    }

    private void Restyle<T>(ref T member, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
            _shown = null;
        Relayout(ref member, value);
    }
}
