namespace Corvanth;

/// <summary>The console: five typed commands for trying worlds out.</summary>
public sealed class ConsoleText : GUIBehaviour
{
    private const int MostLines = 8;

    /// <summary>Where a command is typed.</summary>
    public required TextField commands;
    /// <summary>The last eight lines printed.</summary>
    public required Label text;
    /// <summary>The console's window.</summary>
    public required Window m_Window;
    /// <summary>What "hud" shows and hides.</summary>
    public required SceneObject m_HUD;
    /// <summary>The compass, which "hud" shows and hides with the rest.</summary>
    public SceneObject? m_CompassBar;

    /// <summary>What the world's agents stand under.</summary>
    public SceneObject? ai;

    /// <summary>What "fps" shows and hides.</summary>
    public required SceneObject FPSObject;

    /// <summary>Played as the console opens, and as it closes.</summary>
    public SoundPlayer openSound = new();

    /// <inheritdoc cref="openSound"/>
    public SoundPlayer closeSound = new();

    private readonly Queue<string> _lines = new();

    private static InventoryController Windows => InventoryController.Instance;

    public void OnEndEdit(string typed)
    {
        if (typed.Length == 0)
            return;

        if (CommandNamed(typed) is not { } command)
        {
            Print($"command {typed} not exist");
            return;
        }

        command();
        Print(typed);
        AwaitCommand();
    }

    protected override void OnStart()
    {
        Windows.ConsoleState.AddChangeListener(OnChanged_ConsoleState);

        // Any change of state closes the window, so the console's own state must follow.
        Windows.State.AddChangeListener(Close);

        // "kill" among others: the death screen needs the pointer, and the field would swallow its keys.
        Player.Death.AddListener(Close);
    }

    private static void Close() => Windows.ConsoleState.Set(ET.ConsoleState.Closed);

    private static void Toggle(params ReadOnlySpan<SceneObject?> things)
    {
        foreach (SceneObject? thing in things)
            thing?.Active = !thing.Active;
    }

    private Action? CommandNamed(string word) => word switch
    {
        "kill" => () => Player.Health.Set(0f),
        "hud" => () => Toggle(m_HUD, m_CompassBar),
        "fps" => () => Toggle(FPSObject),
        "aiopen" => () => Toggle(ai),
        "admin" => () => Player.Admin.Set(!Player.Admin.Get()),
        _ => null,
    };

    private void Print(string line)
    {
        _lines.Enqueue(line + "\n");
        if (_lines.Count > MostLines)
            _lines.Dequeue();
        text.Text = string.Concat(_lines);
    }

    private void AwaitCommand()
    {
        commands.Text = "";
        commands.Interactable = true;
        commands.Focus();
    }

    private void OnChanged_ConsoleState()
    {
        if (Windows.IsConsoleClosed)
        {
            commands.Interactable = false;
            if (m_Window.IsOpen)
                closeSound.Play2D();
            m_Window.Close();
        }
        else
        {
            if (!m_Window.IsOpen)
                openSound.Play2D();
            m_Window.Open();
            AwaitCommand();
        }
    }
}
