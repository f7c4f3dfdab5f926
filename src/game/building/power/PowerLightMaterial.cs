namespace Corvanth;

/// <summary>The status lamp of the device above it.</summary>
public sealed class PowerLightMaterial : Component
{
    // The lamp's look while its machine has no power, and while it has
    public required Material RedMaterial;
    public required Material GreenMaterial;

    private ElectricalDevice _grinder = null!;

    protected override void OnStart()
    {
        _grinder = GetInParents<ElectricalDevice>()!;
        _grinder.isPowered.AddChangeListener(ShowState);

        // A source has switched itself on before its lamp starts.
        if (_grinder.isPowered.Get())
            ShowState();
    }

    private void ShowState() => Require<Model>().Material = _grinder.isPowered.Get() ? GreenMaterial : RedMaterial;
}
