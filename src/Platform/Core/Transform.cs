using System.Numerics;
using Golf.Platform.Maths;

namespace Golf.Platform.Core;

/// <summary>Which frame a rotation or translation is given in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,
    /// <summary>The world's axes.</summary>
    World,
}

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, and its place in the hierarchy.
/// World values are derived from the parent chain and cached until something above or here changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    // Dirty until the world values are worked out again; a dirty transform's whole hierarchy below is dirty as well,
    // since working a transform out works out every one above it first.
    private bool _dirty = true;
    // The inverse is worked out only when asked for: most transforms that move never turn a point into their own space.
    private bool _inverseDirty = true;
    private Action<Transform>? _moved;
    // The handlers of Moved here and everywhere below (children destroyed included, until they let go).
    private int _listening;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null at the top of the hierarchy.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Raised after the world pose of this transform changed, by a change here or above.</summary>
    public event Action<Transform>? Moved
    {
        add
        {
            if (value is null) return;
            _moved += value;
            CountListening(this, 1);
        }
        remove
        {
            Action<Transform>? before = _moved;
            _moved -= value;
            if (!ReferenceEquals(before, _moved)) CountListening(this, -1);
        }
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Direct children in order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The child at index, in order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root => Parent?.Root ?? this;

    // Setting a value a transform already has changes nothing and tells no one: the tracked parts are placed every
    // step, mostly where they already are, and each change goes through the whole hierarchy below them.

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            Invalidate();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            Quaternion rotation = Quaternion.Normalize(value);
            if (rotation == _localRotation) return;
            _localRotation = rotation;
            Invalidate();
        }
    }

    /// <summary>Scale relative to the parent; negative components mirror.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>World-space position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => LocalPosition = Parent is null ? value : Parent.ToLocalPoint(value);
    }

    /// <summary>World-space rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the local scales up the chain (approximate under rotated non-uniform parents).</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : _localScale * Parent.WorldScale;

    /// <summary>True when an odd number of scale components up the chain are negative, so geometry is mirrored.</summary>
    public bool IsMirrored
    {
        get { Refresh(); return _localToWorld.GetDeterminant() < 0f; }
    }

    /// <summary>The object's x axis in world space.</summary>
    public Vector3 Right => Rotations.Rotate(Rotation, Vector3.UnitX);

    /// <summary>The object's y axis in world space.</summary>
    public Vector3 Up => Rotations.Rotate(Rotation, Vector3.UnitY);

    /// <summary>The object's z axis in world space; setting it turns the object to face that way.</summary>
    public Vector3 Forward
    {
        get => Rotations.Rotate(Rotation, Vector3.UnitZ);
        set => Rotation = Rotations.LookRotation(value);
    }

    /// <summary>The matrix from local to world space (row vectors: p' = p · M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    /// <summary>The matrix from world to local space.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (_inverseDirty)
            {
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal)) _worldToLocal = Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 ToWorldPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 ToLocalPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>A local direction in world space, turned only (scale ignored).</summary>
    public Vector3 ToWorldDirection(Vector3 direction) => Rotations.Rotate(Rotation, direction);

    /// <summary>A world direction in local space, turned only (scale ignored).</summary>
    public Vector3 ToLocalDirection(Vector3 direction) => Rotations.Rotate(Quaternion.Inverse(Rotation), direction);

    /// <summary>A local vector in world space, with scale.</summary>
    public Vector3 ToWorldVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>A world vector in local space, with scale.</summary>
    public Vector3 ToLocalVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>Sets world position and rotation together; the hierarchy below hears of it once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Quaternion localRotation = Quaternion.Normalize(Parent is null ? rotation : Quaternion.Inverse(Parent.Rotation) * rotation);
        Vector3 localPosition = Parent is null ? position : Parent.ToLocalPoint(position);
        if (localRotation == _localRotation && localPosition == _localPosition) return;
        _localRotation = localRotation;
        _localPosition = localPosition;
        Invalidate();
    }

    /// <summary>Moves by a translation given in the object's own axes or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? ToWorldDirection(translation) : translation;

    /// <summary>Turns by Euler angles in degrees about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion turn = Rotations.Euler(eulerDegrees);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    /// <summary>Turns by angle degrees about an axis given in the object's own axes or the world's.</summary>
    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) LocalRotation = _localRotation * Rotations.AngleAxis(angle, axis);
        else Rotation = Rotations.AngleAxis(angle, axis) * Rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving and turning the object.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Rotations.AngleAxis(angle, axis);
        Position = point + Rotations.Rotate(turn, Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns so that the forward axis points at a world point, keeping up as near to worldUp as it can.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        Vector3 direction = target - Position;
        if (direction.LengthSquared() > 1e-12f) Rotation = Rotations.LookRotation(direction, worldUp);
    }

    /// <summary>Turns so that the forward axis points at a world point, world up kept up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Moves under a new parent (null for the top); keepWorld keeps the world pose, otherwise the local values stay.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (Transform? up = parent; up is not null; up = up.Parent)
            if (up == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be put under its own child '{parent!.GameObject.Name}'.");
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = WorldScale;
        Parent?._children.Remove(this);
        CountListening(Parent, -_listening);
        Transform? old = Parent;
        Parent = parent;
        parent?._children.Add(this);
        CountListening(parent, _listening);
        if (keepWorld)
        {
            _localScale = parent is null ? scale : SafeDivide(scale, parent.WorldScale);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            _localPosition = parent is null ? position : parent.ToLocalPoint(position);
        }
        Invalidate();
        GameObject.ParentChanged(old?.GameObject);
    }

    /// <summary>The index of this transform among its parent's children.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    /// <summary>Finds a descendant by a path of names separated by '/', inactive objects included; null when absent.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            foreach (Transform child in current._children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant at any depth by exact name, inactive objects included, depth first; null when absent.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (Transform child in _children)
        {
            if (child.GameObject.Name == name) return child;
            Transform? found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>True when this transform is parent itself or lies somewhere below it.</summary>
    public bool IsChildOf(Transform parent)
    {
        for (Transform? up = this; up is not null; up = up.Parent)
            if (up == parent) return true;
        return false;
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void Invalidate()
    {
        _dirty = true;
        // A child dirty already has a dirty hierarchy below it; unless something there listens for moves, there is no one to tell.
        foreach (Transform child in _children)
            if (!child._dirty || child._listening > 0) child.Invalidate();
        _moved?.Invoke(this);
    }

    private static void CountListening(Transform? from, int change)
    {
        for (Transform? up = from; up is not null; up = up.Parent) up._listening += change;
    }

    private void Refresh()
    {
        if (!_dirty) return;
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _inverseDirty = true;
        _dirty = false;
    }

    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);
}
