namespace Corvanth;

/// <summary>Shows the player's stored name, or hides when there is none.</summary>
public sealed class Profile : Component
{
    public const string NickNameKey = "NickName";

    /// <summary>Shows the stored name.</summary>
    public required Label SoldierName;

    protected override void OnStart()
    {
        SoldierName.Text = Preferences.GetText(NickNameKey);
        Object.Active = Preferences.Has(NickNameKey);
    }
}
