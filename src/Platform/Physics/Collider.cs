using System.Numerics;
using Golf.Platform.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

/// <summary>
/// A collision shape on an object: solid, or a trigger volume that only reports overlaps and never
/// pushes. It moves with the nearest rigid body on its object or above it; without one it is static
/// geometry that follows its transform. It is in the physics world only while enabled on a shown object.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private Action<Transform>? _onMoved;

    /// <summary>True when the shape only reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's centre in the object's local space, in metres before the object's scale.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>Friction and bounciness of the surface; <see cref="PhysicsMaterial.Default"/> until set.</summary>
    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    /// <summary>The rigid body this collider moves with, or null while it is static geometry or out of the world.</summary>
    public RigidBody? AttachedBody => InWorld ? Owner : null;

    /// <summary>The layer of the collider's object, 0 to 31.</summary>
    public int Layer => GameObject.Layer;

    internal int Id;
    internal bool InWorld;
    internal bool QueuedForSync;
    internal RigidBody? Owner;
    internal JBody? Host;
    internal bool OwnsHost;
    internal List<RigidBodyShape> Shapes = new();
    internal StreamedMesh? Streamed;
    // While a static primitive is kept out of the engine until wanted, its place among those so kept.
    internal StreamedPrimitives.Entry? Primitive;
    internal Vector3 BuiltOffset;
    internal Quaternion BuiltRotation;
    internal Vector3 BuiltScale;

    /// <summary>False for shapes that are always static geometry, whatever body is above them.</summary>
    internal virtual bool CanMoveWithBody => true;

    /// <summary>Makes the engine shapes: toHost maps the object's local space into the host body's, rotation and scale are that map's parts.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toHost, Quaternion rotation, Vector3 scale);

    /// <summary>Subclasses call this when their size changes, so the world rebuilds the shape.</summary>
    private protected void ShapeChanged()
    {
        if (InWorld) Context.Physics.Rebuild(this);
    }

    protected internal override void Activate()
    {
        _onMoved ??= _ => Context.Physics.ColliderMoved(this);
        Transform.Moved += _onMoved;
        Context.Physics.Register(this);
    }

    protected internal override void Deactivate()
    {
        if (_onMoved is not null) Transform.Moved -= _onMoved;
        Context.Physics.Unregister(this);
    }

    private protected override void ResetForCopy()
    {
        _onMoved = null;
        Id = 0;
        InWorld = false;
        QueuedForSync = false;
        Owner = null;
        Host = null;
        OwnsHost = false;
        Shapes = new List<RigidBodyShape>();
        Streamed = null;
        Primitive = null;
    }
}
