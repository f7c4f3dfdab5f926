namespace Corriwen.UI.Dravik;

/// <summary>Eases the scene behind the menu out of focus and back.</summary>
public sealed class BlurManager : Component
{
    /// <summary>The scene's effects, whose depth of field does the blur.</summary>
    public required PostVolume volume;

    /// <summary>Pixels, at its strongest.</summary>
    public float blurValue = 8f;

    /// <summary>Seconds that each ease takes.</summary>
    public float seconds = 0.25f;

    private Tween? _change;

    public void BlurInAnim() => BlurTo(blurValue);

    public void BlurOutAnim() => BlurTo(0f);

    private void BlurTo(float wanted)
    {
        DepthOfField blur = volume.depthOfField;
        float from = blur.active ? blur.radius : 0f;
        _change?.Stop();
        _change = Tween.Start(this, seconds, progress =>
        {
            blur.radius = float.Lerp(from, wanted, progress);
            blur.active = blur.radius > 0f;
        });
    }
}
