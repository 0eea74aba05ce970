using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>An object floating on water: it turns about the world's up axis at <see cref="degreesPerSecond"/> and rides <see cref="amplitude"/> metres above and below the height it started at, <see cref="frequency"/> / 2 times a second.</summary>
public sealed class ZephSeaFloat : Behaviour
{
    /// <summary>Turn, degrees per second.</summary>
    public float degreesPerSecond = 15f;

    /// <summary>Rise and fall, metres.</summary>
    public float amplitude = 0.5f;

    /// <summary>The bob's pace: one rise and fall takes 2 / frequency seconds.</summary>
    public float frequency = 1f;

    /// <summary>Where it started, world space.</summary>
    public Vector3 posOffset;

    /// <summary>Where it is put this frame, world space.</summary>
    public Vector3 tempPos;

    protected override void OnStarted() => posOffset = Transform.Position;

    protected override void OnFrame()
    {
        Transform.Rotate(new Vector3(0f, Context.Clock.DeltaTime * degreesPerSecond, 0f), Space.World);
        tempPos = Transform.Position;
        tempPos.Y = posOffset.Y + MathF.Sin(Context.Clock.FixedTime * MathF.PI * frequency) * amplitude;
        Transform.Position = tempPos;
    }
}
