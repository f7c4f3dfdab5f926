namespace Corvanth.Desktop;

/// <summary>What the world's picture has cost since the frame began.</summary>
public sealed class DrawTally
{
    public int Draws { get; private set; }

    public int Triangles { get; private set; }

    public void Count(int triangles) => (Draws, Triangles) = (Draws + 1, Triangles + triangles);

    public void Reset() => (Draws, Triangles) = (0, 0);
}
