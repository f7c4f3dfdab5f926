namespace Corvanth.Platform;

// The local pose is the truth; the world pose is worked out when read and kept until something above moves.
// A write that is not a finite number is ignored, so one bad sum can't spread through a tree or into physics.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private bool _worldIsStale = true;
    private bool _watchesMoves;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition || !value.AllFinite)
                return;

            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (value == _localRotation || !float.IsFinite(value.LengthSquared()))
                return;

            _localRotation = value.Normalized;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale || !value.AllFinite)
                return;

            _localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The scales from the root down, multiplied; exact unless something is turned under an uneven scale.</summary>
    public Vector3 Scale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _worldMatrix;
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation) => (LocalPosition, LocalRotation) = (position, rotation);

    public void LookAt(Vector3 point) => Rotation = Quaternion.LookRotation(point - Position);

    /// <summary>Turns about the object's own axes, by Euler angles.</summary>
    public void Turn(Vector3 degrees) => LocalRotation *= Quaternion.Euler(degrees);

    /// <summary>Swings round an axis through a point of the world.</summary>
    public void TurnAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 world) =>
        Divide(_localRotation.Inverted * ((Parent?.ToLocalPoint(world) ?? world) - _localPosition), _localScale);

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    private static Vector3 Divide(Vector3 value, Vector3 scale) => new(
        scale.X == 0f ? 0f : value.X / scale.X,
        scale.Y == 0f ? 0f : value.Y / scale.Y,
        scale.Z == 0f ? 0f : value.Z / scale.Z);

    // Everything below a stale object is stale too, so the walk can stop there.
    private void MarkMoved()
    {
        if (_worldIsStale)
            return;

        _worldIsStale = true;
        foreach (SceneObject child in _children)
            child.MarkMoved();
        if (!_watchesMoves)
            return;

        foreach (Component component in _components)
        {
            if (component.Kind.HasMoved && component.IsLive)
                component.Call(Hook.Moved);
        }
    }

    private void Refresh()
    {
        if (_worldIsStale)
            Recompute();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;

        if (Parent is null)
        {
            (_worldMatrix, _worldRotation, _worldScale) = (local, _localRotation, _localScale);
        }
        else
        {
            _worldMatrix = local * Parent.WorldMatrix;
            _worldRotation = Parent._worldRotation * _localRotation;
            _worldScale = Parent._worldScale * _localScale;
        }

        _worldIsStale = false;
    }
}
