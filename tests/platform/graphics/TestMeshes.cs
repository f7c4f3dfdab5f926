namespace Corvanth.Tests;

internal static class TestMeshes
{
    /// <summary>A square two metres wide that faces a camera looking along z.</summary>
    public static Mesh Square(Colour? colour = null)
    {
        var builder = new MeshBuilder { Colour = colour ?? Colour.White };
        builder.Quad(new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0));
        return builder.ToMesh();
    }

    public static Model Show(Mesh mesh, Vector3 position)
    {
        var thing = SceneObject.Create("Thing");
        thing.Position = position;
        return thing.Add(new Model { Mesh = mesh });
    }
}
