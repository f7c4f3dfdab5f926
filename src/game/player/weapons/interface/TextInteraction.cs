namespace Quillmoor.Tallowrun.Interface;

/// <summary>Names what the player could use, and has its animator fade the name in and out.</summary>
public sealed class TextInteraction : Element
{
    /// <summary>Shows the name of what the player aims at.</summary>
    public required Label textToModify;

    /// <summary>The animator's flag.</summary>
    public string stateName = "Visible";

    private Animator animator => field ??= Require<Animator>();

    protected override void Tick()
    {
        if (Player.ViewLocked.Get())
            return;

        var interactable = Player.RaycastData.Get()?.InteractableObject;
        animator.SetBool(stateName, interactable.Exists);
        if (interactable.Exists)
            textToModify.Text = interactable.Title;
    }
}
