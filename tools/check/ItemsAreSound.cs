/*
 * Tests items one by one, then tests the item names found across shipped content. Problems takes
 * the single ItemDatabase and first passes its items to Faults, which judges dropping, icon,
 * stacking, dismantling and repelling. It then walks ShippedContent.Things, has ItemNamesIn draw
 * out the names each thing holds, and reports those the database lacks at the node that wrote
 * them. Empty names count as unset.
 */
namespace Corvanth.Tools;

/// <summary>Every item drops as a pick-up and stacks safely, and whatever names an item names one that exists.</summary>
public sealed class ItemsAreSound : ContentCheck
{
    private static readonly string[] NamesAnItem =
        ["Ammo Type", "CanGive", "BlueItem", "DropItem", "Burn Result", .. SavableItem.PartKinds];

    /// <summary>Stacks merge whatever their properties, so these would be lost or copied.</summary>
    private static readonly string[] BelongsToOneUnit = ["Durability", "Current Ammo", "Liquid Value", "Parts"];

    protected override IEnumerable<string> Problems(Playtest game)
    {
        var database = Content.All<ItemDatabase>().Single();
        var names = database.GetAllItemNames();
        return
        [
            .. from item in database.Items
               where Looks(item.Source)
               from fault in Faults(item, database)
               select At(item.Source, $"{item.Name} {fault}"),
            .. from found in ShippedContent.Things(game)
               where Looks(found.Written)
               from named in ItemNamesIn(found.Thing, found.Written)
               where named.Name != "" && !names.Contains(named.Name)
               select At(named.Written, $"in '{found.Place}': {Spelling.Unknown("item", named.Name, names)}"),
        ];
    }

    private static IEnumerable<string> Faults(ItemData item, ItemDatabase database)
    {
        // The pick-up is looked for on the DropItem's form when there is one, otherwise on the
        // item's own.
        var form = item;
        if (item.GetPropertyValue("DropItem") is { } standIn)
            database.FindItemByName(standIn.String, out form);

        // A missing form, world object or pick-up ends as null here, which differs from OnInteract
        // and so is reported too.
        var pickup = form?.WorldObject?.Get<ItemPickup>();
        if (item.WorldObject is null || pickup?.m_PickupMethod != ItemPickup.PickupMethod.OnInteract)
            yield return "would not drop as a pick-up: give it a mesh, or a DropItem";
        if (item.Icon is null)
            yield return "has no mesh or icon";
        if (item.StackSize > 1 && BelongsToOneUnit.FirstOrDefault(item.HasProperty) is { } own)
            yield return $"has {own}, so it can't stack";
        if (item.HasProperty("Durability") && item.Recipe?.RequiredItems.Any(need => need.Amount < 2) == true)
            yield return "must need at least 2 of each ingredient, or dismantling multiplies it";

        // Split keeps blanks: "Ore, Wood" gives "Ore" and " Wood", and the second differs from its
        // trimmed self, so it is reported.
        string[] repelled = item.GetPropertyValue("Repel")?.String.Split(',') ?? [];
        if (repelled.Any(category => category == item.Category || category != category.Trim()))
            yield return "repels its own category, or has a blank after a comma";
    }

    private static IEnumerable<(string Name, DataNode? Written)> ItemNamesIn(object thing, DataNode? written)
    {
        // Items keep these names as property texts and recipe needs, so they are read by hand;
        // other things go by their marked members.
        if (thing is ItemData item)
        {
            // A station's fluid store and a building piece's own material are not items.
            var properties = NamesAnItem.Select(property => item.GetPropertyValue(property)?.String ?? "")
                .Select(name => (name, ShippedContent.MemberOf(item.Source, "properties")));
            var needs = (item.Recipe?.RequiredItems.Select(need => need.Name) ?? [])
                .Select(name => (name, ShippedContent.MemberOf(item.Source, "recipe")));
            // Distinct drops a name repeated within the properties, since both pairs share one
            // node.
            return properties.Concat(needs).Where(named => named.name is not ("Fluid" or "Building")).Distinct();
        }

        return ShippedContent.ItemsNamedBy(thing, written);
    }
}
