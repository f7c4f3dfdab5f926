namespace Corvanth;

/// <summary>An entry of the showroom's list.</summary>
public sealed class ListScrollItem : Component
{
    /// <summary>What the figure tries on when it is clicked.</summary>
    public ItemData? item;

    private CharacterR? characterR;

    public void Click() => characterR?.ItemClick(item?.Name ?? "");

    protected override void OnStart() => characterR = Scene.FindByName("Character")?.Get<CharacterR>();
}
