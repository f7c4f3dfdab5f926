namespace Corvanth.Desktop;

/// <summary>Something drawn into each camera's view after the solids, the sea and the glass: particles, lines, labels.</summary>
public interface IScenePass : IDisposable
{
    /// <summary>
    /// Blending is premultiplied, depth is tested but not written, and both sides of a triangle show. A
    /// <see cref="ShaderProgram"/> has the view's light and fog at hand, for positions measured from the lens's eye.
    /// </summary>
    void Draw(SceneView view);
}

/// <summary>One camera's view, while it is being drawn.</summary>
/// <param name="HasSceneDepth">Whether the sampler <c>sceneDepth</c> holds the depth of the solids, for soft particles.</param>
public readonly record struct SceneView(Camera Camera, Lens Lens, int Width, int Height, bool HasSceneDepth, DrawTally Tally);
