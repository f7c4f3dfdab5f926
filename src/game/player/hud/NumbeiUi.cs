namespace Corvanth;

/// <summary>A badge that one clip brings in and another takes away. It starts hidden.</summary>
public sealed class NumbeiUi : Component
{
    /// <summary>Brings it in.</summary>
    public required AnimationClip animationShow;
    /// <summary>Takes it away.</summary>
    public required AnimationClip animationHide;

    public void Show() => Require<ClipPlayer>().Play(animationShow);

    public void Hide() => Require<ClipPlayer>().Play(animationHide);

    protected override void OnStart() => Hide();
}
