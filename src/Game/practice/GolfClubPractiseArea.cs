using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// The range's six hitting spots and its props button: a spot press carries the golfer to the spot's marker, tells the
/// shot hub which spot is in use and what the ball lies on, turns the wind arrow, shows the flags, trees and windmill
/// of the spot and lets the hub choose the club. Presses are gated for 0.19 s and ignored while the ball moves.
/// </summary>
public sealed class GolfClubPractiseArea : Behaviour
{
    /// <summary>How long a press gates the next, seconds.</summary>
    public const float PressGateSeconds = 0.19f;

    /// <summary>The number of hitting spots; spot 5 is the bunker, 6 the putting spot.</summary>
    public const int Spots = 6;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball, with its renderer, trail and body.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The spot markers 1 to 6 (index 0 unused): their position and heading define the spots.</summary>
    public GameObject?[] PractiseArea = new GameObject?[Spots + 1];

    /// <summary>The object that carries the golfer to a spot, and the local player turned to the marker.</summary>
    public GameObject? PractiseAreaPerson, LocalPlayer;

    /// <summary>The aiming arrow on the ground and the wind arrow.</summary>
    public GameObject? DirectionArrow, Wind;

    /// <summary>The putting spot's five flags (index 0 unused) and the range's own flag.</summary>
    public GameObject?[] PractiseFlag = new GameObject?[6];

    /// <summary>The range's own flag.</summary>
    public GameObject? OriginalFlag;

    /// <summary>The five trees hidden at the putting spot (index 0 unused).</summary>
    public GameObject?[] Tree = new GameObject?[6];

    /// <summary>The windmill, which stands only at the putting spot, and every other prop the props button switches.</summary>
    public GameObject? WindMill, PropsObjects;

    /// <summary>The spot buttons' lit and plain looks, 1 to 6 (index 0 unused).</summary>
    public GameObject?[] MenuButtonPractiseAreaOn = new GameObject?[Spots + 1], MenuButtonPractiseAreaOff = new GameObject?[Spots + 1];

    /// <summary>The props button's looks: props shown, and props hidden.</summary>
    public GameObject? MenuButtonPractisePropsOnOn, MenuButtonPractisePropsOnOff;

    /// <summary>The props button's hover marker and pop-up.</summary>
    public GameObject? MenuHover, PopUpText;

    /// <summary>The highlight and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The menu's top panel and the video screen, shown after a choice.</summary>
    public GameObject? Top, VideoScreenParent;

    /// <summary>The object whose collider arms a shot; switched on after a choice.</summary>
    public GameObject? ReadyToHit;

    /// <summary>The object carrying the five-level club-feel panel.</summary>
    public GameObject? REELFEELCOURSEObject;

    /// <summary>The escape choice menu, closed after a choice.</summary>
    public GameObject? ChooseEscapes;

    /// <summary>1 while the props are shown, 0 while hidden.</summary>
    public int Props;

    /// <summary>1 while presses are gated.</summary>
    public int PressReady;

    /// <summary>1 when the next press of spot 1 is to make no select sound.</summary>
    public int ReturnToClubHouse;

    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnWoken()
    {
        if (Hub is { } hub) hub.GolfPractiseArea = 1;
    }

    /// <summary>The pointer came onto spot button n: its lit look and the highlight sound, unless the ball moves.</summary>
    public void PractiseAreaHighLight(int spot)
    {
        if (Hub is not { } hub || hub.GolfBallMoving != 0) return;
        MenuButton.Light(MenuButtonPractiseAreaOn[spot], MenuButtonPractiseAreaOff[spot]);
        MenuButton.Play(PlaySoundHighLight);
    }

    /// <summary>The pointer left spot button n: its plain look.</summary>
    public void PractiseAreaHighlightOFF(int spot) => MenuButton.Unlight(MenuButtonPractiseAreaOn[spot], MenuButtonPractiseAreaOff[spot]);

    /// <summary>Chooses hitting spot 1 to 6.</summary>
    public void PractiseAreaPressed(int spot)
    {
        if (!TakeGate() || Hub is not { } hub) return;
        if (hub.GolfBallMoving != 0) return;
        TrailRenderer? trail = GolfBall?.GetComponent<TrailRenderer>();
        if (trail is not null) trail.Enabled = false;
        hub.GolfPractiseArea = spot;
        GameObject? marker = PractiseArea[spot];
        float heading = marker?.Transform.EulerAngles.Y ?? 0f;
        if (marker is not null && PractiseAreaPerson is not null)
            PractiseAreaPerson.Transform.SetPositionAndRotation(marker.Transform.Position, Rotations.Euler(0f, heading - 90f, 0f));
        bool putting = spot == Spots;
        if (!putting)
        {
            DirectionArrow?.SwitchOn();
            Wind?.SwitchOn();
        }
        else DirectionArrow?.SwitchOff();
        BallHit.PointWindArrow(Wind, forward: hub.wind < 0f);
        if (putting) Wind?.SwitchOff();
        hub.BallOnGreen = putting ? 1 : 0;
        hub.BallInBunker = spot == 5 ? 1 : 0;
        hub.GlobalClubAuto = 0;
        if (!putting)
        {
            for (int flag = 1; flag <= 5; flag++) PractiseFlag[flag]?.SwitchOff();
            WindMill?.SwitchOff();
            OriginalFlag?.SwitchOn();
            for (int tree = 1; tree <= 5; tree++) Tree[tree]?.SwitchOn();
            if (spot != 1 || ReturnToClubHouse == 0) MenuButton.Play(PlaySoundSelect);
            if (marker is not null && LocalPlayer is not null) LocalPlayer.Transform.EulerAngles = marker.Transform.EulerAngles;
            if (trail is not null) trail.Enabled = true;
            if (spot == 1) ReturnToClubHouse = 0;
        }
        else
        {
            for (int flag = 1; flag <= 5; flag++) PractiseFlag[flag]?.SwitchOn();
            for (int tree = 1; tree <= 5; tree++) Tree[tree]?.SwitchOff();
            if (marker is not null && LocalPlayer is not null) LocalPlayer.Transform.EulerAngles = marker.Transform.EulerAngles;
            if (GolfBall?.GetComponent<RigidBody>() is { } body) body.AngularDrag = hub.CurrentPuttingDrag;
            WindMill?.Switch(Props == 1);
            MenuButton.Play(PlaySoundSelect);
        }
        PlaceBall(hub, GolfBall, spot);
        StartSequence(SettleIn(hub));
    }

    /// <summary>Shows or hides the props (the windmill only at the putting spot); gated like a spot press and ignored while the ball moves.</summary>
    public void PractisePropsPressed()
    {
        if (!TakeGate() || Hub is not { } hub || hub.GolfBallMoving != 0) return;
        MenuButton.Play(PlaySoundSelect);
        if (Props == 1)
        {
            WindMill?.SwitchOff();
            PropsObjects?.SwitchOff();
            Props = 0;
        }
        else
        {
            WindMill?.Switch(hub.GolfPractiseArea == Spots);
            PropsObjects?.SwitchOn();
            Props = 1;
        }
    }

    /// <summary>The pointer came onto the props button: its pop-up, and unless the ball moves its lit look, hover marker and sound.</summary>
    public void PractisePropsHighLight()
    {
        PopUpText?.SwitchOn();
        if (Hub is not { } hub || hub.GolfBallMoving != 0) return;
        MenuButton.Light(MenuButtonPractisePropsOnOn, MenuButtonPractisePropsOnOff);
        MenuHover?.SwitchOn();
        MenuButton.Play(PlaySoundHighLight);
    }

    /// <summary>The pointer left the props button: the look that matches <see cref="Props"/>.</summary>
    public void PractisePropsHighlightOFF()
    {
        PopUpText?.SwitchOff();
        MenuButton.ShowEither(MenuButtonPractisePropsOnOn, MenuButtonPractisePropsOnOff, Props == 1);
        MenuHover?.SwitchOff();
    }

    private bool TakeGate() => MenuButton.Latch(this, ref PressReady, () => PressReady = 0, PressGateSeconds);

    /// <summary>
    /// Puts the ball at rest on hitting spot n, where the hub puts it after every shot there. The golfer is carried with
    /// the spot's marker, but the ball has its own parent, so whatever carries the golfer to a spot puts the ball there too.
    /// </summary>
    public static void PlaceBall(BallHit hub, GameObject? ball, int spot)
    {
        if (ball is null || hub.GolfPractiseLocations[spot] is not { } location) return;
        HazardBall.Stop(ball);
        if (ball.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
        ball.Transform.Position = location.Transform.Position;
        hub.LocalGolfBallPos = location.Transform.Position;
    }

    private IEnumerator<Wait> SettleIn(BallHit hub)
    {
        yield return Wait.Seconds(0.05f);
        Top?.SwitchOn();
        VideoScreenParent?.SwitchOn();
        hub.AutoClub();
        if (ReadyToHit?.GetComponent<Collider>() is { } collider) collider.Enabled = true;
        yield return Wait.Seconds(0.03f);
        REELFEELCOURSEObject?.GetComponent<REALFEELCourseScript>()?.REALFEELUpdate();
        PressReady = 0;
        ChooseEscapes?.SwitchOff();
    }
}
