namespace Corvanth;

/// <summary>Photographs item models one at a time, into "icons" in the data folder.</summary>
public sealed class ImportImg : Component
{
    private const float SettleSeconds = 2f;

    /// <summary>Groups, whose children are the models.</summary>
    public List<SceneObject> ItemList = [];

    private readonly List<SceneObject> AllList = [];

    public void click() => show();

    public void show()
    {
        StopRoutines();
        Run(soot());
    }

    /// <summary>Captures a part of the screen as a camera sees it. A run with no window captures nothing.</summary>
    public IEnumerable<Wait> Shot(Bounds2 area, Camera? camera, string? path)
    {
        yield return Wait.EndOfFrame;

        Snapshot? picture = (camera ?? Camera.Main)?.Photograph(Display.Width, Display.Height);
        if (path is not null)
            picture?.Crop((int)area.Min.X, (int)area.Min.Y, (int)area.Size.X, (int)area.Size.Y).SavePng(path);
    }

    protected override void OnStart() => AllList.AddRange(ItemList.SelectMany(group => group.Children));

    private IEnumerable<Wait> soot()
    {
        foreach (SceneObject model in AllList)
        {
            foreach (SceneObject other in AllList)
                other.Active = other == model;
            yield return Wait.Seconds(SettleSeconds);

            string path = Path.Combine(DataFolder.PathOf("icons"), $"{model.Name}.png");
            yield return Wait.For(Run(Shot(new Bounds2(Vector2.Zero, Display.Size), null, path)));
        }
    }
}
