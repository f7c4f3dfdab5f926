namespace Corvanth;

/// <summary>Shows a vehicle's armour up to its level. It is for looks only, and never comes off.</summary>
public sealed class VehicleLevel : Component
{
    public List<Armour> Armours = [];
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
    public int lv;
    public List<SceneObject> ArmourList = [];
}
