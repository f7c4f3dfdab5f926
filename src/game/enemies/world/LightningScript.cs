namespace Corvanth;

/// <summary>A storm that never lets up: pairs of flashes, with thunder on the second. Delays are in seconds.</summary>
public sealed class LightningScript : Component
{
    private const float BoltDistance = 75f;

    /// <summary>The least and the most intensity of a flash's light, drawn for each.</summary>
    public float minIntensity = 1f, maxIntensity = 3f;

    /// <summary>How long a flash lasts.</summary>
    public float lightDuration = 0.025f;

    /// <summary>Between the two flashes of a pair.</summary>
    public float minFlashDelay = 0.05f, maxFlashDelay = 2f;

    /// <summary>Between pairs.</summary>
    public float minDelay = 5f, maxDelay = 15f;

    // The camera's background between flashes, and during one
    public Colour mainBackgroundColor;
    public Colour lightningBackgroundColor;

    /// <summary>The scale of a bolt.</summary>
    public float minSize = 1f, maxSize = 1f;

    /// <summary>The camera whose background flashes; with none, the main one.</summary>
    public Camera? gunCamera;

    /// <summary>Lit for each flash.</summary>
    public required Light lightObject;

    /// <summary>The thunder, on the second flash of a pair.</summary>
    public required AudioSource lightningSound;

    /// <summary>The bolts, one drawn for each flash; with none, only the light flashes.</summary>
    public List<Mesh> lightningSprites = [];

    /// <summary>Shows the bolt, somewhere ahead in the sky.</summary>
    public required Model lightningSpriteRenderer;

    protected override void OnStart()
    {
        GoDark();
        Run(Storm());
    }

    private IEnumerable<Wait> Storm()
    {
        for (bool isSecond = false; ; isSecond = !isSecond)
        {
            Flash();
            if (isSecond)
                lightningSound.Play();
            yield return Wait.Seconds(lightDuration);

            GoDark();
            yield return Wait.Seconds(isSecond ? Dice.Range(minDelay, maxDelay) : Dice.Range(minFlashDelay, maxFlashDelay));
        }
    }

    private void Flash()
    {
        (lightObject.Enabled, lightObject.intensity) = (true, Dice.Range(minIntensity, maxIntensity));
        (gunCamera ?? Camera.Main)?.background = lightningBackgroundColor;
        if (lightningSprites.Count == 0)
            return;

        (lightningSpriteRenderer.Enabled, lightningSpriteRenderer.Mesh) = (true, Dice.Pick(lightningSprites));
        lightningSpriteRenderer.Object.Position = new Vector3(Dice.Range(-100, 100), Dice.Range(12, 28), BoltDistance);
        lightningSpriteRenderer.Object.LocalScale = new Vector3(Dice.Range(minSize, maxSize));
    }

    private void GoDark()
    {
        lightObject.Enabled = lightningSpriteRenderer.Enabled = false;
        (gunCamera ?? Camera.Main)?.background = mainBackgroundColor;
    }
}
