namespace Corvanth;

/// <summary>A node of the technology tree. It sells one blueprint, once its parent has been unlocked.</summary>
public sealed class SkillItem : PlayerBehaviour
{
    public string ItemName = "";
    public int UnCount = 1;

    /// <summary>The item that it is paid in.</summary>
    public string UnName = "Scrap";

    public SkillItem? Parent;
    public TechInfo? TechInfo;
    public required Image ItemIcon;
    public required Label caption;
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
