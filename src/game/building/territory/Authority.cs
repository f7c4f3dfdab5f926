namespace Corvanth.Building;

/// <summary>The names of those who may use a door, a locker or a territory cabinet.</summary>
public sealed class Authority : PlayerBehaviour, IReadable
{
    private readonly List<string> _names = [];

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<string> plist => _names;

    public void AddAuthor(string name)
    {
        if (!CheckAuthor(name))
            _names.Add(name);
    }

    public bool CheckAuthor(string name) => _names.Contains(name);

    public void ClearAuthor() => _names.Clear();

    public void Describe(Readout readout) => readout.NeedsAuthorising = !CheckAuthor(Player.Name.Get());
}
