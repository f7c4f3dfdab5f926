namespace Corvanth;

/// <summary>The stored pose of a crate.</summary>
public sealed class SaveObjectTransform
{
    public int ID;
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;

    /// <summary>Gives the object its stored pose. Null, with nothing changed, if it has none.</summary>
    public static SaveObjectTransform? Load(int id, SceneObject crate)
    {
        if (SaveStore.ReadOrRecover(() => SaveStore.Load<SaveObjectTransform>(KeyOf(id))) is not { } record)
            return null;

        crate.SetPose(record.Position, record.Rotation);
        crate.LocalScale = record.Scale;
        if (crate.Get<Body>() is { } body)
            body.Velocity = body.Spin = Vector3.Zero;
        return record;
    }

    /// <summary>Takes in the crate's pose, and gives the record for the world's next commit.</summary>
    public (string Key, object? Record) Save(int id, SceneObject crate)
    {
        (ID, Position, Rotation, Scale) = (id, crate.Position, crate.Rotation.Normalized, crate.LocalScale);
        return (KeyOf(id), this);
    }

    private static string KeyOf(int id) => $"Transform{id}";
}
