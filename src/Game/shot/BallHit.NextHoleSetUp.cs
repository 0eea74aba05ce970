using System.Numerics;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// The small operations that other behaviours call around a hole and a shot.
public sealed partial class BallHit
{
    /// <summary>Puts the shot displays back to rest: face and path indicators square, power bar empty, speed value "0".</summary>
    public void ResetIndicators()
    {
        if (ClubAngleBar is not null) ClubAngleBar.Transform.LocalEulerAngles = Vector3.Zero;
        if (SwingPathIndicator is not null) SwingPathIndicator.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        if (PowerBar?.GetComponent<ProgressBar>() is { } bar) bar.Fill = 0f;
        if (SpeedValue?.GetComponent<TextPanel>() is { } speed) speed.Text = "0";
    }

    /// <summary>Turns the ball towards the pin at the ball's height, then (0, 0, −90) degrees in its own frame.</summary>
    public void SetBallDirectionToFlag()
    {
        if (GolfBall is null) return;
        Vector3 ball = GolfBall.Transform.Position;
        GolfBall.Transform.LookAt(new Vector3(CurrentHolePin.X, ball.Y, CurrentHolePin.Z));
        GolfBall.Transform.Rotate(new Vector3(0f, 0f, -90f));
    }
}
