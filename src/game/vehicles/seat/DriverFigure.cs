namespace Corvanth;

/// <summary>
/// Dresses the figure in a vehicle's seat as the player's own figure is: the same skin, hair and clothes. Its parts are named
/// as that figure's bones are.
/// </summary>
public sealed class DriverFigure : PlayerBehaviour
{
    /// <summary>The children of a bone that are carried over whole: what is worn on it, and the hair.</summary>
    private static readonly string[] Carried = ["Worn", "Hair"];

    /// <summary>What was carried over at the last getting in, and goes at the next.</summary>
    private readonly List<SceneObject> _copies = [];

    protected override void OnEnable()
    {
        if (Player.GetInChildren<PlayerBody>(includeInactive: true)?.Object is not { } body)
            return;

        // Removed ones stay in the tree until the frame ends.
        HashSet<SceneObject> old = [.. _copies];
        _copies.ForEach(copy => copy.Remove());
        _copies.Clear();
        foreach (SceneObject part in Object.Tree().Skip(1).Where(part => !old.Contains(part)).ToList())
        {
            if (body.Find(PathOf(part)) is { } bone)
                Dress(part, bone);
        }
    }

    private void Dress(SceneObject part, SceneObject bone)
    {
        if (part.Get<Model>() is { } model && bone.Get<Model>() is { Mesh: { } mesh } own)
            (model.Mesh, model.Tint) = (mesh, own.Tint);

        foreach (string name in Carried)
        {
            if (bone.Find(name) is not { } worn)
                continue;

            SceneObject copy = worn.Copy(part);
            foreach (SceneObject piece in copy.Tree())
                piece.Layer = Object.Layer;
            _copies.AddRange(copy.Tree());
        }
    }

    private string PathOf(SceneObject part) =>
        part.Parent is { } parent && parent != Object ? $"{PathOf(parent)}/{part.Name}" : part.Name;
}
