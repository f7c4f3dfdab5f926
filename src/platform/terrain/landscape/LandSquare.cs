namespace Corvanth.Platform;

/// <summary>Shows the square of the scene's land whose corner is at this object.</summary>
public sealed class LandSquare : Component
{
    /// <summary>Metres; 0 shows the whole land.</summary>
    public float side;

    /// <summary>One coarse mesh, in place of a <see cref="Terrain"/> with all its plants.</summary>
    public bool far;

    protected override void OnCreate()
    {
        if (Land.Current is not { } land)
            return;

        float metres = side > 0f ? side : land.size;
        if (far)
            Object.Add(new Model
            {
                Mesh = land.FarMesh(Object.Position.XZ, metres),
                CastsShadow = false,
                DrawDistance = float.MaxValue
            });
        else
            Object.Add(new Terrain { data = land.Square(Object.Position.XZ, metres) });
    }
}
