namespace Corvanth;

/// <summary>One ingredient of a recipe: what a batch takes, what the order takes, and what the player has.</summary>
public sealed class RequiredItemRow : Component
{
    public Colour m_HaveEnoughColor = Colour.White;
    public Colour m_DontHaveEnoughColor = new(1f, 0f, 0f, 1f);
    public required Label m_Amount;
    public required Label m_Type;
    public required Label m_Total;
    public required Label m_Have;
    public required Image icon;

    /// <summary>With no name, the row is left blank.</summary>
    public void Set(int amount, string name, long total, int have)
    {
        m_Type.Text = name;
        icon.Picture = GameController.ItemDatabase.FindItemByName(name, out var item) ? item.Icon : null;
        (m_Amount.Text, m_Total.Text, m_Have.Text) = name == "" ? ("", "", "") : ($"{amount}", $"{total}", $"{have}");
        m_Have.Colour = have < total ? m_DontHaveEnoughColor : m_HaveEnoughColor;
    }
}
