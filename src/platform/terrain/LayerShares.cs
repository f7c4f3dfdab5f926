namespace Corvanth.Platform;

/// <summary>
/// The shares of up to four of a terrain's layers at every grid point, four bytes to a point, and each halving of them down
/// to a single point: what the renderer's textures of layers take, worked out once for the data.
/// </summary>
internal static class LayerShares
{
    /// <summary>The levels from the full grid down to one point.</summary>
    public static byte[][] Of(TerrainData data, int firstLayer)
    {
        var width = data.cells + 1;
        var shares = new byte[width * width * 4];
        for (var layer = firstLayer; layer < Math.Min(firstLayer + 4, data.layers.Count); layer++)
        {
            for (var point = 0; point < width * width; point++)
                shares[point * 4 + layer - firstLayer] = (byte)(data.Weight(point % width, point / width, layer) * 255.5f);
        }

        List<byte[]> levels = [shares];
        for (var side = width; side > 1; side = Math.Max(side / 2, 1))
            levels.Add(Halved(levels[^1], side));
        return [.. levels];
    }

    /// <summary>A box filter over the points that each smaller one covers.</summary>
    private static byte[] Halved(byte[] pixels, int side)
    {
        var smaller = Math.Max(side / 2, 1);
        var halved = new byte[smaller * smaller * 4];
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

        return halved;
    }
}
