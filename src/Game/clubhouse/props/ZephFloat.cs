using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse.Props;

/// <summary>A floating object that bobs between <see cref="_distance"/> above and below where it started, taking 1 / <see cref="_speed"/> seconds each way, and turns slowly about its own forward axis.</summary>
public sealed class ZephFloat : Behaviour
{
    /// <summary>The two ways it moves.</summary>
    public enum Direction
    {
        /// <summary>From the top down.</summary>
        UP = 0,
        /// <summary>From the bottom up.</summary>
        DOWN = 1,
    }

    /// <summary>Reach above and below the start, metres.</summary>
    public Vector3 _distance;

    /// <summary>The highest point, world space.</summary>
    public Vector3 _top;

    /// <summary>The lowest point, world space.</summary>
    public Vector3 _bottom;

    /// <summary>How far along the current way, 0 to 1.</summary>
    public float _percent;

    /// <summary>Ways per second.</summary>
    public float _speed = 0.01f;

    /// <summary>The way it moves now.</summary>
    public Direction _direction = Direction.UP;

    protected override void OnStarted()
    {
        Vector3 at = Transform.Position;
        _top = at + new Vector3(0f, _distance.Y, 0f);
        _bottom = at - new Vector3(0f, _distance.Y, 0f);
    }

    protected override void OnFrame()
    {
        float dt = Context.Clock.DeltaTime;
        if (_percent < 1f)
        {
            _percent += dt * _speed;
            Transform.Position = _direction == Direction.UP ? Vectors.Lerp(_top, _bottom, _percent) : Vectors.Lerp(_bottom, _top, _percent);
        }
        else
        {
            _percent = 0f;
            _direction = _direction == Direction.UP ? Direction.DOWN : Direction.UP;
        }
        Transform.Rotate(Vector3.UnitZ, 5f * dt, Space.Self);
    }
}
