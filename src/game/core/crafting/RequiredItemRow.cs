namespace Corvanth;

/// <summary>One ingredient of a recipe: what a batch takes, what the order takes, and what the player has.</summary>
public sealed class RequiredItemRow : Component
{
    /// <summary>The colour of what the player has, when it covers the order.</summary>
    public Colour m_HaveEnoughColor = Colour.White;
    /// <summary>The colour of what the player has, when it falls short of the order.</summary>
    public Colour m_DontHaveEnoughColor = new(1f, 0f, 0f, 1f);
    /// <summary>How many one batch takes.</summary>
    public required Label m_Amount;
    /// <summary>The ingredient's name.</summary>
    public required Label m_Type;
    /// <summary>How many the whole order takes.</summary>
    public required Label m_Total;
    /// <summary>How many the player has.</summary>
    public required Label m_Have;
    /// <summary>The ingredient's icon.</summary>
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
