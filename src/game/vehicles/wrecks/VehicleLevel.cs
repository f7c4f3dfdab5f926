namespace Corvanth;

/// <summary>Shows a vehicle's armour up to its level. It is for looks only, and never comes off.</summary>
public sealed class VehicleLevel : Component
{
    /// <summary>The armour of each level.</summary>
    public List<Armour> Armours = [];
    /// <summary>The vehicle's armour level; every level's pieces up to it show.</summary>
    public int Level;

    public void setLv(int lv)
    {
        Level = lv;
        foreach (SceneObject piece in Armours.Where(armour => armour.lv <= Level).SelectMany(armour => armour.ArmourList))
            piece.Active = true;
    }

    public void UpLevel() => setLv(Level + 1);
}

/// <summary>The pieces that show from one level on.</summary>
public sealed class Armour
{
    /// <summary>The level from which they show.</summary>
    public int lv;
    /// <summary>The pieces.</summary>
    public List<SceneObject> ArmourList = [];
}
