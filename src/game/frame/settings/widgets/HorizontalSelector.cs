namespace Corriwen.UI.Dravik;

/// <summary>Steps through a list of choices with two arrows.</summary>
public sealed class HorizontalSelector : SettingWidget
{
    /// <summary>Names the stored choice: its preference is this followed by "HSelectorValue".</summary>
    public string selectorTag = "Tag Text";
    /// <summary>The choice at first, and whenever the stored one is out of range.</summary>
    public int defaultIndex;
    /// <summary>Whether the choice is stored, and comes back in the next run.</summary>
    public bool saveValue;
    /// <summary>Whether the choice's event is raised as it starts.</summary>
    public bool invokeAtStart;
    /// <summary>Whether the arrows' animations swap over.</summary>
    public bool invertAnimation;
    /// <summary>Whether stepping past either end comes round to the other.</summary>
    public bool loopSelection;
    /// <summary>Whether a dot stands for each choice.</summary>
    public bool enableIndicators = true;
    /// <summary>Holds the dots.</summary>
    public required SceneObject indicatorParent;

    /// <summary>One dot, with the children "On" and "Off".</summary>
    public required Template indicatorObject;

    /// <summary>The choices, in order.</summary>
    public List<Item> itemList = [];

    private readonly List<SceneObject> _indicators = [];
    private Label label = null!;
    private Label labeHelper = null!;

    public int index { get; private set; }

    private string Key => selectorTag + "HSelectorValue";

    public void ForwardClick() => Step(1);

    public void PreviousClick() => Step(-1);

    public void CreateNewItem(string title) => itemList.Add(new Item { itemTitle = title });

    public override void Apply() => itemList[index].onValueChanged.Raise();

    /// <summary>Shows an item that was chosen elsewhere, without raising its event.</summary>
    public void Show(int item)
    {
        index = Math.Clamp(item, 0, itemList.Count - 1);
        UpdateUI();
        Store();
    }

    public void UpdateUI()
    {
        label.Text = itemList[index].itemTitle;
        while (enableIndicators && _indicators.Count < itemList.Count)
            _indicators.Add(indicatorObject.Create(Vector3.Zero, Quaternion.Identity, indicatorParent));

        for (int i = 0; i < _indicators.Count; i++)
        {
            _indicators[i].Find("On")!.Active = i == index;
            _indicators[i].Find("Off")!.Active = i != index;
        }
    }

    protected override void OnCreate()
    {
        label = Object.Find("Text")!.Require<Label>();
        labeHelper = Object.Find("Text Helper")!.Require<Label>();
        int stored = saveValue ? Preferences.GetInt(Key, defaultIndex) : defaultIndex;
        index = stored >= 0 && stored < itemList.Count ? stored : defaultIndex;
    }

    protected override void OnStart()
    {
        Store();
        if (!enableIndicators)
            indicatorParent.Remove();
        UpdateUI();
        labeHelper.Text = label.Text;
        if (invokeAtStart)
            Apply();
    }

    private void Step(int direction)
    {
        int next = index + direction;
        if (!loopSelection && (next < 0 || next >= itemList.Count))
            return;

        labeHelper.Text = label.Text;
        index = (next + itemList.Count) % itemList.Count;
        UpdateUI();
        Apply();
        Require<Animator>().Restart(direction > 0 != invertAnimation ? "Forward" : "Previous");
        Store();
    }

    private void Store()
    {
        if (saveValue)
            Preferences.Set(Key, index);
    }

    public sealed class Item
    {
        /// <summary>Its caption, a text key.</summary>
        public string itemTitle = "";

        /// <summary>Raised when it is chosen.</summary>
        public EventList onValueChanged = new();
    }
}
