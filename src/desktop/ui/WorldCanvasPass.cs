namespace Corvanth.Desktop;

/// <summary>Has the interface draw its signs, bars and numbers into each view of the world.</summary>
internal sealed class WorldCanvasPass(InterfaceDrawer drawer) : IScenePass
{
    public void Draw(SceneView view)
    {
        var lens = view.Lens;

        // To an orthographic view a metre is equally large at any distance; it is taken to look from the far plane.
        var pixelsPerMetre = view.Height / 2f / lens.Spread.Y * (lens.IsOrthographic ? lens.Far : 1);
        drawer.DrawWorld(new Onlooker(lens.Eye, lens.Rotation, pixelsPerMetre, view.Camera.mask), lens.ViewProjection);
    }

    public void Dispose() => drawer.Dispose();
}
