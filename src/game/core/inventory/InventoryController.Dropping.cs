namespace Corvanth;

// Throwing items into the world.
public sealed partial class InventoryController
{
    /// <summary>The last pick-up of one drop carries all that remains, so that a huge overflow can't flood the scene.</summary>
    private const int MostPickupsPerDrop = 50;

    /// <summary>Where an item appears, in the frame of the camera.</summary>
    public Vector3 m_DropOffset = new(0f, 0f, 0.8f);

    /// <summary>How hard a dropped item is set spinning: it multiplies random angles of 0 to 360 into radians a second.</summary>
    public float m_DropAngularFactor = 150f;

    /// <summary>Metres a second.</summary>
    public float m_DropSpeed = 8f;

    /// <summary>Throws the stack out in front of the player, and empties the cell it came from if one is given.</summary>
    public bool Try_DropItem(SavableItem? item, Slot? parentSlot = null) => Try_DropItemByObj(item, null, parentSlot);

    /// <summary>The same, in front of <paramref name="place"/>.</summary>
    public bool Try_DropItemByObj(SavableItem? item, SceneObject? place, Slot? parentSlot = null)
    {
        if (item is null || !Throw(item, FindDroppedForm(item), place))
            return false;

        parentSlot?.ItemHolder?.SetItem(null);
        return true;
    }

    /// <summary>Makes the pick-up for a stack, or nothing if it has no form in the world.</summary>
    public SceneObject? PutDown(SavableItem item, Vector3 position, Quaternion rotation) =>
        PutDown(item, FindDroppedForm(item), position, rotation);

    private static SceneObject? PutDown(SavableItem item, ItemData? form, Vector3 position, Quaternion rotation)
    {
        SceneObject? dropped = form?.CreateWorldObject(position, rotation);
        dropped?.Get<ItemPickup>()?.ItemToAdd = item;
        dropped?.Get<ItemShape>()?.TakeShapeOf(item.ItemData);
        return dropped;
    }

    /// <summary>Throws the stack out in the form of that item, in front of <paramref name="place"/> or the player.</summary>
    private bool Throw(SavableItem item, ItemData? form, SceneObject? place)
    {
        var frame = place ?? Camera.Main?.Object ?? m_Player.Object;
        if (PutDown(item, form, frame.ToWorldPoint(m_DropOffset), Dice.Rotation) is not { } dropped)
            return false;

        if (dropped.Get<Body>() is { } body)
            Throw(body, frame.Forward);
        return true;
    }

    /// <summary>
    /// Drops any number of units, a stack to a pick-up: what had no room, so it must lie somewhere. One whose stand-in
    /// can't be found lies in its own form instead. One with no form at all can't, and is told as an error.
    /// </summary>
    public void DropUnits(ItemData data, int count, IReadOnlyList<ItemProperty.Value>? values = null, SceneObject? place = null)
    {
        for (int pickups = 1; count > 0; pickups++)
        {
            var stack = new SavableItem(data, count, values);
            if (pickups == MostPickupsPerDrop)
                stack.CurrentInStack = count;

            if (!Try_DropItemByObj(stack, place) && !Throw(stack, data, place))
            {
                Log.Error($"[InventoryController] - {count} {data.Name} had no room and no form to lie on the ground, and are lost.");
                return;
            }

            count -= stack.CurrentInStack;
        }
    }

    public bool CanDrop(SavableItem item) => FindDroppedForm(item) is not null;

    /// <summary>The item whose world object stands for this one on the ground: itself, unless it names a "DropItem".</summary>
    private ItemData? FindDroppedForm(SavableItem item)
    {
        var form = item.ItemData;
        if (form.WorldObject is null)
            return null;

        if (item.FindPropertyValue("DropItem", out var standIn) && !Database.FindItemByName(standIn.String, out form))
            Log.Error($"[InventoryController] - {item.Name} can't be dropped: there is no item named '{standIn.String}'.");
        return form?.WorldObject is null ? null : form;
    }

    private void Throw(Body body, Vector3 direction)
    {
        body.Spin = Dice.Rotation.EulerAngles * m_DropAngularFactor;
        body.Velocity += direction * m_DropSpeed;
        if (m_Player.Get<Collider>() is { } player && body.Get<Collider>() is { } item)
            item.Ignore(player);
    }
}
