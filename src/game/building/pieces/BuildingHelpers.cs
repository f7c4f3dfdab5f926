namespace Corvanth.Building;

/// <summary>The preview of the piece in hand: where it goes, whether it may, and putting the real one there.</summary>
public sealed partial class BuildingHelpers
{
    /// <summary>Metres that the player must keep from a no-build zone.</summary>
    private const float ProhibitedDistance = 5f;

    private static readonly Vector3 ParkingPlace = new(10000f);

    /// <summary>Where sockets are looked for.</summary>
    public LayerMask m_BuildingPieceMask;

    /// <summary>What a preview lies on, and what can be in its way.</summary>
    public LayerMask m_FreePlacementMask;

    /// <summary>The no-build zones.</summary>
    public LayerMask m_ProhibitMask;

    /// <summary>Metres.</summary>
    public int m_BuildRange;

    /// <summary>Whether the preview breathes.</summary>
    public bool m_UsePulseEffect = true;
    /// <summary>Whether it breathes while it sits at a socket too.</summary>
    public bool m_PulseWhenSnapped = true;

    /// <summary>Seconds of half a breath.</summary>
    public float m_PulseEffectDuration = 2f;

    /// <summary>The preview's opacity at the bottom of a breath.</summary>
    public float m_PulseMin = 0.4f;
    /// <summary>Its opacity at the top.</summary>
    public float m_PulseMax = 0.9f;

    private PlayerEventHandler _player = null!;
    private AlphaPulse m_Pulse = null!;
    private BuildingPiece? m_CurrentTemplate;

    public BuildingPiece? CurrentPreviewPiece { get; private set; }

    /// <summary>False until the preview has been tested where it is.</summary>
    public bool PlacementAllowed { get; private set; }

    public Colour PreviewColor { get; private set; }

    /// <summary>Turning steps that the player has added since the last placement.</summary>
    public float RotationOffset { get; set; }

    public void Initialize(PlayerEventHandler player)
    {
        _player = player;
        m_Pulse = new AlphaPulse(PreviewColor with { A = m_PulseMin }, m_PulseMin, m_PulseMax);
    }

    public bool PreviewExists() => CurrentPreviewPiece is not null;

    public void SpawnPreview(BuildingPiece template)
    {
        var preview = template.Object.Copy(ParkingPlace, Quaternion.Identity);
        preview.Tag = SceneObject.NoTag;
        m_CurrentTemplate = template;
        CurrentPreviewPiece = preview.Require<BuildingPiece>();
        CurrentPreviewPiece.SetState(PieceState.Preview);
        PreviewColor = template.m_PreviewMat?.colour ?? Colour.White;
        _previewModels.Clear();
        _lift = 0f;

        // A ghost only shows its shape: it doesn't burn, shine, sound or mark the map.
        foreach (var component in preview.GetAllInChildren<Component>(true))
        {
            if (component is Model model)
            {
                model.CastsShadow = false;
                _previewModels.Add(model);
            }
            else if (component is not BuildingPiece)
                component.Enabled = false;
        }
    }

    public void ClearPreview()
    {
        CurrentPreviewPiece?.Object.Remove();
        (CurrentPreviewPiece, m_CurrentTemplate, PlacementAllowed) = (null, null, false);
        ForgetAim();
    }

    /// <summary>Tests the preview where it is, and tints it by the result.</summary>
    public void ManagePreview()
    {
        if (CurrentPreviewPiece is not { } preview)
            return;

        PlacementAllowed = (preview.IsFreeObject || Fits(preview)) &&
            !Physics.AnyInSphere(_player.Object.Position, ProhibitedDistance, m_ProhibitMask, Triggers.Hit) &&
            (!preview.m_ShowPiece || preview.InPieceBox()) &&
            preview.IsOpenTo(_player);

        PreviewColor = (PlacementAllowed ? Colour.Green : Colour.Red) with { A = NextAlpha() };
        foreach (var renderer in preview.Renderers)
            renderer.Tint = PreviewColor;
    }

    private bool Fits(BuildingPiece preview)
    {
        if ((preview.m_RequiresSockets && !HasSocket) || preview.IsBlockedByTerrain())
            return false;

        foreach (var collider in Overlaps.Box(preview.Object, preview.m_Bounds, m_FreePlacementMask))
        {
            if (collider is TerrainCollider || preview.HasCollider(collider))
                continue;
            if (m_LastValidSocket is null || collider.Get<BuildingPiece>()?.Building != m_LastValidSocket.Piece.Building)
                return false;
        }

        return true;
    }

    private float NextAlpha()
    {
        if (!m_UsePulseEffect)
            return PreviewColor.A;
        if (HasSocket && !m_PulseWhenSnapped)
            return 1f;

        m_Pulse.StartPulse(m_PulseEffectDuration);
        return m_Pulse.UpdatePulse();
    }
}
