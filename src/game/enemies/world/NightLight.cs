namespace Corvanth;

/// <summary>Keeps the light on its object burning through the night, and out by day.</summary>
public sealed class NightLight : Component
{
    protected override void OnStart()
    {
        if (!TimeOfDay.Instance.Exists)
            return;

        TimeOfDay.Instance.State.AddChangeListener(Follow);
        Follow();
    }

    private void Follow() => Get<Light>()?.Enabled = TimeOfDay.Instance.State.Is(ET.TimeOfDay.Night);
}
