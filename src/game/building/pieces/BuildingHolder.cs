namespace Corvanth.Building;

/// <summary>The root of a group of pieces: a foundation, a planter, or the scene's object "Building".</summary>
public sealed class BuildingHolder : Component
{
    private const string SceneHolderName = "Building";

    private readonly List<BuildingPiece> m_Pieces = [];

    /// <summary>The holder that everything the player builds hangs below. It is made if the scene has none.</summary>
    public static BuildingHolder OfScene =>
        (Scene.Roots.FirstOrDefault(root => root.Name == SceneHolderName) ?? SceneObject.Create(SceneHolderName))
        .GetOrAddComponent<BuildingHolder>();

    public void AddPiece(BuildingPiece piece)
    {
        ForgetRemoved();
        if (m_Pieces.Contains(piece))
            return;

        m_Pieces.Add(piece);
        piece.GetInChildren<EntityEventHandler>()?.Death.AddListener(() => OnPieceDeath(piece));
    }

    public bool HasCollider(Collider collider) => m_Pieces.Exists(piece => piece.HasCollider(collider));

    public void OnPieceDeath(BuildingPiece piece)
    {
        ForgetRemoved();
        m_Pieces.Remove(piece);
        foreach (var socket in m_Pieces.SelectMany(other => other.Sockets))
            socket.OnPieceDeath(piece);
    }

    // A piece that is picked up goes without dying.
    private void ForgetRemoved() => m_Pieces.RemoveAll(piece => !piece.Exists);
}
