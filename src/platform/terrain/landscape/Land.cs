namespace Corvanth.Platform;

/// <summary>A world's ground, solid everywhere, with its roads and an unseen wall all round. It stands at the origin.</summary>
[ReadFirst]
public sealed class Land : Component
{
    private const float WallHeight = 1200f;
    private const float WallThickness = 20f;
    private const float RoadDrawDistance = 130f;

    public required Landscape landscape;

    /// <summary>The layer of the walls, which rays and shots should pass.</summary>
    public Layer wallLayer;

    /// <summary>The open scene's land.</summary>
    public static Landscape? Current => Scene.Find<Land>()?.landscape;

    protected override void OnCreate()
    {
        Object.Add(new TerrainCollider { data = landscape.Ground });

        SceneObject roads = SceneObject.Create("Roads", Object);
        foreach ((Mesh mesh, Vector3 position) in landscape.RoadMeshes)
        {
            SceneObject length = SceneObject.Create("Road", roads);
            length.Position = position;
            length.Add(new Model { Mesh = mesh, CastsShadow = false, DrawDistance = RoadDrawDistance });
        }

        var centre = new Vector3(landscape.size / 2f, WallHeight / 2f, landscape.size / 2f);
        for (int side = 0; side < 4; side++)
        {
            SceneObject wall = SceneObject.Create("World Edge", Object);
            var facing = Quaternion.Euler(0f, 90f * side, 0f);
            wall.Layer = wallLayer;
            wall.SetPose(centre + facing * Vector3.Forward * (landscape.size + WallThickness - 4f) / 2f, facing);
            wall.Add(new BoxCollider { Size = new Vector3(landscape.size, WallHeight, WallThickness) });
        }
    }
}
