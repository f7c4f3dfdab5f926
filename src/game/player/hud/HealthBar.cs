namespace Corvanth;

/// <summary>The small bar over an enemy's head. Its <see cref="EntityDeathHandler"/> fills and shows it.</summary>
public sealed class HealthBar : PlayerBehaviour
{
    public Label? Name;
    public Label? Level;
    public required Slider Bar;
    public required SceneObject BarTransform;
}
