namespace Corvanth.Platform;

/// <summary>Creates an object, as a child, at every spot of some of the land's scatters.</summary>
public sealed class Strewn : Component
{
    /// <summary>The template for each scatter's name.</summary>
    public Dictionary<string, Template> things = [];

    protected override void OnCreate()
    {
        if (Land.Current is not { } land)
            return;

        foreach ((string scatter, Template template) in things)
        {
            foreach (ScatterSpot spot in land.SpotsOf(scatter))
            {
                SceneObject thing = template.CreateInactive(Object);
                thing.SetPose(spot.Position, spot.Rotation);
                thing.LocalScale *= spot.Scale;
                thing.Active = true;
            }
        }
    }
}
