/*
 * Each draw gathers the effect batch's quads for the view's lens and layer mask, queues them in
 * one stream and flushes them together, with the soft shader if the view has scene depth and the
 * plain one otherwise.
 */
namespace Corvanth.Desktop;

/// <summary>Draws all of a view's particles, trails, lines, decals and sprites at once.</summary>
internal sealed class EffectPass(StreamBuffer stream) : IScenePass
{
    private readonly ShaderProgram _plain = new("effect");
    private readonly ShaderProgram _soft = new("effect", "SOFT");
    private readonly QuadStream<EffectQuad> _quads = new(stream);

    public void Draw(SceneView view)
    {
        foreach (ref readonly EffectQuad quad in Engine.Get<EffectBatch>().Gather(view.Lens, view.Camera.mask))
            _quads.Add(quad);

        (view.HasSceneDepth ? _soft : _plain).Use();
        _quads.Flush(view.Tally);
    }

    public void Dispose()
    {
        _plain.Dispose();
        _soft.Dispose();
        _quads.Dispose();
    }
}
