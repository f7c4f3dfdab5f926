namespace Quillmoor.Tallowrun;

/// <summary>A bare barrel, or what is screwed onto it.</summary>
public sealed class Muzzle : MuzzleBehaviour
{
    public required SceneObject socket;
    public Picture? sprite;
    public Sound? audioClipFire;

    public override SceneObject GetSocket() => socket;
    public override Picture? GetSprite() => sprite;
    public override Sound? GetAudioClipFire() => audioClipFire;
}
