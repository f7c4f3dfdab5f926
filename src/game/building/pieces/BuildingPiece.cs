namespace Corvanth.Building;

/// <summary>Whether a piece is a ghost that follows the aim, or stands in the world.</summary>
public enum PieceState { Preview, Placed }

/// <summary>The kind of room that a piece needs or fills at a socket.</summary>
public enum BuildingSpace { None, Foundation, Pillar, Wall, Floor, Roof, OuterStairs, InnerStairs, Door, Window }

/// <summary>One element of a base, from a foundation to a box.</summary>
public sealed partial class BuildingPiece : PlayerBehaviour, IPlacedPiece
{
    private const float CollapseSeconds = 0.1f;

    /// <summary>The name of its item, by which sockets and saves know it.</summary>
    public string m_PieceName = "";

    /// <summary>A building tool can take it back.</summary>
    public bool canPick;

    /// <summary>The radial menu's tool mode opens on it.</summary>
    public bool canTool;

    /// <summary>Whether the player can turn it, as they place it and once it stands.</summary>
    public bool CanRotate;

    /// <summary>Degrees of one turning step.</summary>
    public Vector3 m_RotationAxis = Vector3.Forward;

    /// <summary>What placing it costs.</summary>
    public List<RequiredItem> m_RequiredItems = [];
    /// <summary>Its main model; the first below it when none is given.</summary>
    public Model? m_MainMesh;
    /// <summary>Models left as they are in the preview's look.</summary>
    public List<Model> m_IgnoredRenderers = [];
    /// <summary>Colliders left out of its own, as for its parts that others may overlap.</summary>
    public List<Collider> m_IgnoredColliders = [];

    /// <summary>It collapses when the piece that it rests on dies.</summary>
    public bool m_CheckStability = true;

    /// <summary>It stays below the piece that it was put on and goes when that does, like a plant in its planter.</summary>
    public bool staysWithSupport;

    /// <summary>Played as it is placed.</summary>
    public SoundPlayer m_BuildAudio = new();
    /// <summary>Made where it is placed.</summary>
    public Template? m_PlacementFX;
    /// <summary>The ghost's look while it follows the aim.</summary>
    public Material? m_PreviewMat;
    /// <summary>Whether it starts as a ghost or standing.</summary>
    public PieceState m_State = PieceState.Preview;

    [RunTime] public int id;

    /// <summary>The id of the piece whose group it was restored into.</summary>
    [RunTime] public int ParentID;

    public readonly Value<PieceState> PieceStateEvent = new(PieceState.Preview);

    private List<Socket> m_Sockets = [];
    private List<Collider> m_Colliders = [];
    private List<Model> m_Renderers = [];
    private bool m_Initialized;

    public string Name => m_PieceName;

    string IPlacedPiece.PieceName => m_PieceName;

    public PieceState State => m_State;

    public List<Socket> Sockets => m_Sockets;

    public List<Model> Renderers => m_Renderers;

    /// <summary>Its group. A piece that placement gave none belongs to the nearest holder at or above it.</summary>
    public BuildingHolder Building
    {
        get => field.Exists ? field : GetInParents<BuildingHolder>(true) ?? BuildingHolder.OfScene;
        set;
    } = null!;

    /// <summary>The piece that it rests on.</summary>
    public BuildingPiece? AttachedOn { get; set; }

    public void SetState(PieceState state)
    {
        Initialize();
        bool placed = state == PieceState.Placed;
        foreach (var renderer in m_Renderers)
        {
            if (placed)
                renderer.RestoreMaterial();
            else
                renderer.SwapMaterial(m_PreviewMat);
        }

        SwitchColliders(placed);
        foreach (var socket in m_Sockets)
            socket.Object.Active = placed;
        if (placed)
            Settle();

        PieceStateEvent.Set(state);
        m_State = state;
    }

    public bool HasCollider(Collider collider) => m_Colliders.Contains(collider);

    public bool MayBePickedUpBy(PlayerEventHandler player) => canPick && IsOpenTo(player);

    /// <summary>Removes it, after handing the pieces that hang below its holder to the next one up.</summary>
    public void TakeAway()
    {
        var nextUp = Object.Parent?.GetInParents<BuildingHolder>(true)?.Object ?? Object.Parent ?? BuildingHolder.OfScene.Object;
        foreach (var piece in GetAllInChildren<BuildingPiece>(true))
        {
            if (!piece.staysWithSupport && piece.Object.Parent?.GetInParents<BuildingPiece>(true) == this)
                piece.Object.SetParent(nextUp);
        }

        Object.Remove();
    }

    /// <summary>Brings it down a moment later, so that a tower falls layer by layer.</summary>
    public void On_SocketDeath()
    {
        if (Object.Exists && !Object.IsLeaving)
            After(CollapseSeconds, () => Entity.ChangeHealth.Try(new HealthEventData(float.NegativeInfinity)));
    }

    protected override void OnCreate() => Initialize();

    private void Initialize()
    {
        if (m_Initialized)
            return;

        m_Initialized = true;
        m_MainMesh ??= GetInChildren<Model>();
        m_Renderers = [.. GetAllInChildren<Model>(true).Except(m_IgnoredRenderers)];
        m_Colliders = [.. GetAllInChildren<Collider>(true).Where(collider => collider.Enabled).Except(m_IgnoredColliders)];
        m_Sockets = GetAllInChildren<Socket>(true);
        PieceStateEvent.SetAndDontUpdate(m_State);
        foreach (var (index, collider) in m_Colliders.Index())
        {
            foreach (var other in m_Colliders.Skip(index + 1))
                collider.Ignore(other);
        }
    }

    private void SwitchColliders(bool solid)
    {
        foreach (var collider in m_Colliders)
        {
            if (collider.Exists)
                collider.Enabled = solid;
            else
                Log.Error("A collider was found null in the collider list!");
        }
    }

    private void Settle()
    {
        if (m_CheckStability && AttachedOn.Exists)
            AttachedOn.Get<EntityEventHandler>()?.Death.AddListener(On_SocketDeath);

        // Above every id in the scene, the restored ones included.
        id = Scene.FindAll<BuildingPiece>(true).Select(piece => piece.id).Append(0).Max() + 1;
    }
}
