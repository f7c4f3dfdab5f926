namespace Corvanth;

/// <summary>What the minimap asks of anything that has an icon on it.</summary>
public abstract class qv_MiniMapEntityBase : Component
{
    public abstract void OnUpdateItem();

    public abstract void SetActiveIcon(bool active);
}
