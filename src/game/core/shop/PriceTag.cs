namespace Corvanth;

/// <summary>The price on a cell of a vending machine.</summary>
public sealed class PriceTag : Component
{
    /// <summary>The price in scrap.</summary>
    public required Label figure;

    /// <summary>With no price, the tag is hidden.</summary>
    public void Show(int? scrap)
    {
        Object.Active = scrap is not null;
        figure.Show(scrap ?? 0);
    }
}
