using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A door that swings once, from the first time it shows: it turns about its axis by <see cref="degrees"/> over
/// <see cref="timespan"/> seconds and stays there, stopping within one frame's turn short of the full angle.
/// </summary>
public sealed class CHRotateDoorScript : Behaviour
{
    /// <summary>The axis it turns about, in its own space.</summary>
    public Vector3 axis = Vector3.UnitY;

    /// <summary>How far it swings, in degrees.</summary>
    public float degrees = 90f;

    /// <summary>How long the swing takes, in seconds.</summary>
    public float timespan = 1f;

    private Vector3 _rotation;
    private float _turned;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        axis = Vectors.Normalized(axis);
        _rotation = axis * degrees;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float dt = Context.Clock.DeltaTime;
        _turned += degrees * dt / timespan;
        if (_turned < degrees) Transform.Rotate(_rotation * dt / timespan);
    }
}
