namespace Corvanth;

/// <summary>A node of the technology tree. It sells one blueprint, once its parent has been unlocked.</summary>
public sealed class SkillItem : PlayerBehaviour
{
    /// <summary>The item whose blueprint it sells.</summary>
    public string ItemName = "";
    /// <summary>Its price.</summary>
    public int UnCount = 1;

    /// <summary>The item that it is paid in.</summary>
    public string UnName = "Scrap";

    /// <summary>The node that must be unlocked first; none for a root.</summary>
    public SkillItem? Parent;
    /// <summary>Tells about the node when it is chosen.</summary>
    public TechInfo? TechInfo;
    /// <summary>The item's icon.</summary>
    public required Image ItemIcon;
    /// <summary>The item's name.</summary>
    public required Label caption;
    /// <summary>Its price.</summary>
    public required Label price;

    /// <summary>Shown while it is locked.</summary>
    public required SceneObject Mask;

    /// <summary>Shown in the mask's place.</summary>
    public required SceneObject unlockedMark;

    public readonly Attempt<SkillItem> Skill = new();
    public readonly Value<bool> Lock = new(true);

    public ItemData? itemData { get; private set; }

    public bool IsReachable => Parent is null || !Parent.Lock.Get();

    public bool CanBePaid => InventoryController.Instance.GetItemCount(UnName) >= UnCount;

    protected override void OnCreate()
    {
        Lock.AddChangeListener(OnChanged_Lock);
        Skill.SetTryer(_ => IsReachable && Lock.Get() && CanBePaid);
        Skill.AddListener(On_Unlocked);
    }

    public void Show(ItemData item)
    {
        (itemData, ItemName, ItemIcon.Picture, caption.Text) = (item, item.Name, item.Icon, item.Name);
        price.Show(UnCount);
    }

    public void onSkill() => TechInfo?.Show(this);

    private void OnChanged_Lock() => (Mask.Active, unlockedMark.Active) = (Lock.Get(), !Lock.Get());

    private void On_Unlocked(SkillItem node)
    {
        Lock.Set(false);
        InventoryController.Instance.RemoveItems(UnName, UnCount);
        Player.Blue.Get().BList.Add(ItemName);
    }
}
