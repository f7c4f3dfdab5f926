namespace Corvanth;

/// <summary>Shows one of its pictures, drawn by lot.</summary>
public sealed class LodingBg : Component
{
    /// <summary>The pictures it draws from.</summary>
    public List<Picture> _list = [];

    protected override void OnStart()
    {
        if (_list.Count > 0)
            Require<Image>().Picture = Dice.Pick(_list);
    }
}
