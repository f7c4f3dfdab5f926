namespace Corvanth;

/// <summary>Publishes the services that a scene shares, for as long as the scene is open.</summary>
[CreatedEarly(10)]
public sealed class GameController : MonoSingleton<GameController>
{
    /// <summary>Every item the game knows, published for the scene.</summary>
    public required ItemDatabase m_ItemDatabase;
    /// <summary>Every surface the game knows, published for the scene.</summary>
    public required SurfaceDatabase m_SurfaceDatabase;

    /// <summary>The scene's source of sounds that come from nowhere in particular.</summary>
    public static AudioUtils Audio { get => Shared.Audio!; set => Shared.Audio = value; }

    public static SurfaceDatabase SurfaceDatabase { get => Shared.Surfaces!; set => Shared.Surfaces = value; }

    public static ItemDatabase ItemDatabase { get => Shared.Items!; set => Shared.Items = value; }

    /// <summary>What saves the open world, if anything does.</summary>
    public static SaveManager? saveManager => Scene.Find<SaveManager>();

    /// <summary>How far the day has come, from 0 to 1.</summary>
    public static float NormalizedTime { get => Shared.NormalizedTime; set => Shared.NormalizedTime = value; }

    /// <summary>The player's hub. Code that can run in a scene with no player tests <c>LocalPlayer.Exists</c>.</summary>
    public static PlayerEventHandler LocalPlayer
    {
        get
        {
            var shared = Shared;
            return (shared.Player.Exists ? shared.Player : shared.Player = Scene.Find<PlayerEventHandler>())!;
        }
    }

    private static Services Shared => Engine.Get<Services>();

    public ItemDatabase getItemBase() => m_ItemDatabase;

    protected override void OnCreate()
    {
        Audio = GetInChildren<AudioUtils>()!;
        SurfaceDatabase = m_SurfaceDatabase;
        ItemDatabase = m_ItemDatabase;
    }

    // The services are the run's: what they hold of this scene would keep all of it alive after it has closed.
    protected override void OnRemove()
    {
        base.OnRemove();
        var shared = Shared;
        if (shared.Audio is { } audio && audio.Object.IsWithin(Object))
            shared.Audio = null;
        shared.Player = null;
    }

    private sealed class Services
    {
        public AudioUtils? Audio;
        public SurfaceDatabase? Surfaces;
        public ItemDatabase? Items;
        public PlayerEventHandler? Player;
        public float NormalizedTime;
    }
}
