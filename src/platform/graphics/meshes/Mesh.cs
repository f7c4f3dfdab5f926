namespace Corvanth.Platform;

/// <summary>Coloured triangles.</summary>
[Unchanging]
public sealed class Mesh(MeshLevel finest) : Asset
{
    public MeshVertex[] Vertices => finest.Vertices;
}
