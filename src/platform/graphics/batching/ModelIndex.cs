namespace Corvanth.Platform;

/// <summary>Everything there is to draw, sorted into cells of the map. Only what has moved is looked at again.</summary>
public sealed class ModelIndex : EngineSystem
{
    private readonly Dictionary<ModelCell.Address, ModelCell> _cells = [];
    private readonly List<Model> _stale = [];
    private readonly SpareMembers _spareMembers = new();

    internal SpareDrawables Spares { get; } = new();

    /// <summary>Adds what <paramref name="sight"/> takes in to <paramref name="seen"/>.</summary>
    /// <param name="unkept">Leaves out what the renderer keeps something drawn of (<see cref="Drawable.IsKept"/>).</param>
    public void Collect(in Sight sight, List<Drawable> seen, bool unkept = false)
    {
        CatchUp();
        foreach (var cell in _cells.Values)
        {
            if (!cell.IsEmpty)
                cell.Collect(sight, seen, unkept);
        }
    }

    /// <summary>Adds a drawable, or follows one that has been placed anew.</summary>
    internal void Put(Drawable drawable)
    {
        drawable.Placed();
        var address = ModelCell.Address.Of(drawable);
        if (drawable.Cell?.Place == address)
        {
            drawable.Cell.Enclose(drawable);
            return;
        }

        drawable.Cell?.Remove(drawable);
        if (!_cells.TryGetValue(address, out var cell))
            _cells[address] = cell = new ModelCell(address, _spareMembers);

        cell.Add(drawable);
    }

    internal static void Remove(Drawable drawable)
    {
        if (drawable.Cell is not { } cell)
            return;

        drawable.Left();
        cell.Remove(drawable);
    }

    internal void Invalidate(Model model)
    {
        if (model.IsStale)
            return;

        // A run with no window never collects, and would otherwise hold on to every model it has ever had.
        if (_stale.Count == _stale.Capacity)
            _stale.RemoveAll(static waiting => !waiting.Exists);

        model.IsStale = true;
        _stale.Add(model);
    }

    /// <summary>A closed scene's models are not drawn again; kept waiting here, they would keep that scene alive.</summary>
    protected internal override void SceneClosed() => _stale.RemoveAll(static waiting => !waiting.Exists);

    private void CatchUp()
    {
        foreach (var model in _stale)
        {
            model.IsStale = false;
            if (model.IsLive && model.Mesh is { Vertices.Length: > 0 } mesh)
            {
                model.Drawable.Place(model.Object, mesh, model.Object.WorldMatrix, model.DrawDistance);
                Put(model.Drawable);
            }
            else
            {
                Remove(model.Drawable);
            }
        }

        _stale.Clear();
    }
}
