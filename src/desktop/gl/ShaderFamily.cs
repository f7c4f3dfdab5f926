namespace Corvanth.Desktop;

/// <summary>What a shader does beyond its cheapest form. Each is a define, in capitals.</summary>
[Flags]
public enum ShaderFeatures
{
    None = 0,
    Shadows = 1,
    Lamps = 2,

    /// <summary>Drawn for the sea's reflection, and so cut off at the surface.</summary>
    Mirrored = 4,

    /// <summary>Terrain with more than five layers.</summary>
    ManyLayers = 8,
    Reflections = 16,

    /// <summary>What may lie partly in the sea.</summary>
    Shore = 32,

    /// <summary>With <see cref="Lamps"/>: lamps worked out at the corners of triangles, and not for each pixel.</summary>
    CornerLamps = 64,

    /// <summary>A mesh whose triangles take their look from their last corners, and share the others.</summary>
    Faceted = 128,

    /// <summary>With <see cref="Faceted"/>: colours still fade across triangles; only normals and glow are the last corner's.</summary>
    Fades = 256,
}

/// <summary>The forms of one shader, each compiled when first needed, so that no pixel pays for a feature it lacks.</summary>
public sealed class ShaderFamily(string name) : IDisposable
{
    private readonly Dictionary<ShaderFeatures, ShaderProgram> _forms = [];

    public ShaderProgram Use(ShaderFeatures features) => (_forms.GetValueOrDefault(features) ?? Compile(features)).Use();

    public void Dispose()
    {
        foreach (var form in _forms.Values)
            form.Dispose();
    }

    private ShaderProgram Compile(ShaderFeatures features) =>
        _forms[features] = new ShaderProgram(name, features.ToString().ToUpperInvariant().Split(", "));
}
