namespace Quillmoor.Tallowrun;

/// <summary>The end of a barrel, which gives a shot its sound.</summary>
public abstract class MuzzleBehaviour : Component
{
    public abstract SceneObject GetSocket();
    public abstract Picture? GetSprite();
    public abstract Sound? GetAudioClipFire();
}
