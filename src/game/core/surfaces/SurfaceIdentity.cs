namespace Corvanth;

/// <summary>Says what its object is made of, whatever the collider and the model say.</summary>
public sealed class SurfaceIdentity : Component
{
    /// <summary>The name of the surface it is made of, as a surface lists among its names.</summary>
    public required string m_Texture;

    public string Texture => m_Texture;
}
