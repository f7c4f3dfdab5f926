namespace Corvanth;

/// <summary>The one step behind everything that exists only near the player.</summary>
internal static class Streaming
{
    /// <summary>Creates the thing when it is wanted and not there, and removes it when it is there and not wanted.</summary>
    /// <param name="isThere">Stays true for a thing that was removed in play, so that it only returns once the player has
    /// left.</param>
    public static void Keep<TRecord>(
        bool wanted, ref bool isThere, ref SceneObject? thing, TRecord record, Func<TRecord, SceneObject?> create)
    {
        if (wanted == isThere)
            return;

        if (thing.Exists)
            thing.Remove();
        thing = wanted ? create(record) : null;
        isThere = wanted;
    }

    public static void Keep<TRecord>(
        bool wanted, ref TerrainTileRecord.LoadState state, ref SceneObject? thing, TRecord record,
        Func<TRecord, SceneObject?> create)
    {
        bool isThere = state == TerrainTileRecord.LoadState.Loaded;
        Keep(wanted, ref isThere, ref thing, record, create);
        state = isThere ? TerrainTileRecord.LoadState.Loaded : TerrainTileRecord.LoadState.Unloaded;
    }

    /// <summary>Null, with an error in the log, when the path names no template.</summary>
    public static SceneObject? Create(string templatePath, Vector3 position, Quaternion rotation, SceneObject parent) =>
        Find(templatePath, parent)?.Create(position, rotation, parent);

    /// <summary>As <see cref="Create"/>, unturned, but inactive, for the caller to fill in and then activate.</summary>
    public static SceneObject? CreateInactive(string templatePath, Vector3 position, SceneObject parent)
    {
        SceneObject? created = Find(templatePath, parent)?.CreateInactive(parent);
        if (created is not null)
            created.Position = position;
        return created;
    }

    private static Template? Find(string templatePath, SceneObject parent)
    {
        Template? template = Content.Find<Template>(templatePath);
        if (template is null)
            Log.Error($"{parent.Path}: there is no template named '{templatePath}'.");
        return template;
    }

    /// <summary>A pass at once, and another after every wait.</summary>
    public static IEnumerable<Wait> Repeat(Action pass, float seconds)
    {
        while (true)
        {
            pass();
            yield return Wait.Seconds(seconds);
        }
    }
}
