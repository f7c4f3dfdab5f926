namespace Corvanth;

/// <summary>What one of the scene's own fixtures holds, one entry per slot, or the news that it is gone.</summary>
public sealed class SaveFixture
{
    /// <summary>Where it stands in the scene, as <see cref="SceneFixture.Key"/>.</summary>
    public string Key = "";

    public bool Gone;
    public List<SaveItem?> Items = [];
}

public sealed class SaveFixtureList
{
    public List<SaveFixture> Fixtures = [];
}
