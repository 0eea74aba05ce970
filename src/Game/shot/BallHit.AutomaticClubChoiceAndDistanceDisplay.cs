/*
 * Releases the ball for a putt and resets the state that the stop logic reads later. The body
 * leaves its kinematic hold, the stroke goes to a practice counter or to the shot number, and the
 * display changes from the ball's own trail to the putting trail. No force is applied here.
 * BallDragFactor and ClubUsed outlive the call: StopTest compares the ball's speed with the first,
 * and Pauser picks its drag ramp by the second.
 */
using Golf.Game.Multiplayer;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// The putt set-up: the putter has touched the ball with a putt armed.
public sealed partial class BallHit
{
    /// <summary>Starts a putt: the ball is freed with the green's drag, the stroke counted and the putter's indicator put away.</summary>
    public void NewPutting()
    {
        RigidBody? body = BallBody;
        if (body is not null)
        {
            body.AngularDrag = CurrentPuttingDrag;
            body.Interpolate = true;
            body.IsKinematic = false;
        }
        BallDragFactor = 1.8f;
        if (GameObject.GetComponent<Collider>() is { } volume) volume.Enabled = false;
        HitPlaneVis?.SwitchOff();

        if (NewPractiseBallOn == 1)
        {
            // The increment comes before the read, so the text already includes this putt: a count
            // of 4 shows 5. Player 2 has a separate count.
            int count = GlobalCurrentPlayer == 2 ? ++PractiseBallCountP2 : ++PractiseBallCount;
            SetText(PractiseBallCountText, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            ShotNumber += 1;
            SetText(ShotValue, ShotNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        GolfBallMoving = 1;
        TrailRenderer? trail = GolfBall?.GetComponent<TrailRenderer>();
        if (TrailSelect == 1)
        {
            if (trail is not null) trail.Enabled = false;
        }
        else
        {
            TrailEffect()?.Stop();
        }
        if (OnlineMultiplayer == 1 && NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } network) network.GolfBallTrailOff = 1;
        startball = 1;
        // Pauser tests for 13, so a putt that rolls off the green still gets the green's drag
        // ramp.
        ClubUsed = 13;

        foreach ((GameObject? clubs, string head) in new[]
        {
            (RightHandClubs, "GolfHeadPutter"), (LeftHandClubs, "GolfHeadPutterL"),
            (LHRightHandClubs, "GolfHeadPutterLHR"), (LHLeftHandClubs, "GolfHeadPutterLHL"),
        })
        {
            // Only the first rig shown has its indicator put away; the break leaves the others
            // untouched.
            if (clubs is not { IsShown: true }) continue;
            clubs.Transform.FindDeep(head)?.GameObject.GetComponentInChildren<PutterHitScript>(includeHidden: true)?.indicatoroff();
            break;
        }

        if (TrailSelect == 1 || PracticeGreen == 1)
        {
            if (trail is not null)
            {
                trail.Clear();
                trail.Enabled = false;
            }
            PuttingTrail?.SwitchOn();
            if (PuttingTrail?.GetComponent<TrailRenderer>() is { } puttingTrail) puttingTrail.Enabled = true;
        }
        if (TrailSelect is >= 2 and <= 4) TrailEffect()?.Play();
    }

    private static void SetText(GameObject? holder, string text)
    {
        if (holder?.GetComponent<TextPanel>() is { } panel) panel.Text = text;
    }
}
