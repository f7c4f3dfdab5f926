/*
 * Gives the theme's track to its object's audio source and starts it, once a theme is found.
 */
namespace Corriwen.UI.Dravik;

/// <summary>Plays the theme's music.</summary>
public sealed class UIManagerBGMusic : ThemedElement
{
    protected override void Apply(UIManager theme)
    {
        var source = Require<AudioSource>();
        source.clip = theme.backgroundMusic;
        source.Play();
    }
}
