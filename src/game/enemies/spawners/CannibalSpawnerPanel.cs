namespace Corvanth;

/// <summary>Lets the player tune a <see cref="CannibalSpawner"/>.</summary>
public sealed class CannibalSpawnerPanel : Component
{
    /// <summary>What it tunes.</summary>
    public required CannibalSpawner spawner;
    /// <summary>Shown only if the spawner asks for it.</summary>
    public required SceneObject panel;
    /// <summary>Switches the spawning on and off.</summary>
    public required Toggle spawning;
    /// <summary>Names the seconds between cannibals.</summary>
    public required Label intervalLabel;
    /// <summary>Sets the seconds between cannibals.</summary>
    public required Slider interval;
    /// <summary>Names the most alive at once.</summary>
    public required Label countLabel;
    /// <summary>Sets the most alive at once.</summary>
    public required Slider count;

    protected override void OnStart()
    {
        panel.Active = spawner.m_ShowGUI;
        (spawning.On, interval.Value, count.Value) = (spawner.m_EnableSpawning, spawner.m_SpawnInterval, spawner.m_MaxCount);
        spawning.onChanged.Add(on => spawner.m_EnableSpawning = on);
        interval.onChanged.Add(SetInterval);
        count.onChanged.Add(SetCount);
        ShowFigures();
    }

    private void SetInterval(float seconds)
    {
        spawner.m_SpawnInterval = (int)seconds;
        ShowFigures();
    }

    private void SetCount(float most)
    {
        spawner.m_MaxCount = (int)most;
        ShowFigures();
    }

    private void ShowFigures()
    {
        intervalLabel.Show("Spawn Interval: {0}", (int)spawner.m_SpawnInterval);
        countLabel.Show("Max Count: {0}", spawner.m_MaxCount);
    }
}
