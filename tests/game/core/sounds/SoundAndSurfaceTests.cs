/*
 * Checks how the stored volume scales sounds, how random clip choice avoids repeats, and how a ray
 * is turned into a named surface. The tests stage their own small game and read the player or the
 * surface database from inline data text.
 */
namespace Corvanth.Tests;

public class SoundAndSurfaceTests
{
    /// <summary>
    /// A stored 0 and a stored 10 both give a factor of 1, so a low setting makes nothing quieter,
    /// while 100 doubles the sound.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(100f, 2f)]
    public void The_master_volume_only_ever_raises_sounds(float stored, float factor)
    {
        using var game = Playtest.Stage();
        Preferences.Set("Master VolumeSliderValue", stored);

        Assert.Equal(factor, SoundPlayer.MasterFactor, 0.001f);
    }

    [Fact]
    public void A_sound_at_a_place_is_never_the_last_one_again_and_clears_up_after_itself()
    {
        using var game = Playtest.Stage();
        var player = DataNode.Parse("[eat, drink, item-drop]").Read<SoundPlayer>();

        for (int i = 0; i < 30; i++)
            player.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Vector3.Zero);

        // The clips are read back from the scene's roots. Pairing the list with itself shifted by
        // one compares neighbours.
        var played = Scene.Roots.Select(root => root.Get<AudioSource>()?.clip).OfType<Sound>().ToList();
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        game.WaitUntil(() => Scene.Find<AudioSource>() is null);
    }

    /// <summary>
    /// Timber lists planks as a texture and nothing lists jelly, so jelly falls back to the
    /// default, Plain. In the last row the SurfaceIdentity overrules the collider.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: { surface: planks }", "Timber")]
    [InlineData("BoxCollider: { surface: jelly }", "Plain")]
    [InlineData("BoxCollider: { surface: jelly }, SurfaceIdentity: { m_Texture: planks }", "Timber")]
    public void The_surface_under_a_ray_is_found_by_name(string components, string surface)
    {
        using var game = Playtest.Stage(
            $"Floor: {{ {components} }}", "kind: SurfaceData\nPlain: {}\nTimber: { m_Textures: planks }");
        var surfaces = DataNode.Parse("{ m_DefaultSurface: Plain, m_Surfaces: [Timber] }").Read<SurfaceDatabase>();

        Assert.Equal(surface, surfaces.GetSurfaceData(new Ray(Vector3.Up * 3f, -Vector3.Up), 5f, LayerMask.All)?.Name);
    }
}
