namespace Corvanth.Building;

/// <summary>How a piece sounds as it changes to each material, and as it breaks.</summary>
public sealed class BuildDeathAudio : PlayerBehaviour
{
    /// <summary>Metres within which the sounds are at their loudest.</summary>
    private const float Nearness = 4f;

    // Played where a piece of frame, wood, stone, metal or iron breaks
    public SoundPlayer FrameDis = new();
    public SoundPlayer WoodDis = new();
    public SoundPlayer StoneDis = new();
    public SoundPlayer MetalDis = new();
    public SoundPlayer IronDis = new();

    // Played where a piece is upgraded to wood, stone, metal or iron
    public SoundPlayer WoodChange = new();
    public SoundPlayer StoneChange = new();
    public SoundPlayer MetalChange = new();
    public SoundPlayer IronChange = new();

    public void PlayChange(int tier) => Play(tier - 1, [WoodChange, StoneChange, MetalChange, IronChange]);

    protected override void OnStart() => Entity.Death.AddListener(On_Death);

    private void On_Death() => Play(Require<BuildingPiece>().m_PieceLv.Get(), [FrameDis, WoodDis, StoneDis, MetalDis, IronDis]);

    private void Play(int index, ReadOnlySpan<SoundPlayer> sounds)
    {
        if (index >= 0 && index < sounds.Length)
            sounds[index].PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position, minDistance: Nearness);
    }
}
