namespace Corvanth;

/// <summary>Makes a world one for building in: it switches admin mode and teaches every blueprint.</summary>
public sealed class BuildWord : PlayerBehaviour
{
    protected override void OnStart()
    {
        Player.Admin.Set(!Player.Admin.Get());

        SaveBlueLists learned = Player.Blue.Get();
        learned.BList.AddRange(
            from item in GameController.ItemDatabase.Items where item.HasProperty("Research") select item.Name);
        Player.Blue.SetAndForceUpdate(learned);
    }
}
