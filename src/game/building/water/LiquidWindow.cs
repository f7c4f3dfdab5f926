namespace Corvanth;

/// <summary>What the water and gas windows share: the store's name, and how much it holds.</summary>
public abstract class LiquidWindow : StationOpener<WaterCatcher>
{
    /// <summary>The title.</summary>
    public required Label m_Text;

    /// <summary>The amount, in millilitres.</summary>
    public required Label m_Have;
    /// <summary>Filled by the share of the store that is full.</summary>
    public required Image m_Image;

    protected abstract FormattableString Millilitres(float amount);

    protected override void Bind(WaterCatcher store)
    {
        m_Text.Text = Point.NameOf(store.Object);
        store.WaterHave.AddChangeListener(ShowAmount);
        ShowAmount();
    }

    protected override void Unbind(WaterCatcher store) => store.WaterHave.RemoveChangeListener(ShowAmount);

    private void ShowAmount()
    {
        m_Have.Text = FormattableString.Invariant(Millilitres(Current!.LiquidAmount));
        m_Image.Fill = Current.LiquidAmount / Current.WaterMax;
    }
}
