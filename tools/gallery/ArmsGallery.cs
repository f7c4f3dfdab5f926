/*
 * Plays through a weapon's stances and actions with simulated input, saving a picture after each
 * step. Draw walks the matching weapons in one running game, resetting pockets and position before
 * each; DrawItem then stands, aims, runs and fires, and goes on to reloading, inspecting, melee
 * and fittings for guns. Since the game carries over from step to step, whatever a step holds down
 * must be released before the next.
 */
using Quillmoor.Tallowrun;

namespace Corvanth.Tools;

/// <summary>Each held item through the player's eyes, in every stance and at a few moments of every action.</summary>
public sealed class ArmsGallery : Gallery
{
    private const float SettleSeconds = 0.8f;

    /// <summary>
    /// Each row is fitted together, and its first part names the pictures, as in
    /// "with-red-dot-sight".
    /// </summary>
    private static readonly List<string[]> Fittings =
    [
        ["Red Dot Sight", "Suppressor", "Laser Sight", "Vertical Grip"],
            ["2x Scope", "Muzzle Brake", "Angled Grip"], ["4x Scope"],
    ];

    public override string Name => "arms";

    protected override void Draw(string directory, string filter)
    {
        using var game = Playtest.Start("Training").Wait(1f);
        // Remembered because the running pictures move the player away from it.
        var home = game.Player.Object.Position;
        foreach (var weapon in game.Character.GetInventory().GetWeapons().Where(weapon => Matches(weapon.Object.Name, filter)))
        {
            game.EmptyPockets().Teleport(home);
            if (weapon.GetWeaponType() != WeaponType.None)
                game.WieldLoaded(weapon.Object.Name);
            DrawItem(game, weapon, Path.Combine(directory, weapon.Object.Name.ToLowerInvariant().Replace(' ', '-')));
        }
    }

    private static void DrawItem(Playtest game, WeaponBehaviour weapon, string stem)
    {
        Save("standing", SettleSeconds);
        if (weapon.GetWeaponType() == WeaponType.Gun || weapon.IsCanAmi())
        {
            game.Hold("Aim");
            Save("aiming", SettleSeconds);
            game.Release("Aim");
        }

        game.Hold(Key.W, Key.LeftShift);
        Save("running", SettleSeconds);
        // The wait lets the run die down before the next action is pictured.
        game.Release(Key.W, Key.LeftShift).Wait(SettleSeconds);
        if (weapon.GetWeaponType() != WeaponType.None)
            Follow("Fire", secondsApart: 0.12f);
        // The rest is for guns, and the pattern also gives the type that holds ammoName.
        if (weapon is not Weapon { weaponType: WeaponType.Gun } gun)
            return;

        // The pockets were emptied before the gun was wielded, so ammunition is given before
        // Reload is pressed.
        game.Give(gun.ammoName, 3);
        Follow("Reload", secondsApart: 0.4f);
        Follow("Inspect", secondsApart: 0.6f);
        Follow("Melee", secondsApart: 0.1f);
        if (game.Player.EquippedItem.Get()!.HasProperty("Parts"))
            Fittings.ForEach(DrawFitted);

        void DrawFitted(string[] parts)
        {
            string name = parts[0].ToLowerInvariant().Replace(' ', '-');
            game.Fit(parts).Press("Laser");
            Save($"with-{name}", SettleSeconds);
            game.Hold("Aim");
            Save($"with-{name}-aiming", SettleSeconds);
            game.Release("Aim");
        }

        // Presses once and takes four pictures as the action goes on: Fire is caught after about
        // 0.12, 0.24, 0.36 and 0.48 seconds. The final wait gives the action time to end before
        // the next begins.
        void Follow(string action, float secondsApart)
        {
            game.Press(action);
            for (int moment = 1; moment <= 4; moment++)
                Save($"{action.ToLowerInvariant()}-{moment}", secondsApart);
            game.Wait(3f);
        }

        void Save(string name, float afterSeconds)
        {
            game.Wait(afterSeconds).Picture($"{stem}-{name}.png");
            Console.WriteLine($"{stem}-{name}.png");
        }
    }
}
