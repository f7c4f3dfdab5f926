/*
 * Builds the small world that most inventory, research and trade tests run in, and adds shorthand
 * for acting in it. Open loads the fixtures and starts the scene; the extension methods then work
 * on the running game, and those that return it can be chained. Order matters in such chains:
 * whatever is given before FillUp keeps its cell, and FillUp takes the remaining room.
 */
namespace Corvanth.Tests;

/// <summary>The shipped player and interface on a bare floor, with items whose figures no rebalancing will touch.</summary>
internal static class Workshop
{
    /// <summary>
    /// Three documents separated by dashes: items, a box template and the scene. Tests rely on
    /// these figures, such as the satchel's 12 cells on top of the bare six, or the popgun's seven
    /// rounds. StartItem is off so that the player begins with empty pockets.
    /// </summary>
    private const string Fixtures = """
        kind: ItemData
        Thing: { abstract: true, category: Misc, mesh: sack }
        Nail: { base: Thing, stackSize: 50 }
        Bean: { base: Thing, stackSize: 20, properties: { Can Consume: true, Hunger Change: 10, CanGive: Nail } }
        Brick: { base: Thing }
        Flask: { base: Thing, properties: { Can Consume: true, Water: 1, Liquid Value: 45 } }
        Plan: { base: Thing, stackSize: 5, category: Blueprint, properties: { BlueItem: Popgun } }
        Cleaver: { base: Thing, properties: { Durability: 100 }, recipe: { needs: { Nail: 10 } } }
        Lens: { base: Thing, stackSize: 5, category: Scope, properties: { Index: 0, Damage: 3 } }
        Prism: { base: Lens }
        Ghost: { base: Thing, properties: { DropItem: Nowhere } }
        Popgun:
          base: Thing
          category: Gun
          properties: { Durability: [50, 100], Damage: 20, Ammo: 30, Current Ammo: 7, Ammo Type: Nail, Parts: true, Scope: "" }
        Worn: { abstract: true, base: Thing, properties: { HasEquip: true } }
        Clogs: { base: Worn, category: Feet Equipment, properties: { Defense: 10, Durability: 1 } }
        Smock: { base: Worn, category: Torso Equipment, properties: { Defense: 15 } }
        Veil: { base: Worn, category: Mask Equipment }
        Bucket: { base: Worn, category: Head Equipment, properties: { Repel: Mask Equipment } }
        Onesie: { base: Worn, category: Body Equipment, properties: { FullBody: true } }
        Satchel: { base: Worn, category: Bag Equipment, properties: { Bag Size: 12 } }
        ---
        Test Box: { BoxCollider: {}, LootObject: {} }
        ---
        kind: Scene
        Workshop:
          base: World
          children:
            Player: { at: [60, 20, 60] }
            Interface: { StartupItems: { StartItem: false } }
            Floor: { at: [60, 19.5, 60], BoxCollider: { size: [100, 1, 100] } }
        """;

    public static Playtest Open() => Playtest.Begin(Fixtures).Open("Workshop");

    /// <summary>Fills every empty shown cell of the containers with bricks.</summary>
    public static Playtest FillUp(this Playtest game, params string[] containers)
    {
        // RoomFor is asked anew for each container, and just that many bricks are given, so none
        // spill onto the ground and upset later counts.
        foreach (string container in containers)
            game.Give("Brick", game.Container(container).RoomFor(game.Stack("Brick").ItemData), container);
        return game;
    }

    /// <summary>A box within reach, holding one of each of these.</summary>
    public static LootObject Box(this Playtest game, int cells, params string[] items)
    {
        // The place is fixed, 1.5 units from the player along Z, so a second box lands on the
        // first; tests open them by object and not by aiming.
        var box = game.Spawn("Test Box", new Vector3(60f, 21.6f, 61.5f)).Require<LootObject>();
        box.ItemHolders = InventoryController.CreateListOfHolders(cells);
        // Zip stops at the shorter side: cells without an item stay empty, and items beyond the
        // number of cells are left out.
        foreach (var (holder, item) in box.ItemHolders.Zip(items))
            holder.SetItem(game.Stack(item));
        return box;
    }

    /// <summary>Taps a cell of the inventory, and then one of the inspector's buttons.</summary>
    public static Playtest Act(this Playtest game, int cell, string button) =>
        game.Click($"Inventory/Cell {cell}").Wait(0.2f).Click($"Inspector/Actions/{button}");

    /// <summary>The shown cells, such as "Nail x3, -, Brick x1".</summary>
    public static string Contents(this Playtest game, string container = "Inventory")
    {
        var shown = game.Container(container).Slots.Where(slot => slot.Object.Active);
        // Only trailing empties are trimmed. An item in the third cell reads "-, -, Brick x1", and
        // an empty container gives an empty string.
        return string.Join(", ", shown.Select(slot => slot.CurrentItem?.ToString() ?? "-")).TrimEnd(',', ' ', '-');
    }
}
