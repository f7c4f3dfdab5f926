namespace Corvanth;

/// <summary>
/// A cluster of pick-ups that gets a new set once all have been taken. Its children are its items and nothing else.
/// </summary>
public sealed class ItemGroup : Component
{
    public enum SpawnMode { AtNight, AtDaytime, AllDay }

    /// <summary>The sets that it may place, one picked at random each time.</summary>
    public List<ItemProject> Items = [];
    /// <summary>Places a new set once all have been taken; when off, it places only those that it starts with.</summary>
    public bool m_EnableSpawning = true;
    /// <summary>Metres round it within which its points lie.</summary>
    public float m_GroupRadius = 10f;

    /// <summary>How many points it has, and how many sets it starts with.</summary>
    public int m_MaxCount = 3;

    /// <summary>The hours at which it places sets.</summary>
    public SpawnMode m_SpawnMode = SpawnMode.AtNight;

    /// <summary>Seconds from one look at whether it is empty to the next.</summary>
    public float m_SpawnInterval = 30f;

    private readonly List<Vector3> m_SpawnPoints = [];

    protected override void OnStart()
    {
        for (int i = 0; i < m_MaxCount; i++)
        {
            m_SpawnPoints.Add(Object.Position + new Vector3(Dice.InsideCircle.X, 0f, Dice.InsideCircle.Y) * m_GroupRadius);
            TrySpawn();
        }

        Every(0f, m_SpawnInterval, Refill);
    }

    private void Refill()
    {
        if (m_EnableSpawning && IsLive && Object.Children.Count == 0)
            TrySpawn();
    }

    private void TrySpawn()
    {
        if (!m_SpawnMode.AllowsNow() || m_SpawnPoints.Count == 0 || Items.Count == 0)
            return;

        Vector3 point = Dice.Pick(m_SpawnPoints);
        foreach (Template item in Dice.Pick(Items).Choose())
            item.Create(point, Quaternion.Euler(0f, Dice.Range(-360f, 360f), 0f), Object);
    }
}

/// <summary>The hours that go with each mode.</summary>
public static class SpawnModes
{
    public static bool AllowsNow(this ItemGroup.SpawnMode mode) =>
        mode == ItemGroup.SpawnMode.AllDay || TimeOfDay.Instance.Exists && TimeOfDay.Instance.State.Is(
            mode == ItemGroup.SpawnMode.AtNight ? ET.TimeOfDay.Night : ET.TimeOfDay.Day);
}
