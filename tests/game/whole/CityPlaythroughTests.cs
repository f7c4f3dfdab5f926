namespace Corvanth.Tests;

/// <summary>Zombie mode: the trader, with the money the city gives, before the wave or once it is on, then the wave.</summary>
public sealed class CityPlaythroughTests : IDisposable
{
    /// <summary>Where the wave is met: the south side of the square, with open street before it.</summary>
    private static readonly Vector3 Stand = new(190f, 20.7f, 276f);

    /// <summary>A zombie nearer than this is run from, early enough that it seldom lands a blow first.</summary>
    private const float TooClose = 5f;

    /// <summary>A zombie nearer than this is shot; one farther is left to come.</summary>
    private const float Range = 15f;

    /// <summary>Turns off the straight way from a zombie, in degrees, tried in order when running from it.</summary>
    private static readonly float[] Swerves = [-40f, -80f, 0f, 40f, -120f, 80f, 120f];

    /// <summary>Open ground ahead that a run needs, in metres.</summary>
    private const float RoomToRun = 8f;

    private readonly Playtest _game = Playtest.Start("City");

    /// <summary>Bags that didn't open when used, and aren't tried again.</summary>
    private readonly HashSet<LootObject> _unopened = [];

    [Theory]
    [InlineData(1f)]
    [InlineData(68f)] // looked round first, and shops only once the wave has begun
    public void A_pistol_bought_with_the_starting_money_outlasts_the_wave(float secondsBeforeShopping)
    {
        _game.Wait(secondsBeforeShopping);
        BuyAPistol();
        OutlastTheWave();
    }

    public void Dispose() => _game.Dispose();

    private ZombieManage Mode => _game.Find<ZombieManage>();

    private void BuyAPistol()
    {
        var trader = _game.Find("Town/Trader");
        _game.StepUpTo(trader, 2.4f, 1.4f).Press("Interact").Wait(0.3f);
        _game.Click("Shop/Recipe Slot (Pistol)/Buy");
        _game.Click("Shop/Recipe Slot (Pistol Round)").Wait(0.2f).Click("Goods/Buy").Click("Goods/Buy");
        _game.CloseWindow();

        Assert.Equal((0, 72), (Mode.MoneyHave.Get(), _game.Carried("Pistol Round")));
        _game.Draw("Pistol").Press("Reload").Wait(3f);
        Assert.Equal(12, _game.Weapon.GetAmmunitionCurrent());
    }

    private void OutlastTheWave()
    {
        var wave = _game.Find<AISpawn>();
        _game.Teleport(Stand, yaw: 180f).WaitUntil(() => Mode.Spawn, 70f);

        float deadline = Clock.Time + 600f;
        while (wave.SpawnOut < 60 || wave.m_SpawnSurplus > 0)
        {
            Assert.True(Clock.Time < deadline, $"{wave.m_SpawnSurplus} of the wave are left after ten minutes.");
            Assert.True(_game.Player.Health.Get() > 0f, $"The player fell with {wave.m_SpawnSurplus} of the wave left.");

            if (Nearest(TooClose) is { } close)
                RunFrom(close);
            else if (_game.Player.Health.Get() < 50f && _game.Carried("Bandage") > 0)
                BindTheWounds();
            else if (_game.Weapon.GetAmmunitionCurrent() == 0)
                Rearm();
            else if (Nearest(Range) is { } zombie)
                _game.LookAt(zombie.Position + Vector3.Up * 0.05f, settleSeconds: 0f).Press("Fire").Wait(0.1f);
            else
                _game.Wait(0.5f);
        }

        Assert.Equal("0", _game.Wait(0.1f).TextOf("Wave/Plate/Count"));
    }

    /// <summary>Runs for a second away from the zombie, bearing round to the left, or wherever there is room to run.</summary>
    private void RunFrom(SceneObject zombie)
    {
        Vector3 away = (_game.Player.Object.Position - zombie.Position).Flat.Normalized;
        Vector3 way = Array.ConvertAll(Swerves, swerve => Vector3.Transform(away, Quaternion.Euler(0f, swerve, 0f)))
            .FirstOrDefault(HasRoom, away);
        _game.Face(Bearing.Of(way), settleSeconds: 0f).Hold(Key.LeftShift, Key.W).Wait(1f).Release(Key.LeftShift, Key.W);
    }

    /// <summary>Heights above the feet at which the way ahead must be clear: a drum or a barrier stops a run below the waist.</summary>
    private static readonly float[] Clearances = [0.4f, 1f];

    private bool HasRoom(Vector3 way) => Array.TrueForAll(Clearances, height => !Physics.CastRay(
        new Ray(_game.Player.Object.Position + Vector3.Up * height, way), RoomToRun, out _, LayerMask.Of("Default")));

    private void BindTheWounds()
    {
        _game.Draw("Bandage").Press("Fire").Wait(2.5f);
        _game.Draw("Pistol");
    }

    /// <summary>Reloads, or takes rounds from the nearest bag of the dead when the pockets are empty, or else keeps away.</summary>
    private void Rearm()
    {
        if (_game.Carried("Pistol Round") == 0)
        {
            // A zombie's pockets fall as a bag where it dies.
            var bags = Scene.FindAll<LootObject>().FindAll(loot => loot.Object.Name == "Dropped Bag" && loot.Enabled &&
                !_unopened.Contains(loot) &&
                IsClear(loot.Object) && loot.ItemHolders.Exists(holder => holder.CurrentItem?.Name == "Pistol Round"));
            if (bags.Count == 0)
            {
                RunFrom(Nearest(float.MaxValue)!);
                return;
            }

            if (!Loot(bags.MinBy(bag => Vector3.Distance(bag.Object.Position, _game.Player.Object.Position))!))
                return;
        }

        // The magazine is filled on the move when a zombie is on its way.
        _game.Press("Reload");
        if (Nearest(3f * TooClose) is { } coming)
            RunFrom(coming);
        _game.Wait(1.5f);
    }

    /// <summary>
    /// Empties a bag of rounds and bandages. One that doesn't open, or that lies where the crosshair can't find it, is left
    /// for the next nearest.
    /// </summary>
    private bool Loot(LootObject bag)
    {
        if (!TryToUse(bag.Object) || InventoryController.Instance.IsClosed)
        {
            _unopened.Add(bag);
            return false;
        }

        foreach (string item in (string[])["Pistol Round", "Bandage"])
        {
            while (_game.Container("Loot").Slots.Any(cell => cell.CurrentItem?.Name == item))
                _game.RightClick(_game.CellOf(item, "Loot"));
        }

        _game.CloseWindow();
        return true;
    }

    private bool TryToUse(SceneObject thing)
    {
        try
        {
            _game.Use(thing, 0.2f);
            return true;
        }
        catch (PlaytestException)
        {
            return false;
        }
    }

    private bool IsClear(SceneObject place) =>
        !Mode.m_AIGroup!.AliveAgents.Any(zombie => Vector3.Distance(zombie.Object.Position, place.Position) < 2f * TooClose);

    /// <summary>The head of the nearest zombie of the wave that still stands, within so many metres.</summary>
    private SceneObject? Nearest(float within)
    {
        SceneObject? nearest = null;
        float best = within;
        foreach (var zombie in Mode.m_AIGroup!.AliveAgents)
        {
            float metres = Vector3.Distance(zombie.Object.Position, _game.Player.Object.Position);
            if (zombie.Health.Get() > 0f && metres < best && zombie.Object.Find("Hips/Spine/Chest/Head") is { } head)
                (nearest, best) = (head, metres);
        }

        return nearest;
    }
}
