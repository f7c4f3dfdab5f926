namespace Corvanth;

/// <summary>Shows the player's radiation as a whole number, for as long as they have any.</summary>
public sealed class RadiationMessage : PlayerBehaviour
{
    /// <summary>The reading's panel, shown while the player has any radiation.</summary>
    public required SceneObject m_RadiationTemplate;
    /// <summary>The reading.</summary>
    public required Label MsgText;

    protected override void OnFrame()
    {
        float radiation = Player.Radiation.Get();
        m_RadiationTemplate.Active = radiation > 0f;
        if (radiation > 0f)
            MsgText.Show((int)radiation);
    }
}
