namespace Corvanth;

/// <summary>Notes presses of its tabs in the debug log.</summary>
public sealed class IndexUI : Component
{
    /// <summary>The tabs whose presses are noted.</summary>
    public List<SceneObject> TabList = [];

    public void Click() => Log.Debug(Object.Name);

    protected override void OnStart()
    {
        foreach (SceneObject tab in TabList)
            tab.Require<PushButton>().onClick.Add(Click);
    }
}
