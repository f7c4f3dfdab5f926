namespace Corvanth;

/// <summary>The occasions for which a surface has sounds.</summary>
public enum SoundType { Footstep, BulletImpact, Chop, Hit, Jump, Land, SpearPenetration, ArrowPenetration }

/// <summary>What a material of the world sounds and looks like when it is walked on or struck.</summary>
public sealed class SurfaceData : Asset
{
    /// <summary>The names that stand for it: of colliders' surfaces, of materials and of terrain layers.</summary>
    public List<string> m_Textures = [];

    /// <summary>Played at each footstep on it.</summary>
    public SoundPlayer m_FootstepSounds = new();
    /// <summary>Played as the player jumps off it.</summary>
    public SoundPlayer m_JumpSounds = new();
    /// <summary>Played as the player lands on it.</summary>
    public SoundPlayer m_LandSounds = new();
    /// <summary>Played where a bullet strikes it.</summary>
    public SoundPlayer m_BulletImpactSounds = new();
    /// <summary>Played where an axe chops it.</summary>
    public SoundPlayer m_ChopSounds = new();
    /// <summary>Played where a blow strikes it.</summary>
    public SoundPlayer m_HitSounds = new();
    /// <summary>Played as a spear sticks in it.</summary>
    public SoundPlayer m_SpearPenetrationSounds = new();
    /// <summary>Played as an arrow sticks in it.</summary>
    public SoundPlayer m_ArrowPenetrationSounds = new();

    /// <summary>The marks a bullet leaves on it, one picked at random.</summary>
    public List<Template?> m_BulletDecals = [];
    /// <summary>The effects where a bullet strikes it, one picked at random.</summary>
    public List<Template?> m_BulletImpactFX = [];
    /// <summary>The effects where an axe chops it, one picked at random.</summary>
    public List<Template?> m_ChopFX = [];
    /// <summary>The effects where a blow strikes it, one picked at random.</summary>
    public List<Template?> m_HitFX = [];

    /// <summary>Whether spears and arrows stick in it.</summary>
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
