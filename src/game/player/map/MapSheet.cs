using Corvanth;

namespace Fenwray.MiniMap;

/// <summary>The whole land as one rectangle. Grid and icons are anchored on it, so they keep their places at any zoom.</summary>
public sealed class MapSheet : UiElement
{
    /// <summary>Metres across, in a scene with no land.</summary>
    private const float BareSize = 1000f;

    private const float CameraHeight = 200f;

    /// <summary>Units between two badges that are set side by side.</summary>
    private const float BadgeGap = 3f;

    /// <summary>The land's chart, or the live view from above.</summary>
    public required Image picture;
    /// <summary>The grid and the names of its squares.</summary>
    public required SceneObject grid;
    /// <summary>Holds an icon for each thing on the map.</summary>
    public required SceneObject icons;
    /// <summary>The arrow that stands for the player.</summary>
    public required Rect playerIcon;
    /// <summary>What each icon is made from.</summary>
    public required Template iconTemplate;

    private static readonly Comparison<MapIcon> WestToEast = (one, other) => one.Rect.Anchor.X.CompareTo(other.Rect.Anchor.X);

    /// <summary>The badges shown, from west to east.</summary>
    private readonly List<MapIcon> _badges = [];

    /// <summary>For each of <see cref="_badges"/>, the first of the group that it lies in.</summary>
    private readonly List<int> _groups = [];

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

    /// <summary>
    /// Sets the badges of places so near that they would lie over one another side by side, in a row centred where they stand
    /// together, so that each can be read and clicked. Every icon keeps its place on the sheet; only its badge moves.
    /// </summary>
    public void SpreadBadges()
    {
        _badges.Clear();
        foreach (var child in icons.Children)
        {
            if (child.Get<MapIcon>() is not { } icon)
                continue;
            icon.badge.Offset = Vector2.Zero;
            if (child.Active && icon.group.Alpha > 0f)
                _badges.Add(icon);
        }

        _badges.Sort(WestToEast);
        Group();
        for (int first = 0; first < _badges.Count; first++)
        {
            if (_groups[first] == first)
                SetInRow(first);
        }
    }

    public Anchor AnchorOf(Vector2 place) => new(place.X / LandSize, place.Y / LandSize);

    // Each badge joins the group of the first one that it would touch, and a group that it touches later is joined to it.
    private void Group()
    {
        _groups.Clear();
        for (int i = 0; i < _badges.Count; i++)
        {
            _groups.Add(i);
            for (int j = 0; j < i; j++)
            {
                if (Touch(_badges[i], _badges[j]))
                    Join(GroupOf(j), GroupOf(i));
            }
        }
    }

    private int GroupOf(int badge)
    {
        while (_groups[badge] != badge)
            badge = _groups[badge];
        return badge;
    }

    private void Join(int one, int other)
    {
        int first = Math.Min(one, other);
        _groups[one] = _groups[other] = first;
    }

    private bool Touch(MapIcon one, MapIcon other)
    {
        Vector2 apart = Vector2.Abs(PlaceOf(one) - PlaceOf(other));
        float reach = (SizeOf(one) + SizeOf(other)) / 2f + BadgeGap;
        return apart.X < reach && apart.Y < reach;
    }

    // From west to east in the order in which they stand, centred on where the group stands.
    private void SetInRow(int first)
    {
        float width = -BadgeGap;
        Vector2 middle = Vector2.Zero;
        int count = 0;
        for (int i = first; i < _badges.Count; i++)
        {
            if (GroupOf(i) != first)
                continue;
            width += SizeOf(_badges[i]) + BadgeGap;
            middle += PlaceOf(_badges[i]);
            count++;
        }

        if (count < 2)
            return;

        middle /= count;
        float left = middle.X - width / 2f;
        for (int i = first; i < _badges.Count; i++)
        {
            if (GroupOf(i) != first)
                continue;
            float size = SizeOf(_badges[i]);
            _badges[i].badge.Offset = new Vector2(left + size / 2f, middle.Y) - PlaceOf(_badges[i]);
            left += size + BadgeGap;
        }
    }

    private Vector2 PlaceOf(MapIcon icon) => OffsetOf(new Vector2(icon.Rect.Anchor.X, icon.Rect.Anchor.Y) * LandSize);

    private static float SizeOf(MapIcon icon) => icon.badge.Size.Width.Amount;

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
