namespace Corvanth.Desktop;

/// <summary>A terrain's layers as textures: four to each, with the first layer taking whatever share they leave.</summary>
internal sealed unsafe class LayerMaps : IDisposable
{
    private const int MostLayers = 9;

    private readonly uint[] _textures;
    private readonly Vector4[] _colours = new Vector4[MostLayers];
    private readonly Vector4 _toMap;
    private (int Limit, bool Anisotropic)? _filtering;

    /// <param name="stream">The way by which the maps reach the driver, as the land comes into view.</param>
    public LayerMaps(TerrainData data, StreamBuffer stream)
    {
        _textures = data.layers.Count > 5 ? [Upload(data, 1, stream), Upload(data, 5, stream)] : [Upload(data, 1, stream)];
        _toMap = new Vector4(1 / data.CellSize, 0.5f, 0, 0) / (data.cells + 1);
        for (var layer = 0; layer < MostLayers; layer++)
        {
            var colour = layer < data.layers.Count ? data.layers[layer].colour.Rgb : Colour.Grey.Rgb;
            _colours[layer] = new Vector4(colour * colour, 1);
        }
    }

    public ShaderFeatures Features => _textures.Length > 1 ? ShaderFeatures.ManyLayers : ShaderFeatures.None;

    public void Apply(ShaderProgram shader)
    {
        FollowSettings(GraphicsSettings.Current);
        Gl.Bind(TextureSlot.MoreLayers, _textures[^1]);
        Gl.Bind(TextureSlot.Picture, _textures[0]);
        shader.Set("toLayerMap", _toMap);
        shader.Set("layerColours", _colours);
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
            Gl.Delete(Gl.DeleteTextures, texture);
    }

    /// <summary>
    /// Sends the shares of four layers, and the smaller levels that the data has halved them to: a software driver that
    /// makes those itself first waits for everything drawn so far in the frame, which a tile of land coming into view would
    /// pay for with a frame several times as long.
    /// </summary>
    private static uint Upload(TerrainData data, int firstLayer, StreamBuffer stream)
    {
        var levels = data.LayerLevels(firstLayer);
        var texture = stream.NewTexture();
        Gl.BindTexture(Gl.Texture2D, texture);
        var side = data.cells + 1;
        stream.FillTexture(0, side, side, levels[0]);
        Gl.SetSampling(forDepth: false);
        for (var level = 1; level < levels.Count; level++)
        {
            side = Math.Max(side / 2, 1);
            stream.FillTexture(level, side, side, levels[level]);
        }

        return texture;
    }

    private void FollowSettings(GraphicsSettings settings)
    {
        if (_filtering == (settings.TextureLimit, settings.AnisotropicFiltering))
            return;

        _filtering = (settings.TextureLimit, settings.AnisotropicFiltering);
        foreach (var texture in _textures)
        {
            // Plain mipmaps would smear a road away at the low angles from which ground is seen.
            Gl.Bind(TextureSlot.Picture, texture);
            Gl.SetTexture(Gl.BaseLevel, (uint)settings.TextureLimit);
            Gl.SetTexture(Gl.MinFilter, settings.AnisotropicFiltering ? Gl.LinearMipmapLinear : Gl.Linear);

            // Software OpenGL can take half a minute over one anisotropic frame.
            Gl.SetTexture(Gl.MaxAnisotropy, settings.AnisotropicFiltering && !Gl.IsSoftware ? 16u : 1u);
        }
    }
}
