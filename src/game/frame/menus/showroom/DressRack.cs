namespace Corvanth;

/// <summary>Puts the model of every item of a category into the figure's hand, so that a new gun needs no entry.</summary>
public sealed class DressRack : Component
{
    /// <summary>Where the items come from.</summary>
    public required ItemDatabase items;
    /// <summary>The category whose models are put in the hand.</summary>
    public string category = "Gun";

    protected override void OnCreate()
    {
        foreach (ItemData item in items.Items.Where(item => item.Category == category))
        {
            var dress = SceneObject.Create(item.Name, Object);
            (dress.Tag, dress.Layer) = (CharacterR.DressTag, Object.Layer);
            dress.Add(new Model { Mesh = item.Mesh });
        }
    }
}
