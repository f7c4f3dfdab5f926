/*
 * Gathers plain enumerations with no logic of their own. No member is given a number, so each
 * counts up from 0 in the order written, and a field that is never set holds the first one.
 * Reordering members, or inserting one before the end, therefore changes the numbers behind the
 * later names.
 */
namespace Corvanth;

/// <summary>The enumerations that the whole game shares.</summary>
public static class ET
{
    /// <summary>Which inventory-type window is open. <c>Normal</c> is the player's own.</summary>
    public enum InventoryState
    {
        /// <summary>
        /// Closed is 0, Normal 1 and Loot 2, so an unset state reads as no window open.
        /// </summary>
        Closed, Normal, Loot, Furnace, Anvil, Research, Campfire, Setting, Grinder, Technological, Console, DeathLoot, SetName,
        Barbeque, Lantern, Water, Gas, Shop, Crafting, Preset, Refinery, Turret, ElectricBox, Fuel, SetPower, Pack, PackOpen,
    }

    public enum SettingState { Closed, Open }

    public enum MapState { Closed, Open }

    public enum ConsoleState { Closed, Open }

    public enum SetNameState { Closed, Open }

    public enum SetPowerBox { Closed, Open }

    public enum TechState { Closed, Open }

    public enum TalkState { Closed, Open }

    public enum PackBannerState { Closed, Open }

    public enum PackState { Closed, Open }

    public enum MaterialType { Frame, Wood, Stone, Metal, Iron }

    public enum BuildableType { Foundation, Wall, Floor }

    public enum FireMode { SemiAuto, Burst, FullAuto }

    public enum TimeOfDay { Day, Night }

    public enum AIMovementState { Idle, Walking, Running }

    public enum ActionRepeatType { Single, Repetitive }

    public enum PointOrder { Sequenced, Random }

    public enum CharacterType { Player }

    /// <summary>
    /// Down comes first, so an unset value reads as Down, not Up.
    /// </summary>
    public enum ButtonState { Down, Up }

    public enum InputType { Standalone, Mobile }

    public enum InputMode { Buttons, Axes }

    public enum MobileAxisType { Custom }
}
