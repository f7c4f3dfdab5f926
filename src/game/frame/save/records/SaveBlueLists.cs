namespace Corvanth;

/// <summary>The blueprints that the player has learned.</summary>
public sealed class SaveBlueLists
{
    /// <summary>Item names, in the order learned.</summary>
    public List<string> BList = [];
}
