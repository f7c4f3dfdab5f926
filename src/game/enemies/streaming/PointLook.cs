namespace Corvanth;

/// <summary>Creates small clutter when the player comes near, and removes it when they leave.</summary>
public sealed class PointLook : Component
{
    /// <summary>Seconds from one pass to the next.</summary>
    public float InvTime = 3f;

    /// <summary>Whose distance counts.</summary>
    public required SceneObject Player;
    /// <summary>Metres within which the clutter stands.</summary>
    public int Distance = 50;
    /// <summary>The clutter's records, to which the strewn spots are added.</summary>
    public List<TreeObject> _objects = [];

    /// <summary>Adds a record at every spot of these scatters of the land, each with its template.</summary>
    public Dictionary<string, Template> strewn = [];

    protected override void OnStart()
    {
        foreach ((string scatter, Template template) in strewn)
        {
            _objects.AddRange(Land.Current!.SpotsOf(scatter).Select(spot =>
                new TreeObject { position = spot.Position, rotation = Vector3.Up * spot.Turn, TemplatePath = template.Name }));
        }

        Run(Streaming.Repeat(Pass, InvTime));
    }

    private void Pass()
    {
        foreach (TreeObject record in _objects)
        {
            bool isNear = Vector3.Distance(record.position, Player.Position) <= Distance;
            Streaming.Keep(isNear, ref record.inWord, ref record.WordObject, (record, Object), Create);
        }
    }

    private static SceneObject? Create((TreeObject Record, SceneObject Parent) wanted) =>
        Streaming.Create(
            wanted.Record.TemplatePath, wanted.Record.position, Quaternion.Euler(wanted.Record.rotation), wanted.Parent);
}
