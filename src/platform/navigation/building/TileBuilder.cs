namespace Corvanth.Platform;

/// <summary>
/// Turns geometry into a tile: solids into columns, columns into floor cells, cells into runs, runs into strips and strips
/// into faces. The result depends on nothing but the geometry. One builder serves one thread at a time.
/// </summary>
internal sealed class TileBuilder
{
    private readonly WalkRules _rules;
    private readonly SolidColumns _columns = new();
    private readonly SolidStamper _stamper;
    private readonly FloorCells _cells = new();
    private readonly List<CellRun> _runs = [];
    private readonly List<float> _heights = [];

    // Runs and contacts of the tiles built before, emptied, for the next: a builder is never short of work.
    private readonly Stack<CellRun> _spareRuns = [];
    private readonly Stack<RunContact> _spareContacts = [];
    private int[] _runOfCell = [];

    public TileBuilder(WalkRules rules)
    {
        _rules = rules;
        _stamper = new SolidStamper(_columns);
    }

    public NavTile Build(TileGeometry geometry)
    {
        var tile = new NavTile(geometry.Key);
        var ground = new TileGround(geometry, _rules);
        if (geometry.Solids.Count == 0 && ground.IsAllWalkable)
            tile.SetFaces([WholeTile(tile, ground.ToHeightGrid(geometry.GroundOrigin))]);
        else if (geometry.Solids.Count > 0 || ground.IsAnyWalkable)
            tile.SetFaces(CutFaces(tile, geometry, ground));
        return tile;
    }

    private static NavFace WholeTile(NavTile tile, HeightGrid heights)
    {
        var (min, max) = (tile.Key.Min, tile.Key.Max);
        return new NavFace(tile, new FaceRung(min.X, max.X, min.Y), new FaceRung(min.X, max.X, max.Y), heights);
    }

    private List<NavFace> CutFaces(NavTile tile, TileGeometry geometry, TileGround ground)
    {
        _columns.Clear(_rules.StepHeight);
        ground.Fill(_columns);
        _stamper.Stamp(geometry, _rules);
        _cells.Find(_columns, _rules);
        FindRuns();

        var faces = new List<NavFace>();
        foreach (var strip in FindStrips())
        {
            strip.Cut(tile);
            faces.AddRange(strip.Faces);
            foreach (var contact in strip.Runs[0].South)
            {
                var (from, to) = (FloorStrip.ToWorld(tile.Key, contact.From, 0), FloorStrip.ToWorld(tile.Key, contact.To, 0));
                NavFace.Join(contact.South.Strip!.Faces[^1], TileSide.North, strip.Faces[0], from.X, to.X);
            }
        }

        // The runs lead to the faces, and through their gates to the tiles round them: a builder that kept them would keep
        // the navigation of a closed scene alive. Emptied, they serve the next tile.
        foreach (var run in _runs)
        {
            foreach (var contact in run.South)
                _spareContacts.Push(contact.Begin(run, 0));
            _spareRuns.Push(run.Begin(0, 0, 0));
        }

        _runs.Clear();
        return faces;
    }

    private void FindRuns()
    {
        _runs.Clear();
        _heights.Clear();
        if (_runOfCell.Length < _cells.Count)
            _runOfCell = new int[2 * _cells.Count];

        for (var z = 0; z < TileKey.Cells; z++)
        {
            for (var x = 0; x < TileKey.Cells; x++)
            {
                for (var (cell, end) = _cells.In(x, z); cell < end; cell++)
                {
                    if (_cells.IsClear(cell) && (x == 0 || !_cells.IsClear(_cells.Beside(cell, TileSide.West))))
                        FollowRun(cell, x, z);
                }
            }
        }
    }

    private void FollowRun(int cell, int x, int z)
    {
        var run = _spareRuns.TryPop(out var spare) ? spare.Begin(z, x, _heights.Count) : new CellRun(z, x, _heights.Count);
        RunContact? contact = null;
        for (; x < TileKey.Cells && _cells.IsClear(cell); x++, cell = _cells.Beside(cell, TileSide.East))
        {
            _runOfCell[cell] = _runs.Count;
            _heights.Add(_cells.HeightOf(cell));

            var southCell = _cells.Beside(cell, TileSide.South);
            if (z == 0 || !_cells.IsClear(southCell))
                continue;

            var south = _runs[_runOfCell[southCell]];
            if (contact?.South != south || contact.To != x)
            {
                contact = _spareContacts.TryPop(out var spareContact) ? spareContact.Begin(south, x) : new RunContact(south, x);
                run.South.Add(contact);
                south.North.Add(contact);
            }

            contact.To = x + 1;
        }

        run.To = x;
        _runs.Add(run);
    }

    /// <summary>In the order of their first rows, so each comes after those that it meets to the south.</summary>
    private List<FloorStrip> FindStrips()
    {
        var strips = new List<FloorStrip>();
        foreach (var run in _runs)
        {
            run.North.Sort((first, second) => first.From - second.From);
            if (!run.CarriesOn)
                strips.Add(new FloorStrip(_heights));

            run.Strip = run.CarriesOn ? run.South[0].South.Strip! : strips[^1];
            run.Strip.Runs.Add(run);
        }

        return strips;
    }
}
