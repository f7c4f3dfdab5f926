namespace Corvanth.Platform;

/// <summary>Fades and grows its object into view whenever it is activated.</summary>
public sealed class PopIn : UiElement
{
    public float seconds = 0.16f;
    public float fromScale = 0.96f;

    protected override void OnEnable()
    {
        UiGroup group = Get<UiGroup>() ?? Object.Add<UiGroup>();
        group.Alpha = 0f;
        group.FadeTo(1f, seconds);
        Object.LocalScale = new Vector3(fromScale);
        Rect.ScaleTo(1f, seconds);
    }
}
