namespace HushPatrol.Engine.Scenes;

/// <summary>An object's place in the tree and in space. Left-handed: Y up, +X right, +Z forward.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private bool _isStale = true;
    private bool _isPinned;
    private StepMotion? _stepMotion;

    /// <summary>
    /// Raised by the first change, here or above, since the world pose was last read. A listener only takes note.
    /// </summary>
    internal event Action? Disturbed;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    [Authored("position")]
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            PlaceAt(value);
            OnMoved();
        }
    }

    [Authored("rotation")]
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkStale();
        }
    }

    [Authored("scale")]
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down to here; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 WorldScale => _isPinned ? Vector3.One : Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward => Vector3.UnitZ.Rotated(Rotation);
    public Vector3 Right => Vector3.UnitX.Rotated(Rotation);
    public Vector3 Up => Vector3.UnitY.Rotated(Rotation);
    public ref readonly Matrix4x4 WorldMatrix => ref Fresh()._worldMatrix;

    /// <summary>Set on what moves on physics steps, so that <see cref="DrawMatrix"/> glides between them.</summary>
    public bool Interpolates
    {
        get => _stepMotion is not null;
        set
        {
            if (value != Interpolates)
            {
                _stepMotion = value ? Application.Current.World.TrackSteps(this) : null;
            }
        }
    }

    /// <summary>
    /// The world matrix as it is to be drawn on this frame. For drawing and for what follows on screen, never for rules.
    /// </summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            if (!IsCarriedBySteps)
            {
                return WorldMatrix;
            }

            var (position, rotation) = _stepMotion?.Blend() ?? (_localPosition, _localRotation);
            var local = Compose(position, rotation);
            return Parent is null ? local : local * Parent.DrawMatrix;
        }
    }

    public Vector3 DrawPosition => DrawMatrix.Translation;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            Parent?._children.Remove(this);
            Parent?._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    /// <summary>Holds this at the world's origin, unturned and unscaled, whatever its own pose and its parent's.</summary>
    internal bool IsPinned
    {
        get => _isPinned;
        set
        {
            if (value != _isPinned)
            {
                _isPinned = value;
                MarkStale();
            }
        }
    }

    private bool IsCarriedBySteps => _stepMotion is not null || (Parent?.IsCarriedBySteps ?? false);

    /// <summary>
    /// Makes this the parent's last child, or a root of the scene. Unless asked otherwise it keeps its local pose.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
        {
            return;
        }

        var (oldParent, position, rotation, scale) = (Parent, Position, Rotation, WorldScale);
        oldParent?._children.Remove(this);
        parent?._children.Add(this);
        Parent = parent;
        MarkStale();
        OnParentChanged();
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, rotation);
            var parentScale = parent?.WorldScale ?? Vector3.One;
            LocalScale = parentScale.X * parentScale.Y * parentScale.Z == 0 ? scale : scale / parentScale;
        }

        SceneObject.OnParentChanged(oldParent);
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Under a scale of 0 every point is the local origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns about one of its own axes, in degrees.</summary>
    public void Turn(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Rotations.About(localAxis.Normalized(), degrees));

    public void SetScale(float uniform) => LocalScale = new Vector3(uniform);

    /// <summary>The first descendant of that name, in tree order.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindDescendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A destroyed transform still knows where it was, but its parent forgets it.</summary>
    internal void LeaveParent() => Parent?._children.Remove(this);

    internal bool IsTrackedBy(StepMotion motion) => _stepMotion == motion;

    private protected virtual void OnMoved()
    {
    }

    private protected virtual void OnParentChanged()
    {
    }

    private protected void PlaceAt(Vector3 localPosition)
    {
        _localPosition = localPosition;
        MarkStale();
    }

    private void MarkStale()
    {
        // A stale transform's descendants are all stale already.
        if (!_isStale)
        {
            _isStale = true;
            Disturbed?.Invoke();
            foreach (var child in _children)
            {
                child.MarkStale();
            }
        }
    }

    private Transform Fresh()
    {
        if (_isStale)
        {
            var local = Compose(_localPosition, _localRotation);
            _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
            _worldRotation = Parent is null ? _localRotation : Parent.Rotation * _localRotation;
            if (_isPinned)
            {
                (_worldMatrix, _worldRotation) = (Matrix4x4.Identity, Quaternion.Identity);
            }

            _isStale = false;
        }

        return this;
    }

    private Matrix4x4 Compose(Vector3 position, Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        matrix.X *= _localScale.X;
        matrix.Y *= _localScale.Y;
        matrix.Z *= _localScale.Z;
        matrix.Translation = position;
        return matrix;
    }
}
