namespace Corvanth;

/// <summary>Greys its button while no world is saved, since it would have nothing to delete.</summary>
public sealed class DeleteSavesButton : Component
{
    private Control _button = null!;
    private SaveManager? _saves;

    protected override void OnCreate() => _button = Require<Control>();

    protected override void OnStart()
    {
        _saves = GameController.saveManager;
        _saves?.SavesDeleted += Show;
        Show();
    }

    protected override void OnRemove() => _saves?.SavesDeleted -= Show;

    private void Show() => _button.Interactable = _saves is { HasSaves: true };
}
