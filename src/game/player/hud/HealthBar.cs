namespace Corvanth;

/// <summary>The small bar over an enemy's head. Its <see cref="EntityDeathHandler"/> fills and shows it.</summary>
public sealed class HealthBar : PlayerBehaviour
{
    // The enemy's name and level, for a bar that shows them
    public Label? Name;
    public Label? Level;
    /// <summary>Filled by the share of full health left.</summary>
    public required Slider Bar;
    /// <summary>Shown for a while after each hit, while the enemy lives.</summary>
    public required SceneObject BarTransform;
}
