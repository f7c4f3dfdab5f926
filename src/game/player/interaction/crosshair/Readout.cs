namespace Corvanth;

/// <summary>What a bar shows.</summary>
public readonly record struct Gauge(string Text, float Fill)
{
    /// <summary>"38/100".</summary>
    public static Gauge Of(float amount, float most) => new(FormattableString.Invariant($"{amount:f0}/{most}"), amount / most);

    /// <summary>"38%".</summary>
    public static Gauge Percent(float fraction) => new(FormattableString.Invariant($"{fraction * 100f:f0}%"), fraction);
}

/// <summary>What the panel of a power or water socket shows.</summary>
public readonly record struct SocketReadout(string Title, string Power, string LinkedDevice);

/// <summary>Everything to be shown about the thing under the crosshair. What is left unset stays hidden.</summary>
public sealed class Readout
{
    private readonly List<IReadable> _readables = [];

    public RaycastData? Target { get; private set; }

    /// <summary>What the interact key would use.</summary>
    public InteractableObject? Interactable { get; private set; }

    /// <summary>A text key. It starts as the interactable's title.</summary>
    public string? Prompt { get; set; }

    /// <summary>Rewords the prompt, if there is one, to "Authorize".</summary>
    public bool NeedsAuthorising { get; set; }

    /// <summary>A stack on the ground, whose card takes the prompt's place.</summary>
    public SavableItem? Pickup { get; set; }

    public Gauge? Health { get; set; }

    /// <summary>What mending it would cost. Shown only while a building tool is held.</summary>
    public List<RequiredItem> Repair { get; } = [];

    public Gauge? Fluid { get; set; }

    /// <summary>"Water" or "Gas".</summary>
    public string FluidKind { get; set; } = "";

    public Gauge? Growth { get; set; }

    public SocketReadout? Socket { get; set; }

    /// <summary>Charge, as a line of the socket's panel.</summary>
    public string Battery { get; set; } = "";

    public bool IsTap { get; set; }

    /// <summary>A stack's name in the player's language, with its count from two up.</summary>
    public static string NameAndCount(SavableItem item) =>
        LocalizationManager.Translate(item.Name).Trim() + (item.CurrentInStack >= 2 ? $" x {item.CurrentInStack}" : "");

    /// <summary>Starts afresh with what the ray has met.</summary>
    public void Read(RaycastData? target)
    {
        Clear();
        if (target is null || !target.GameObject.Exists)
            return;

        Target = target;
        Interactable = target.InteractableObject ?? (target.Find<LootObject>() is { Enabled: true } loot ? loot : null);
        if (Interactable is not (null or ItemPickup))
            Prompt = Interactable.Title == "" ? "OPEN" : Interactable.Title;

        CollectReadables(target.GameObject);
        foreach (var readable in _readables)
            readable.Describe(this);
    }

    private void CollectReadables(SceneObject from)
    {
        if (from.Parent is { } parent)
            CollectReadables(parent);

        foreach (var component in from.Components)
        {
            // An interactable that the key would not reach has nothing to offer.
            if (component is IReadable readable && component is not InteractableObject { Enabled: false })
                _readables.Add(readable);
        }
    }

    private void Clear()
    {
        (Target, Interactable, Prompt, Pickup) = (null, null, null, null);
        (Health, Fluid, Growth, Socket) = (null, null, null, null);
        FluidKind = Battery = "";
        NeedsAuthorising = IsTap = false;
        Repair.Clear();
        _readables.Clear();
    }
}
