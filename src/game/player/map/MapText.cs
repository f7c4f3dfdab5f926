namespace Corvanth;

/// <summary>Names the squares of the map's grid.</summary>
public sealed class MapText : PlayerBehaviour
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The first column's position, and the one beyond the last.</summary>
    public Vector2 horizontal = new(-5f, 5f);

    /// <summary>The same for the rows, from the top down.</summary>
    public Vector2 vertical = new(5f, -5f);

    /// <summary>A square's name, copied for each square and itself kept hidden.</summary>
    public required Label tmp;

    private int Columns => Maths.CeilToInt(horizontal.Y - horizontal.X);

    private int Rows => Maths.CeilToInt(vertical.X - vertical.Y);

    public void createMap()
    {
        if (Columns > Letters.Length)
        {
            Log.Error($"[MapText] - The grid can have at most {Letters.Length} columns.");
            return;
        }

        foreach (var old in Object.Children.Where(child => child != tmp.Object))
            old.Remove();
        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < Rows; row++)
                CreateLabel(column, row);
        }

        tmp.Object.Active = false;
    }

    /// <summary>The name of the square in which a point of the map's sheet lies.</summary>
    public string SquareAt(Anchor point) => NameOf(
        Maths.Clamp((int)(point.X * Columns), 0, Columns - 1), Maths.Clamp((int)((1f - point.Y) * Rows), 0, Rows - 1));

    /// <summary>Adds every object tagged "Spawn Point" to the places at which the player may wake.</summary>
    public void spawnPoints()
    {
        foreach (var point in Scene.FindAllByTag("Spawn Point"))
        {
            Player.Require<PlayerDeathHandler>().v3Points.Add(point.Position);
            Log.Debug($"{point.Position}");
        }
    }

    private static string NameOf(int column, int row) => $"{Letters[column]}{row + 1}";

    private void CreateLabel(int column, int row)
    {
        var label = tmp.Object.Copy(Object).Require<Label>();
        label.Text = label.Object.Name = NameOf(column, row);
        label.Object.LocalPosition = new Vector3(horizontal.X + column, 0f, vertical.X - row);
        label.Rect.Anchor = new Anchor((float)column / Columns, 1f - (float)row / Rows);
        label.Object.Active = true;
    }
}
