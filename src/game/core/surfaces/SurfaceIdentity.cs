namespace Corvanth;

/// <summary>Says what its object is made of, whatever the collider and the model say.</summary>
public sealed class SurfaceIdentity : Component
{
    public required string m_Texture;

    public string Texture => m_Texture;
}
