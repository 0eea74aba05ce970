/*
 * Works out the ball's place, both gauges and the distance afresh from the clock on each frame, so
 * the loop needs no stored flight state; only the last distance shown is kept, to spare needless
 * text updates.
 */
using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>Keeps the demo scene moving: the ball flies to the green again and again, and the gauges and readout follow it.</summary>
internal sealed class DemoShowcase : Behaviour
{
    private const float FlightSeconds = 4.5f, RestSeconds = 1.5f, Apex = 28f;
    /// <summary>
    /// No distance rounds to -1, so the first frame writes the text.
    /// </summary>
    private int _shownTenths = -1;

    public Transform? Ball { get; init; }

    public Vector3 Start { get; init; }

    public Vector3 Landing { get; init; }

    public Vector3 Pin { get; init; }

    public ProgressBar? Power { get; init; }

    public RadialFill? Dwell { get; init; }

    public ScreenText? Readout { get; init; }

    public AudioSource? Music { get; init; }

    protected override void OnStarted() => Music?.Play();

    protected override void OnFrame()
    {
        float cycle = Scalar.Repeat(Context.Clock.Time + 2f, FlightSeconds + RestSeconds);
        float t = Scalar.Clamp01(cycle / FlightSeconds);
        // 4t(1 - t) is 0 at both ends and 1 halfway, so the flight peaks 28 m above the straight
        // line; t stays at 1 through the rest, holding the ball at Landing.
        Vector3 position = Vector3.Lerp(Start, Landing, t) + new Vector3(0f, 4f * Apex * t * (1f - t), 0f);
        if (Ball is not null)
        {
            // True on the first frame after the cycle wraps. The trail is cleared before the ball
            // jumps back, or it would streak from green to tee.
            if (cycle < Context.Clock.DeltaTime)
            {
                Ball.GameObject.GetComponent<TrailRenderer>()?.Clear();
                Ball.GameObject.GetComponent<AudioSource>()?.Play();
            }
            Ball.Position = position;
        }
        if (Power is not null) Power.Fill = 0.5f + 0.5f * MathF.Sin(Context.Clock.Time * 1.7f);
        if (Dwell is not null) Dwell.Fill = Scalar.Repeat(Context.Clock.Time / 2.5f, 1f);
        // Written again only when the shown tenth of a metre changes.
        int tenths = (int)MathF.Round(Vector3.Distance(Flat(position), Flat(Pin)) * 10f);
        if (tenths != _shownTenths && Readout is not null)
        {
            _shownTenths = tenths;
            Readout.SetText($"Distance to the pin {tenths / 10f:F1} m");
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
