namespace Corvanth;

/// <summary>The occasions for which a surface has sounds.</summary>
public enum SoundType { Footstep, BulletImpact, Chop, Hit, Jump, Land, SpearPenetration, ArrowPenetration }

/// <summary>What a material of the world sounds and looks like when it is walked on or struck.</summary>
public sealed class SurfaceData : Asset
{
    /// <summary>The names that stand for it: of colliders' surfaces, of materials and of terrain layers.</summary>
    public List<string> m_Textures = [];

    public SoundPlayer m_FootstepSounds = new();
    public SoundPlayer m_JumpSounds = new();
    public SoundPlayer m_LandSounds = new();
    public SoundPlayer m_BulletImpactSounds = new();
    public SoundPlayer m_ChopSounds = new();
    public SoundPlayer m_HitSounds = new();
    public SoundPlayer m_SpearPenetrationSounds = new();
    public SoundPlayer m_ArrowPenetrationSounds = new();

    public List<Template?> m_BulletDecals = [];
    public List<Template?> m_BulletImpactFX = [];
    public List<Template?> m_ChopFX = [];
    public List<Template?> m_HitFX = [];

    public bool m_IsPenetrable;

    /// <summary>Whether spears and arrows stick in it.</summary>
    public bool IsPenetrable => m_IsPenetrable;

    public bool HasTexture(string texture) => m_Textures.Contains(texture);

    public void PlaySound(ItemSelectionMethod method, SoundType type, Vector3 position, float volumeFactor = 1f) =>
        SoundsFor(type)?.PlayAtPosition(method, position, volumeFactor);

    public void PlaySound(ItemSelectionMethod method, SoundType type, AudioSource? source, float volumeFactor = 1f) =>
        SoundsFor(type)?.Play(method, source, volumeFactor);

    public void CreateBulletDecal(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Pick(m_BulletDecals, "decal object", "decals")?.Create(position, rotation, parent);

    public void CreateBulletImpactFX(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Pick(m_BulletImpactFX, "bullet impact FX prefab", "effects")?.Create(position, rotation, parent);

    public void CreateHitFX(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Pick(m_HitFX, "hit FX prefab", "effects")?.Create(position, rotation, parent);

    public void CreateChopFX(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Pick(m_ChopFX, "chop FX prefab", "effects")?.Create(position, rotation, parent);

    private Template? Pick(List<Template?> choices, string what, string kind)
    {
        if (choices.Count == 0)
            return null;

        var chosen = Dice.Pick(choices);
        if (chosen is null)
        {
            Log.Warning(
                $"[({Name}) SurfaceData] - A {what} was found null, please check the surface database for missing {kind}.");
        }

        return chosen;
    }

    private SoundPlayer? SoundsFor(SoundType type) => type switch
    {
        SoundType.Footstep => m_FootstepSounds,
        SoundType.BulletImpact => m_BulletImpactSounds,
        SoundType.Chop => m_ChopSounds,
        SoundType.Hit => m_HitSounds,
        SoundType.Jump => m_JumpSounds,
        SoundType.Land => m_LandSounds,
        SoundType.SpearPenetration => m_SpearPenetrationSounds,
        SoundType.ArrowPenetration => m_ArrowPenetrationSounds,
        _ => null,
    };
}
