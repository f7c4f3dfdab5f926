/*
 * Handles the player's Consume message, which the consume button sends too. OnConsume turns away
 * an unsuitable slot or one used too soon, applies the item's changes to the vitals, then either
 * drinks from its liquid or takes one unit off the stack.
 */
namespace Corvanth;

// Eating, drinking and taking medicine, whether by the button here or with the item in hand.
public sealed partial class ItemInspector
{
    private const float SecondsBetweenUses = 3f;
    private const float Full = 100f;

    /// <summary>Millilitres drunk at once; each is a point of thirst.</summary>
    private const int Mouthful = 30;

    /// <summary>The volume of an item's "Consume Sound", from 0 to 1.</summary>
    public float m_ConsumeVolume = 0.6f;

    private float m_LastConsumeTime;

    private void OnConsume(Slot? slot)
    {
        if (slot is not { CanGive: true } || !slot.CurrentItem.HasProperty("Can Consume") ||
            Clock.Time <= m_LastConsumeTime + SecondsBetweenUses)
        {
            return;
        }

        // Set only after the checks, so a refused attempt doesn't prolong the wait: a use at 10
        // blocks others until the clock is past 13.
        m_LastConsumeTime = Clock.Time;
        var (holder, item) = (slot.ItemHolder, slot.CurrentItem);
        Change(Player.Thirst, item, "Thirst Change");
        Change(Player.Hunger, item, "Hunger Change");
        Change(Player.Health, item, "Health Change", 0f, Full);
        Change(Player.HealthSlow, item, "Health Slow Change", 0f, Full);
        Change(Player.Radiation, item, "Radiation Change");

        // A liquid's sound is left to Drink, which plays it only if something was drunk.
        if (!item.FindPropertyValue("Liquid Value", out var liquid))
            PlayConsumeSound(item);
        if (item.FindPropertyValue("CanGive", out var leftOver))
            Inventory.TryAddItem(leftOver.String, 1, true);

        if (slot == Player.EquippedItemSlot.Get())
            Player.Get<Character>()?.PlayFireAnimation();
        if (liquid is not null && Player.Thirst.Get() < Full)
            Drink(item, liquid);
        else
            UseUpOne(holder);
    }

    private static void Change(
        Value<float> vital, SavableItem item, string property, float least = float.MinValue, float most = float.MaxValue)
    {
        if (item.FindPropertyValue(property, out var change))
            vital.Set(Math.Clamp(vital.Get() + change.RandomInt.RandomValue, least, most));
    }

    private void Drink(SavableItem item, ItemProperty.Value liquid)
    {
        // With 50 left, successive drinks take 30, then 20, then nothing. From a thirst of 90 the
        // first stops at 100, yet the full 30 still leaves the item.
        int drunk = Math.Min(liquid.Int.Current, Mouthful);
        if (drunk <= 0)
            return;

        Player.Thirst.Set(Math.Min(Player.Thirst.Get() + drunk, Full));
        liquid.SetInt(liquid.Int.Current - drunk);
        PlayConsumeSound(item);
    }

    private static void UseUpOne(ItemHolder holder)
    {
        holder.RemoveFromStack(1, out _);
        // While units remain the selection stays, so the same stack can be used again.
        if (!holder.HasItem)
            Selection.Clear();
    }

    private void PlayConsumeSound(SavableItem item) =>
        GameController.Audio.Play2D(item.GetPropertyValue("Consume Sound")?.Sound, m_ConsumeVolume);
}
