namespace Corvanth;

/// <summary>Brings an object out with a sound, and puts it away again.</summary>
public sealed class AnimatorObj : Component
{
    /// <summary>The object brought out and put away.</summary>
    public required SceneObject obj;
    /// <summary>Heard as it is brought out.</summary>
    public SoundPlayer up = new();

    public void ShowObj()
    {
        up.PlayAtPosition(ItemSelectionMethod.Randomly, Object.Position);
        obj.Active = true;
    }

    public void HideObj() => obj.Active = false;
}
