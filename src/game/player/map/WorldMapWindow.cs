using Fenwray.MiniMap;

namespace Corvanth;

/// <summary>The inventory screen's map: the whole of the minimap's sheet as it was on opening, beside a list of places.</summary>
public sealed class WorldMapWindow : GUIBehaviour
{
    /// <summary>Holds the copy of the sheet, which fills it.</summary>
    public required Rect frame;
    /// <summary>Holds a row for each place listed.</summary>
    public required SceneObject legend;

    /// <summary>Has the children "Icon", "Text" and "Detail".</summary>
    public required Template legendRow;

    protected override void OnStart() => Require<Window>().OpenLis.AddChangeListener(Fill);

    private void Fill()
    {
        if (!Require<Window>().IsOpen || Scene.Find<qv_MiniMap>(true) is not { } map)
            return;

        foreach (var old in frame.Object.Children.Concat(legend.Children))
            old.Remove();

        map.UpdateItems();
        var sheet = map.ui.sheet.Object.Copy(frame.Object).Require<MapSheet>();
        sheet.Frame(frame.Width / sheet.LandSize, new Vector2(sheet.LandSize / 2f));
        sheet.PointAt(Player.Object.Position.XZ, Bearing.Of(Player.Object.Forward));
        sheet.picture.Colour = Colour.White;
        sheet.grid.Active = true;
        foreach (var icon in sheet.icons.GetAllInChildren<MapIcon>(true))
        {
            (icon.Object.Active, icon.badge.Object.LocalRotation) = (true, Quaternion.Identity);
            if (icon.caption.Text != "" && icon.group.Alpha > 0f)
                List(icon, sheet.grid.GetInChildren<MapText>()!.SquareAt(icon.Rect.Anchor));
            icon.caption.Enabled = false;
        }

        sheet.SpreadBadges();
    }

    private void List(MapIcon icon, string square)
    {
        var row = legendRow.CreateInactive(legend);
        var symbol = row.Find("Icon")!.Require<Image>();
        (symbol.Picture, symbol.Colour) = (icon.symbol.Picture, icon.symbol.Colour);
        row.Find("Text")!.Require<Label>().Text = icon.caption.Text;
        row.Find("Detail")!.Require<Label>().Text = square;
        row.Active = true;
    }
}
