namespace Corvanth;

/// <summary>Leaves a zombie one of the things under the child "Items".</summary>
public sealed class ZombieScript : Component
{
    protected override void OnCreate()
    {
        if (Object.Find("Items") is not { Children.Count: > 0 } items)
            return;

        var kept = Dice.Pick(items.Children);
        foreach (var item in items.Children)
            item.Active = item == kept;
    }
}
