namespace Corvanth;

/// <summary>Lets the player tune a <see cref="CannibalSpawner"/>.</summary>
public sealed class CannibalSpawnerPanel : Component
{
    public required CannibalSpawner spawner;
    public required SceneObject panel;
    public required Toggle spawning;
    public required Label intervalLabel;
    public required Slider interval;
    public required Label countLabel;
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
