namespace Corriwen.UI.Dravik;

/// <summary>Gives the interface's particles the theme's colour.</summary>
public sealed class UIManagerParticle : ThemedElement
{
    protected override void Apply(UIManager theme) => Require<UIParticleRenderer>().colour = theme.particleColor;
}
