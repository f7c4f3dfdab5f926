namespace Corvanth;

/// <summary>Offers a dead player to start the world afresh or leave it.</summary>
public sealed class DeathGUI : GUIBehaviour
{
    /// <summary>Starts the world afresh.</summary>
    public required PushButton ResetBut;
    /// <summary>Goes back to the main menu.</summary>
    public required PushButton BackBut;
    /// <summary>Opens at the player's death.</summary>
    public required Window Window;

    protected override void OnStart()
    {
        ResetBut.onClick.Add(Scenes.Reload);
        BackBut.onClick.Add(() => Scenes.LoadInBackground("Main Menu"));
        Player.Death.AddListener(Window.Open);
        Player.Respawn.AddListener(() => Window.Close(instant: true));
    }
}
