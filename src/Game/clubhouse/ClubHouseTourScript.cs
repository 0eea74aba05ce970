using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The guided tour of the clubhouse, on the player rig it carries: switched on, it sends the camera drone to follow
/// the player and, 5 s later, plays the tour's path; each of the four area stops (called by the path's waypoints)
/// holds the path for 8 s with the area's panel; at the end the drone glides home and the main menu shows.
/// </summary>
/// <remarks>
/// Switched off (by the tour's end or a cancel), it ends every step still waiting, so that nothing of a cancelled
/// tour plays the path again, sends the drone off or shows a panel afterwards.
/// </remarks>
public sealed class ClubHouseTourScript : Behaviour
{
    private const float StopSeconds = 8f, ReturnSeconds = 4f;

    /// <summary>Carries the path animator that moves the player.</summary>
    public GameObject? TourPath;

    /// <summary>The tour offer and the panel shown while the tour starts.</summary>
    public GameObject? TourMenu, TourMenuStart;

    /// <summary>The panels of the five legs.</summary>
    public GameObject? TourMenuGolf, TourMenuPractiseP, TourMenuEscapes, TourMenuTraining, TourMenuFinish;

    /// <summary>The clubhouse's main menu, shown at the end.</summary>
    public GameObject? MainMenu;

    /// <summary>The camera drone, carrying <see cref="DroneFollowScript"/>.</summary>
    public GameObject? Drone;

    /// <summary>Carries the drone's <see cref="DroneLookAtScript"/>.</summary>
    public GameObject? DroneLook;

    /// <summary>Carries the drone's idle rotator, off while the tour runs.</summary>
    public GameObject? DronePathRot;

    /// <summary>The drone's resting pose, taken when the tour starts.</summary>
    public Vector3 DroneOrigPos;

    /// <inheritdoc cref="DroneOrigPos" />
    public Quaternion DroneOrigRot = Quaternion.Identity;

    /// <summary>1 while the drone glides back to its resting pose.</summary>
    public int DroneReturn;

    /// <summary>The tour's path.</summary>
    private PathAnimator? Path => TourPath?.GetComponent<PathAnimator>();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        TourMenu?.SwitchOff();
        TourMenuStart?.SwitchOn();
        if (Drone is not null)
        {
            DroneOrigPos = Drone.Transform.Position;
            DroneOrigRot = Drone.Transform.Rotation;
        }
        SetLookAt(true);
        SetIdleRotator(false);
        StartSequence(Begin());
    }

    // The cancel switches the tour off and expects it to be over: its waiting steps end with it.
    protected override void OnDisabled() => StopAllSequences();

    /// <summary>The golf area's stop.</summary>
    public void AreaGolf()
    {
        SetLevels(2);
        StartSequence(Stop(TourMenuPractiseP, TourMenuGolf));
    }

    /// <summary>The practice area's stop.</summary>
    public void AreaPractiseP() => StartSequence(Stop(TourMenuEscapes, TourMenuPractiseP));

    /// <summary>The escapes' stop.</summary>
    public void AreaEscapes() => StartSequence(Stop(TourMenuTraining, TourMenuEscapes));

    /// <summary>The training area's stop.</summary>
    public void AreaTraining() => StartSequence(Stop(TourMenuFinish, TourMenuTraining));

    /// <summary>The tour's end: the path stops and the drone glides home.</summary>
    public void AreaFinish()
    {
        Path?.Stop();
        TourPath?.SwitchOff();
        SetFollower(false);
        SetLookAt(false);
        DroneReturn = 1;
        StartSequence(Finish());
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (DroneReturn == 1 && Drone is not null) DroneGlide.Towards(Drone.Transform, DroneOrigPos, DroneOrigRot, Context.Clock.DeltaTime);
    }

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.Seconds(1f);
        if (Drone?.GetComponent<DroneFollowScript>() is { } follower) follower.followspeed = 2f;
        SetFollower(true);
        yield return Wait.Seconds(4f);
        if (Drone?.GetComponent<DroneFollowScript>() is { } faster) faster.followspeed = 6f;
        SetLevels(4);
        TourPath?.SwitchOn();
        Path?.Play();
        SetIdleRotator(false);
        TourMenuGolf?.SwitchOn();
        TourMenuStart?.SwitchOff();
    }

    private IEnumerator<Wait> Stop(GameObject? next, GameObject? current)
    {
        Path?.Pause();
        yield return Wait.Seconds(StopSeconds);
        Path?.Play();
        next?.SwitchOn();
        current?.SwitchOff();
    }

    private IEnumerator<Wait> Finish()
    {
        yield return Wait.Seconds(ReturnSeconds);
        DroneReturn = 0;
        SetIdleRotator(true);
        SetLookAt(false);
        TourMenuFinish?.SwitchOff();
        MainMenu?.SwitchOn();
        Enabled = false;
    }

    private void SetLevels(int level)
    {
        Context.Headset.ProcessorLevel = level;
        Context.Headset.GraphicsLevel = level;
    }

    private void SetFollower(bool on)
    {
        if (Drone?.GetComponent<DroneFollowScript>() is { } follower) follower.Enabled = on;
    }

    private void SetLookAt(bool on)
    {
        if (DroneLook?.GetComponent<DroneLookAtScript>() is { } look) look.Enabled = on;
    }

    private void SetIdleRotator(bool on)
    {
        if (DronePathRot?.GetComponent<RotateGameObject>() is { } rotator) rotator.Enabled = on;
    }
}
