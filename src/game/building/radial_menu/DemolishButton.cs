namespace Orvane;

/// <summary>The segment that demolishes. It does nothing unless a piece is aimed at.</summary>
public sealed class DemolishButton : BaseButton
{
    public override void ExecuteAction()
    {
        if (AimedPiece is not null)
            base.ExecuteAction();
    }
}
