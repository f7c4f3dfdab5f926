namespace Corvanth;

/// <summary>Paints its image with blotches that close in from the edges of the screen, and leave the middle clear.</summary>
public sealed class BloodPicture : Component
{
    private const int Width = 256;
    private const int Height = 144;

    protected override void OnCreate()
    {
        var picture = Picture.Blank(Width, Height);
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            var place = new Vector2(i % Width / (Width - 1f), i / Width / (Height - 1f)) * 2f - Vector2.One;
            picture.Pixels[i] = (Colour.White with { A = Thickness(place) }).Packed;
        }

        picture.Changed();
        Require<Image>().Picture = picture;
    }

    /// <summary>The place runs from -1 to 1 each way.</summary>
    private static float Thickness(Vector2 place)
    {
        float outwards = place.Length();
        float ragged =
            outwards + 0.3f * Noise.Signed(place.X * 5f, place.Y * 3f) + 0.1f * Noise.Signed(place.X * 16f, place.Y * 9f);
        float haze = Maths.InverseLerp(0.4f, 1.2f, outwards);
        return Math.Max(haze * haze, Maths.InverseLerp(0.92f, 1.02f, ragged));
    }
}
