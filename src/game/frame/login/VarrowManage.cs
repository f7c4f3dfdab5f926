namespace Corvanth;

/// <summary>Carries a store profile from the login to the end of the run.</summary>
public sealed class VarrowManage : Component
{
    /// <summary>The store profile, whose name it puts on the menu's profile.</summary>
    public StoreProfile? Profile;

    protected override void OnStart()
    {
        if (Profile is not null && Scene.FindByName("Profile") is not null)
            Scene.FindByName("Soldier Name")?.Get<Label>()?.Text = Profile.name;
        Object.OutliveScene();
    }
}
