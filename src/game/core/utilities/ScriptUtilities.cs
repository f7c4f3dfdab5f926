namespace Corvanth;

/// <summary>Places for creatures to go to.</summary>
public static class ScriptUtilities
{
    public static List<SceneObject> GetTransformsByTag(string tag) => Scene.FindAllByTag(tag);

    /// <summary>True if any object has the tag.</summary>
    public static bool GetTransformsPositionsByTag(string tag, out List<Vector3> positions)
    {
        positions = GetTransformsByTag(tag).ConvertAll(found => found.Position);
        return positions.Count > 0;
    }

    /// <summary>Points at the object's height. One too near to the point before it is pushed away.</summary>
    public static List<Vector3> GetRandomPositionsAroundTransform(
        SceneObject centre, int amount, float maxRadius, float minDistance)
    {
        var points = new List<Vector3>(amount);
        for (int i = 0; i < amount; i++)
        {
            var point = centre.Position + (Dice.InsideSphere * maxRadius) with { Y = 0f };
            if (i > 0 && Vector3.Distance(point, points[^1]) < minDistance)
                point += new Vector3(minDistance, 0f, minDistance);
            points.Add(point);
        }

        return points;
    }
}
