namespace Corvanth;

/// <summary>Tells about the chosen node of the technology tree, and offers to unlock it.</summary>
public sealed class TechInfo : GUIBehaviour
{
    /// <summary>Hidden until a node is chosen.</summary>
    public required SceneObject info;

    // The item's icon, name and first line of description
    public required Image Icon;
    public required Label Name;
    public required Label Desc;

    /// <summary>Lists the ingredients of the item's recipe.</summary>
    public required StatRows RecipeText;

    /// <summary>The price, coloured by whether the player has enough.</summary>
    public required Label UnCount;

    /// <summary>What the player has of the currency.</summary>
    public required Label BagCount;

    /// <summary>Says whether the node is still to be unlocked.</summary>
    public required Label unLockText;

    // The price's colour when the player can pay it, and when they can't
    public Colour m_HasEnoughColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public Colour m_NotEnoughColor = new(1f, 0f, 0f, 1f);

    /// <summary>Plays the sound of an unlocking.</summary>
    public AudioSource? m_Source;

    /// <summary>Played as a node is unlocked.</summary>
    public Sound? UnLockSound;

    private SkillItem? _skillItem;

    protected override void OnStart()
    {
        Hide();
        InventoryController.Instance.OpenTechnological.AddListener(_ => Hide());
    }

    public void Show(SkillItem node)
    {
        if (node.itemData is not { } item)
            return;

        (_skillItem, info.Active) = (node, true);
        (Icon.Picture, Name.Text, Desc.Text) = (item.Icon, item.Name, item.Descriptions.FirstOrDefault() ?? "");
        string colour = ColorUtils.ColorToHex(node.CanBePaid ? m_HasEnoughColor : m_NotEnoughColor);
        UnCount.Text = $"<color={colour}>{node.UnCount}</color>";
        BagCount.Show(InventoryController.Instance.GetItemCount(node.UnName));
        unLockText.Text = node.Lock.Get() ? "UNLOCK" : "UNLOCKED";

        CollectionUtils.RemoveObj(RecipeText.Object);
        foreach (var ingredient in item.Recipe?.RequiredItems ?? [])
            RecipeText.AddRow(ingredient.Name, $"{ingredient.Amount}");
    }

    public void OnUnLock()
    {
        if (_skillItem is null || !_skillItem.Skill.Try(_skillItem))
            return;

        m_Source?.PlayOneShot(UnLockSound, 1f);
        Show(_skillItem);
    }

    public void OnClose()
    {
        InventoryController.Instance.TechState.Set(ET.TechState.Closed);
        InventoryController.Instance.SetState.Try(ET.InventoryState.Closed);
    }

    private void Hide() => (_skillItem, info.Active) = (null, false);
}
