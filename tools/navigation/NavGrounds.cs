namespace Corvanth.Tools;

/// <summary>Bare geometry on which navigation is tested and measured.</summary>
public static class NavGrounds
{
    /// <summary>The height of level ground.</summary>
    public const float Level = 20;

    /// <summary>In a house's own space.</summary>
    public static readonly Vector3 Upstairs = new(2.5f, 3, -2.5f);

    /// <summary>A square of terrain from the origin, level unless heights are given.</summary>
    public static TerrainData Land(float size, Func<float, float, float>? heightAt = null)
    {
        var data = new TerrainData { size = size, cells = (int)size / 2 };
        data.SetHeights(heightAt ?? ((_, _) => Level));
        SceneObject.Create("Land").Add(new TerrainCollider { data = data });
        return data;
    }

    public static SceneObject Site(string name, Vector3 position, float yaw = 0)
    {
        var site = SceneObject.Create(name);
        site.SetPose(position, Quaternion.Euler(0, yaw, 0));
        return site;
    }

    /// <summary>A box that stands on a point of its parent's space.</summary>
    public static SceneObject Block(SceneObject? parent, Vector3 foot, Vector3 size)
    {
        var block = SceneObject.Create("Block", parent);
        block.SetLocalPose(foot + Vector3.Up * size.Y / 2, Quaternion.Identity);
        block.Add(new BoxCollider { Size = size });
        return block;
    }

    /// <summary>Four walls, 8 m each way, with a doorway of 1.1 m in the middle of the southern one.</summary>
    public static SceneObject Room(Vector3 position, float yaw = 0, float height = 2.8f)
    {
        var room = Site("Room", position, yaw);
        Block(room, new(0, 0, 4), new(8.2f, height, 0.2f));
        Block(room, new(-4, 0, 0), new(0.2f, height, 8.2f));
        Block(room, new(4, 0, 0), new(0.2f, height, 8.2f));
        Block(room, new(-2.3f, 0, -4), new(3.5f, height, 0.2f));
        Block(room, new(2.3f, 0, -4), new(3.5f, height, 0.2f));
        Block(room, new(0, 2.1f, -4), new(1.1f, height - 2.1f, 0.2f));
        return room;
    }

    public static SceneObject Door(SceneObject room) => Block(room, new(0, 0, -4), new(1.1f, 2.1f, 0.06f));

    /// <summary>Two storeys and a flat roof. Stairs of 40°, 1.1 m wide, climb northwards along the western wall.</summary>
    public static SceneObject House(Vector3 position, float yaw = 0)
    {
        var house = Room(position, yaw, height: 5.6f);
        Block(house, new(0, -1, 0), new(8.2f, 1.15f, 8.2f));
        for (var step = 0; step < 15; step++)
            Block(house, new(-3.35f, 0, -1.5f + 0.238f * (step + 0.5f)), new(1.1f, 0.2f * (step + 1), 0.238f));

        Block(house, new(0.6f, 2.8f, 0), new(6.8f, 0.2f, 8));
        Block(house, new(-3.4f, 2.8f, 3.035f), new(1.2f, 0.2f, 1.93f));
        Block(house, new(0, 5.6f, 0), new(8.6f, 0.2f, 8.6f));
        return house;
    }

    /// <summary>
    /// Rolling land with 250 trees to every 256 m square, and a village of sixteen houses on the level in its middle.
    /// </summary>
    public static List<SceneObject> Country(float size)
    {
        var middle = new Vector2(size / 2);
        float Wildness(float x, float z) => Maths.SmoothStep(60, 100, Vector2.Distance(new(x, z), middle));
        var land = Land(size, (x, z) => Level + Wildness(x, z) * (6 + 4 * MathF.Sin(x / 23) + 3 * MathF.Cos(z / 17)));
        for (var tree = 0; tree < size * size * 250 / (256 * 256); tree++)
        {
            var (x, z) = (Dice.Range(0, size), Dice.Range(0, size));
            if (Wildness(x, z) > 0)
                Block(null, new(x, land.HeightAt(x, z) - 1, z), new(0.6f, 7, 0.6f));
        }

        Vector3 Plot(int index) => (middle + new Vector2(index % 4 - 1.5f, index / 4 - 1.5f) * 20).AtHeight(Level);
        return [.. Enumerable.Range(0, 16).Select(index => House(Plot(index), yaw: index * 37))];
    }

    public static NavAgent Agent(Vector3 position) => Site("Agent", position).Add(new NavAgent());
}
