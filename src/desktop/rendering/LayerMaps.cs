namespace Corvanth.Desktop;

/// <summary>A terrain's layers as textures: four to each, with the first layer taking whatever share they leave.</summary>
internal sealed unsafe class LayerMaps : IDisposable
{
    private const int MostLayers = 9;

    private readonly uint[] _textures;
    private readonly Vector4[] _colours = new Vector4[MostLayers];
    private readonly Vector4 _toMap;
    private (int Limit, bool Anisotropic)? _filtering;

    /// <summary>
    /// The shares and their halvings are worked out here, and the driver copies them: every tile of land that comes in
    /// would otherwise leave its own behind for the collector.
    /// </summary>
    [ThreadStatic]
    private static byte[]? _worked, _halving;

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

    private static uint Upload(TerrainData data, int firstLayer, StreamBuffer stream)
    {
        var width = data.cells + 1;
        var length = width * width * 4;
        if (_worked is null || _halving is null || _worked.Length < length)
            (_worked, _halving) = (new byte[length], new byte[length]);

        var shares = _worked;
        Array.Clear(shares, 0, length);
        for (var layer = firstLayer; layer < Math.Min(firstLayer + 4, data.layers.Count); layer++)
        {
            for (var point = 0; point < width * width; point++)
                shares[point * 4 + layer - firstLayer] = (byte)(data.Weight(point % width, point / width, layer) * 255.5f);
        }

        var texture = stream.NewTexture();
        Gl.BindTexture(Gl.Texture2D, texture);
        stream.FillTexture(0, width, width, shares.AsSpan(0, length));
        Gl.SetSampling(forDepth: false);
        AddSmallerLevels(shares, _halving, width, stream);
        return texture;
    }

    /// <summary>
    /// Halves the bound texture down to a single pixel. A software driver that makes them itself first waits for everything
    /// drawn so far in the frame, which a tile of land coming into view would pay for with a frame several times as long.
    /// </summary>
    /// <param name="spare">As large as the pixels, to take each halving in turn with them.</param>
    private static void AddSmallerLevels(byte[] pixels, byte[] spare, int side, StreamBuffer stream)
    {
        for (var level = 1; side > 1; level++)
        {
            var smaller = Math.Max(side / 2, 1);
            var halved = spare;
            for (var z = 0; z < smaller; z++)
            {
                var (fromZ, toZ) = (z * side / smaller, ((z + 1) * side + smaller - 1) / smaller);
                for (var x = 0; x < smaller; x++)
                {
                    var (fromX, toX) = (x * side / smaller, ((x + 1) * side + smaller - 1) / smaller);
                    for (var channel = 0; channel < 4; channel++)
                    {
                        var total = 0;
                        for (var row = fromZ; row < toZ; row++)
                        {
                            for (var column = fromX; column < toX; column++)
                                total += pixels[(row * side + column) * 4 + channel];
                        }

                        var count = (toZ - fromZ) * (toX - fromX);
                        halved[(z * smaller + x) * 4 + channel] = (byte)((total + count / 2) / count);
                    }
                }
            }

            stream.FillTexture(level, smaller, smaller, halved.AsSpan(0, smaller * smaller * 4));
            (pixels, spare, side) = (halved, pixels, smaller);
        }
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
