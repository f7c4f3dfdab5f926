namespace Corvanth.Platform;

/// <summary>
/// Stands each child of its object on the land. The height that a child was given becomes its height above the ground.
/// </summary>
[CreatedEarly(-10)]
public sealed class OnGround : Component
{
    /// <summary>Leans them with the slope, as a wreck or a crate would lie.</summary>
    public bool lean;

    protected override void OnCreate()
    {
        if (Land.Current is not { } land)
            return;

        foreach (SceneObject child in Object.Children)
        {
            Vector2 place = child.Position.XZ;
            child.Position = place.AtHeight(land.HeightAt(place) + child.LocalPosition.Y);
            if (lean)
                child.Rotation = Quaternion.FromTo(Vector3.Up, land.Ground.NormalAt(place.X, place.Y)) * child.Rotation;
        }
    }
}
