namespace Corvanth;

/// <summary>The settings window inside a world, with saving and leaving.</summary>
public sealed class SettingMenu : GUIBehaviour
{
    /// <summary>The window's list, brought back to its top whenever the window opens or closes.</summary>
    public required ScrollView m_ListTransform;

    private Window mWin = null!;

    private static InventoryController Windows => InventoryController.Instance;

    public void SaveGame() => GameController.saveManager?.SaveGame();

    public void QuitMenu()
    {
        SaveGame();
        Scenes.LoadInBackground(SceneChange.MainMenu);
    }

    public void Close() => Windows.SettingState.Set(ET.SettingState.Closed);

    public void Suicide() => Player.Health.Set(0f);

    protected override void OnStart()
    {
        mWin = GetInChildren<Window>()!;
        Windows.SettingState.AddChangeListener(OnSetting);
        Windows.State.AddChangeListener(OnChanged_InventoryState);
    }

    private void OnSetting()
    {
        bool open = !Windows.IsSetingClosed;
        Controller.setLocked(open);
        if (open)
            mWin.Open();
        else
            mWin.Close();
        m_ListTransform.Position = 0f;
    }

    // Every change of state has just closed the window. One that opens something wins; making way for the settings doesn't.
    private void OnChanged_InventoryState()
    {
        if (!Windows.IsClosed)
            Close();
        else if (!Windows.IsSetingClosed)
            mWin.Open();
    }
}
