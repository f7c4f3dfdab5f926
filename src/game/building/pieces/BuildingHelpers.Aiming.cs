namespace Corvanth.Building;

// Following the aim: to a socket, else onto what the centre ray meets, else into the air.
public sealed partial class BuildingHelpers
{
    private const float WidestSnapDegrees = 35f;

    /// <summary>Metres within which a piece of the same kind already stands where a socket would put the preview.</summary>
    private const float TakenReach = 0.1f;

    /// <summary>How many taken sockets are passed over before the aim gives up snapping.</summary>
    private const int MostTakenSockets = 4;

    /// <summary>Sockets passed over this frame because a piece of the same kind already stands there.</summary>
    private readonly List<Socket> _taken = new(MostTakenSockets);
    private static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    /// <summary>The preview's models, whose lowest point shows where its foot is.</summary>
    private readonly List<Model> _previewModels = [];

    /// <summary>Metres that the preview was raised last frame so that none of it lay under the ground.</summary>
    private float _lift;

    private Socket? m_LastValidSocket;
    private SceneObject? m_CurrentHitObject;

    public bool HasSocket => m_LastValidSocket is not null;

    private Quaternion PlayersTurn => Quaternion.Euler(m_CurrentTemplate!.m_RotationAxis * RotationOffset);

    private Quaternion FreeRotation => _player.Object.Rotation * m_CurrentTemplate!.Object.LocalRotation * PlayersTurn;

    /// <summary>Whether the ray passes through the socket's sphere, ahead of its origin.</summary>
    public static bool IntersectsSocket(Ray ray, Socket socket)
    {
        float along = Vector3.Dot(socket.Object.Position - ray.Origin, ray.Direction);
        return along > 0f && Vector3.Distance(ray.At(along), socket.Object.Position) <= socket.m_Radius;
    }

    public void LookForSnaps()
    {
        ForgetAim();
        if (CurrentPreviewPiece is not { } preview || Camera.Main is not { } camera)
            return;

        preview.Object.Active = _player.CanShowObjectPreview.Get();
        var aim = camera.ViewportToRay(ViewCentre);
        float lifted = _lift;
        _lift = 0f;
        if (!HandleSnapPreview(preview, aim) && !RaycastAndPlace(preview, aim))
            HandleFreePreview(preview, camera.Object, lifted);
    }

    private void ForgetAim() => (m_LastValidSocket, m_CurrentHitObject) = (null, null);

    private bool HandleSnapPreview(BuildingPiece preview, Ray aim)
    {
        if (FreeSocketNearestAim(preview, aim) is not { } socket || !socket.GetPieceOffsetByName(preview.Name, out var offset))
            return false;

        var rotation = socket.Object.Rotation * offset.RotationOffset;
        preview.Object.SetPose(
            socket.Object.ToWorldPoint(offset.m_PositionOffset), preview.CanRotate ? rotation * PlayersTurn : rotation);
        m_LastValidSocket = socket;
        return true;
    }

    /// <summary>The free socket nearest the aim: one already holding a piece of this kind never wins it.</summary>
    private Socket? FreeSocketNearestAim(BuildingPiece preview, Ray aim)
    {
        _taken.Clear();
        while (SocketNearestAim(preview, aim) is { } socket)
        {
            if (!IsTaken(socket, preview))
                return socket;
            if (_taken.Count == MostTakenSockets)
                return null;

            _taken.Add(socket);
        }

        return null;
    }

    private bool IsTaken(Socket socket, BuildingPiece preview)
    {
        if (!socket.GetPieceOffsetByName(preview.Name, out var offset))
            return false;

        var place = socket.Object.ToWorldPoint(offset.m_PositionOffset);
        foreach (var collider in Overlaps.Sphere(place, TakenReach, m_BuildingPieceMask))
        {
            if (collider.GetInParents<BuildingPiece>() is { } standing && standing != socket.Piece &&
                standing.m_NeededSpace == preview.m_NeededSpace &&
                Vector3.Distance(standing.Object.Position, place) < TakenReach)
                return true;
        }

        return false;
    }

    private Socket? SocketNearestAim(BuildingPiece preview, Ray aim)
    {
        var feet = _player.Object.Position;
        Socket? best = null;
        float bestAngle = WidestSnapDegrees;
        foreach (var collider in Overlaps.Sphere(feet, m_BuildRange, m_BuildingPieceMask))
        {
            if (collider.GetInParents<BuildingPiece>() is not { } piece)
                continue;

            foreach (var socket in piece.Sockets)
            {
                var place = socket.Object.Position;
                if (Vector3.DistanceSquared(place, feet) >= m_BuildRange * m_BuildRange || !socket.SupportsPiece(preview) ||
                    _taken.Contains(socket))
                    continue;

                float angle = Vector3.Angle(aim.Direction, place - aim.Origin);
                if (angle < bestAngle)
                    (best, bestAngle) = (socket, angle);
            }
        }

        return best;
    }

    private bool RaycastAndPlace(BuildingPiece preview, Ray aim)
    {
        if (!Physics.CastRay(aim, m_BuildRange, out var hit, m_FreePlacementMask))
            return false;

        m_CurrentHitObject = hit.Object;
        preview.Object.SetPose(hit.Point, FreeRotation);
        ShowFoot(preview, hit.Point.Y);
        return true;
    }

    private void HandleFreePreview(BuildingPiece preview, SceneObject eyes, float lifted)
    {
        float leeway = preview.m_OutOfGroundHeight;
        float feet = _player.Object.Position.Y;
        var reference = leeway == 0f ? _player.Object : eyes;
        var place = reference.Position + reference.Forward * m_BuildRange;
        var downwards = new Ray(preview.Object.Position + Vector3.Up * (0.25f - lifted), Vector3.Down);

        if (leeway != 0f)
            place.Y = Maths.Clamp(place.Y, preview.m_AllowUnderTerrainMovement ? feet - leeway : 0f, feet + leeway);
        else if (Physics.CastRay(downwards, 1f, out var ground, m_FreePlacementMask))
            place.Y = ground.Point.Y;

        preview.Object.SetPose(place, FreeRotation);
        if (leeway == 0f)
            ShowFoot(preview, place.Y);
    }

    // A piece that stands only on a socket has its origin where it meets that socket: the outer stairs' is level with
    // the deck that they climb to. With no socket it can't be placed, so rather than bury all but its top where the
    // player looks, its ghost is raised until its foot rests there.
    private void ShowFoot(BuildingPiece preview, float ground)
    {
        if (!preview.m_RequiresSockets)
            return;

        float foot = float.PositiveInfinity;
        foreach (var model in _previewModels)
        {
            if (model.Object.ActiveInTree)
                foot = MathF.Min(foot, model.Bounds.Min.Y);
        }

        if (foot < ground)
        {
            _lift = ground - foot;
            preview.Object.Position += Vector3.Up * _lift;
        }
    }
}
