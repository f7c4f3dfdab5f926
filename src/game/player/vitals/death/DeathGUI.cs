namespace Corvanth;

/// <summary>Offers a dead player to start the world afresh or leave it.</summary>
public sealed class DeathGUI : GUIBehaviour
{
    public required PushButton ResetBut;
    public required PushButton BackBut;
    public required Window Window;

    protected override void OnStart()
    {
        ResetBut.onClick.Add(Scenes.Reload);
        BackBut.onClick.Add(() => Scenes.LoadInBackground("Main Menu"));
        Player.Death.AddListener(Window.Open);
        Player.Respawn.AddListener(() => Window.Close(instant: true));
    }
}
