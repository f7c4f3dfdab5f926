namespace Orvane;

/// <summary>A segment that chooses a piece, an upgrade or a tool's action.</summary>
public sealed class BuildButton : BaseButton
{
    /// <summary>It raises the aimed piece a tier, so it is locked for a piece already at <see cref="lv"/> or above.</summary>
    public bool isUpButton;

    /// <summary>The tier that an upgrade gives.</summary>
    public int lv;

    public override bool CanUp() => base.CanUp() && (!isUpButton || lv > AimedPiece!.m_PieceLv.Get());
}
