namespace Corvanth.Platform;

/// <summary>The interface's turns in the frame: the pointer before the game's actions, then tweens, then layout.</summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Tween> _tweens = [];
    private AudioSource? _speaker;

    public UiSystem()
    {
        Pointers = new PointerRouter(this);
        Engine.Get<InputSystem>().Intercept += TakeInput;
    }

    /// <summary>Whether the free mouse pointer, or any finger, is on something that stops it.</summary>
    public static bool PointerIsOver => Engine.Get<UiSystem>().Pointers.IsOverInterface;

    /// <summary>The live canvases, back to front as of the last layout.</summary>
    internal List<Canvas> Canvases { get; } = [];

    internal List<Canvas> WorldCanvases { get; } = [];

    internal PointerRouter Pointers { get; }

    /// <summary>The frontmost object that stops the pointer at a point of the screen.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => Engine.Get<UiSystem>().Hit(screenPoint);

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Plays on a source of its own, so that a click isn't cut short when it closes its window or its scene.</summary>
    public void Play(Sound sound)
    {
        if (!_speaker.Exists)
        {
            _speaker = SceneObject.Create("Interface Sounds").Add<AudioSource>();
            _speaker.Object.OutliveScene();
        }

        _speaker.PlayOneShot(sound);
    }

    internal SceneObject? Hit(Vector2 screenPoint)
    {
        Layout();
        for (int i = Canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest.In(Canvases[i], screenPoint) is { } hit)
                return hit;
        }

        return null;
    }

    protected internal override void Animate()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
            _tweens[i].Advance(Clock.RealDelta);
        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    protected internal override void Layout()
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].Rect.Settle();

            // An insertion sort: it keeps equals in the order they came, and has nothing to do in most frames.
            for (int at = i; at > 0 && Canvases[at - 1].order > Canvases[at].order; at--)
                (Canvases[at - 1], Canvases[at]) = (Canvases[at], Canvases[at - 1]);
        }
    }

    private void TakeInput()
    {
        if (Selection.Current is { ActiveInTree: false })
            Selection.Clear();

        Pointers.Route();
        Selection.Current?.Get<TextField>()?.ReadKeys();
    }
}
