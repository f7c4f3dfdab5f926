namespace Corvanth.Platform;

/// <summary>A scene as content describes it: an object whose children become the roots.</summary>
public sealed class SceneFile : PlannedAsset
{
    /// <summary>Its place in the build, or -1.</summary>
    public int Index => Source!.Read("index", -1);

    private protected override Sheet Top => new(Source!.Without("index"), []);

    protected internal override void Check()
    {
        var load = new SceneLoad(this);
        load.Finish();
    }
}
