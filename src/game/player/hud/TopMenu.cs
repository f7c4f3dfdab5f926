using Corriwen.UI.Dravik;

namespace Corvanth;

/// <summary>The tabs along the top of the inventory screen.</summary>
public sealed class TopMenu : GUIBehaviour
{
    private const string Backdrop = "BG";

    /// <summary>The caption of the chosen tab.</summary>
    public Colour OnSelect;

    /// <summary>The captions of the others.</summary>
    public Colour OnPressed;

    // The tabs: the bag, crafting, the technology tree, the outfits and the map
    public required PushButton m_BagText;
    public required PushButton m_CreateText;
    public required PushButton m_SkillText;
    public required PushButton m_VaryText;
    public required PushButton m_MapText;
    /// <summary>Hidden while crafting or the tree is open.</summary>
    public required SceneObject HotBar;

    private List<MainButton> m_MainButton = [];

    protected override void OnStart()
    {
        m_MainButton = GetAllInChildren<MainButton>();
        m_BagText.onClick.Add(OnBagTextClick);
        m_CreateText.onClick.Add(OnCreateTextClick);
        m_SkillText.onClick.Add(OnSkillTextClick);
        m_VaryText.onClick.Add(OnVaryTextClick);
        m_MapText.onClick.Add(OnMapTextClick);
        InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);
        SetDef();
    }

    /// <summary>Leaves no tab marked, and nothing open but the backdrop.</summary>
    public void SetDef()
    {
        UnmarkTabs();
        foreach (var window in Controller.windows)
        {
            if (window.m_WindwName != Backdrop)
                window.Close();
        }
    }

    public void DoSelect(MainButton tab) => tab.Paint(OnSelect, OnPressed, chosen: true);

    public void OnBagTextClick()
    {
        SetDef();

        // The state may be Normal already, and all the windows that follow it have to come back.
        InventoryController.Instance.State.SetAndForceUpdate(ET.InventoryState.Normal);
    }

    public void OnCreateTextClick()
    {
        Open(m_CreateText, "Crafting");
        HotBar.Active = false;
    }

    public void OnSkillTextClick()
    {
        Open(m_SkillText, "Skill");
        HotBar.Active = false;
    }

    public void OnVaryTextClick() => Open(m_VaryText, "Vary");

    public void OnMapTextClick() => Open(m_MapText, "Map");

    private void Open(PushButton tab, string window)
    {
        SetDef();
        DoSelect(tab.Require<MainButton>());
        Controller.getWindows(window)?.Open();
    }

    // Every change of state opens the bag's windows or closes all, so no other tab's choice outlasts it.
    private void OnChanged_InventoryState()
    {
        UnmarkTabs();
        DoSelect(m_BagText.Require<MainButton>());
        HotBar.Active = true;
    }

    private void UnmarkTabs()
    {
        foreach (var tab in m_MainButton)
            tab.Paint(OnPressed, OnSelect, chosen: false);
    }
}
