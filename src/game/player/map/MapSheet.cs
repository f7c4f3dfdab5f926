using Corvanth;

namespace Fenwray.MiniMap;

/// <summary>The whole land as one rectangle. Grid and icons are anchored on it, so they keep their places at any zoom.</summary>
public sealed class MapSheet : UiElement
{
    /// <summary>Metres across, in a scene with no land.</summary>
    private const float BareSize = 1000f;

    private const float CameraHeight = 200f;

    public required Image picture;
    public required SceneObject grid;
    public required SceneObject icons;
    public required Rect playerIcon;
    public required Template iconTemplate;

    public float LandSize => field > 0f ? field : field = Land.Current?.size ?? BareSize;

    /// <param name="live">Shows the world itself from above, a few times a second, in place of its chart.</param>
    public void Show(bool live, float gridOpacity)
    {
        picture.Picture = live ? LiveView() : Land.Current is { } land ? LandChart.Of(land) : null;
        grid.Require<UiGroup>().Alpha = gridOpacity;
        grid.GetInChildren<MapText>(true)?.createMap();
    }

    /// <summary>Scales the sheet, and slides it until a place lies in the middle of its parent.</summary>
    public void Frame(float unitsPerMetre, Vector2 centre)
    {
        Rect.Size = new Vector2(MathF.Round(LandSize * unitsPerMetre));
        Rect.Offset = -OffsetOf(centre);
    }

    public void PointAt(Vector2 place, float heading)
    {
        playerIcon.Offset = OffsetOf(place);
        playerIcon.Object.LocalRotation = Bearing.ScreenTurn(heading);
    }

    public Anchor AnchorOf(Vector2 place) => new(place.X / LandSize, place.Y / LandSize);

    private Vector2 OffsetOf(Vector2 place) => (place / LandSize - new Vector2(0.5f)) * Rect.Size.Width.Amount;

    private Picture LiveView()
    {
        var target = new RenderTarget { width = 1024, height = 1024, interval = 0.5f };
        var above = SceneObject.Create("Map Camera");
        above.SetPose(new Vector2(LandSize / 2f).AtHeight(CameraHeight), Quaternion.Euler(90f, 0f, 0f));
        above.Add(new Camera { orthographic = true, orthographicSize = LandSize / 2f, studioLight = true, target = target });
        return new Picture { target = target };
    }
}
