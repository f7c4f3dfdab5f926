namespace Corvanth;

/// <summary>The showroom's list of items.</summary>
public sealed class ListScrollView : Component
{
    /// <summary>Holds the entries.</summary>
    public required SceneObject Content;

    /// <summary>One entry, with the children "Item Icon" and "Text".</summary>
    public required Template Solt;

    public void addItem(ItemData item)
    {
        SceneObject row = Solt.Create(Vector3.Zero, Quaternion.Identity, Content);
        row.Name = item.Name;
        row.Find("Item Icon")!.Require<Image>().Picture = item.Icon;
        row.Find("Text")!.Require<Label>().Text = item.DisplayName;
        row.Require<ListScrollItem>().item = item;
    }

    public void removeAll()
    {
        foreach (SceneObject row in Content.Children)
        {
            row.Active = false;
            row.Remove();
        }
    }
}
