namespace Corvanth;

/// <summary>One of the people that the player can be.</summary>
public sealed class Role
{
    /// <summary>The person's number, the same as their place in the list.</summary>
    public int index;
    /// <summary>The person's name, such as Ranger or Medic.</summary>
    public string CharactersName = "";
    /// <summary>The person's portrait.</summary>
    public Picture? image;

    /// <summary>The parts of the figure that are this person's own.</summary>
    public List<SceneObject> RolesObjects = [];

    public void SetActive(bool shown) => RolesObjects.ForEach(part => part.Active = shown);
}

/// <summary>Shows the role that was chosen in the menu.</summary>
public sealed class PlayerRole : Component
{
    public const string PreferenceKey = "PlayerIndex";

    private const int AsAuthored = -1;

    /// <summary>The people, numbered by their place as the menu stores the choice.</summary>
    public required List<Role> Roles;

    public int index { get; private set; }

    protected override void OnStart()
    {
        var role = getRole();
        if (index == AsAuthored)
            return;

        Hide();
        role.SetActive(true);
    }

    /// <summary>The stored choice, or the first role if that is none of them.</summary>
    public Role getRole()
    {
        index = Preferences.GetInt(PreferenceKey, 0);
        return Roles.ElementAtOrDefault(index) ?? Roles[0];
    }

    public void Hide() => Roles.ForEach(role => role.SetActive(false));
}
