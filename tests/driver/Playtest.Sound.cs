namespace Corvanth.Playtesting;

public sealed partial class Playtest
{
    /// <summary>A list that gains the name of every sound that starts from now on.</summary>
    public List<string> RecordSounds()
    {
        List<string> names = [];
        Engine.Get<AudioSystem>().Played += sound => names.Add(sound.Name);
        return names;
    }
}
