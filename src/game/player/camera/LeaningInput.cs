namespace Quillmoor.Tallowrun;

/// <summary>Leans left or right, unless a wall is in the way.</summary>
public sealed class LeaningInput : PlayerBehaviour
{
    /// <summary>Metres that must be free beside the head.</summary>
    private const float Clearance = 0.8f;

    /// <summary>The arms' animator, which plays the lean.</summary>
    public required Animator characterAnimator;
    /// <summary>The head, beside which a wall is looked for.</summary>
    public required SceneObject characterHead;

    /// <summary>What can be in the way.</summary>
    public LayerMask m_SpotMask;

    /// <summary>Negative leans left.</summary>
    public readonly Value<float> leaningInput = new(0f);

    public void Lean(float value) => leaningInput.Set(Player.ViewLocked.Get() ? 0f : value);

    /// <summary>For the on-screen buttons.</summary>
    public void LeanInt(float value) => Lean(value);

    protected override void OnFrame()
    {
        bool isLeaning = leaningInput.Get() != 0f;
        var aside = new Ray(characterHead.Position, characterHead.Right * MathF.Sign(leaningInput.Get()));
        if (isLeaning && Physics.CastRay(aside, Clearance, out _, m_SpotMask))
            leaningInput.Set(0f);

        characterAnimator.SetFloat(AHashes.LeaningInput, leaningInput.Get());
        characterAnimator.SetBool(AHashes.Leaning, isLeaning);
    }
}
