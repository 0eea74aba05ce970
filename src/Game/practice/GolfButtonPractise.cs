using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// A button of the practice playground's spot menu, in its clubhouse model: the first spot loads the playground afresh
/// (the golfer starts at spot 1); spots 2 to 6 carry the golfer out of the model to the spot behind the fade sphere, dark
/// from the press until 3 s later. No press is debounced: a second transport started during one decides the spot.
/// </summary>
public sealed class GolfButtonPractise : Behaviour
{
    /// <summary>How long the view is dark before the golfer is placed, and from then until it clears, seconds.</summary>
    public const float DarkSeconds = 2f, ArriveSeconds = 1f;

    /// <summary>The button's lit and plain looks.</summary>
    public GameObject? PractiseHighLightON, PractiseHighLightOFF;

    /// <summary>The highlight and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The pointer beams of the clubhouse model.</summary>
    public GameObject? PointerL, PointerR;

    /// <summary>The controller models shown while in the clubhouse model.</summary>
    [WiredTo("FakeVrRight")] public GameObject? ClubHouseControllerR;

    /// <summary>The controller models shown while in the clubhouse model.</summary>
    [WiredTo("FakeVrLeft")] public GameObject? ClubHouseControllerL;

    /// <summary>The hand menu's rows and the video screen, shown with every press.</summary>
    public GameObject? TopMenu, MiddleMenu, VideoScreenParent;

    /// <summary>The transport effect, shown as the view darkens.</summary>
    [WiredTo("PractiseTransporter")] public GameObject? Transporter;

    /// <summary>The fade sphere, carrying <see cref="ObjectFadeMenu"/>.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>What a spot shows: the wind arrow, the stance marker, the hand menu's origin, the club in hand and the ball.</summary>
    public GameObject? Wind, Stance, MenuOrigin, Golf1;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The lit and plain look of the hand menu's clubhouse button; the plain one shows on arrival.</summary>
    public GameObject? HomeButtonON, HomeButtonOff;

    /// <summary>The walk-in clubhouse model, hidden on arrival, and its outside-only copy, shown.</summary>
    public GameObject? ClubHouse, FakeClubHouse;

    /// <summary>The spot menu itself, hidden on arrival.</summary>
    [WiredTo("GolfPractiseLocMenu")] public GameObject? OldMenu;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The object that carries the golfer, and the spot markers 1 to 6 (index 0 unused), whose position and heading define the spots.</summary>
    public GameObject? PractiseAreaPerson;

    /// <summary>The spot markers 1 to 6 (index 0 unused).</summary>
    public GameObject?[] PractiseArea = new GameObject?[GolfClubPractiseArea.Spots + 1];

    /// <summary>The local player turned to the marker, and the aim arrow.</summary>
    public GameObject? LocalPlayer, DirectionArrow;

    /// <summary>The putting spot's five flags (index 0 unused).</summary>
    public GameObject?[] PractiseFlag = new GameObject?[6];

    /// <summary>The windmill and the range's own flag.</summary>
    public GameObject? WindMill, OriginalFlag;

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>The pointer came onto the button: its lit look and the highlight sound.</summary>
    public void ButtonHighLightGolfCoursePractise()
    {
        MenuButton.Light(PractiseHighLightON, PractiseHighLightOFF);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left the button: its plain look.</summary>
    public void ButtonHighLightOFFGolfCoursePractise() => MenuButton.Unlight(PractiseHighLightON, PractiseHighLightOFF);

    /// <summary>Spot 1: the playground loaded afresh.</summary>
    public void ButtonPressedGolfCoursePractise()
    {
        Press(freshLoad: true);
        StartSequence(PracticePlaygroundKeys.Load(Context.Prefs, LoadCourse));
    }

    /// <summary>Spot 2, the first tee beside the main one.</summary>
    public void ButtonPressedGolfCoursePractiseFairwayL() => Transport(2);

    /// <summary>Spot 3.</summary>
    public void ButtonPressedGolfCoursePractiseFairwayS() => Transport(3);

    /// <summary>Spot 4.</summary>
    public void ButtonPressedGolfCoursePractiseChip() => Transport(4);

    /// <summary>Spot 5, the bunker.</summary>
    public void ButtonPressedGolfCoursePractiseBunker() => Transport(5);

    /// <summary>Spot 6, the putting green.</summary>
    public void ButtonPressedGolfCoursePractisePutt() => Transport(6);

    private void Press(bool freshLoad)
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        MenuButton.Hide(PointerL, PointerR, ClubHouseControllerR, ClubHouseControllerL);
        PracticePlaygroundKeys.Write(Context.Prefs, freshLoad);
        MenuButton.Show(TopMenu, MiddleMenu, VideoScreenParent);
    }

    private void Transport(int spot)
    {
        Press(freshLoad: false);
        StartSequence(TransportTo(spot));
    }

    private IEnumerator<Wait> TransportTo(int spot)
    {
        Transporter?.SwitchOn();
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(DarkSeconds);

        MenuButton.Show(Wind, Stance, MenuOrigin, Golf1, GolfBall);
        MenuButton.Swap(HomeButtonON, HomeButtonOff);
        FakeClubHouse?.SwitchOn();
        GameObject? marker = PractiseArea[spot];
        if (Hub is { } hub)
        {
            hub.GolfPractiseArea = spot;
            if (marker is not null && PractiseAreaPerson is not null)
                PractiseAreaPerson.Transform.SetPositionAndRotation(marker.Transform.Position, Rotations.Euler(0f, marker.Transform.EulerAngles.Y - 90f, 0f));
            // The ball lies where the spot press would put it: here it has a parent of its own, so it is not carried with the golfer.
            GolfClubPractiseArea.PlaceBall(hub, GolfBall, spot);
            MenuButton.Show(DirectionArrow, Wind);
            BallHit.PointWindArrow(Wind, forward: hub.wind < 0f);
            hub.BallOnGreen = spot == GolfClubPractiseArea.Spots ? 1 : 0;
            hub.BallInBunker = spot == 5 ? 1 : 0;
            hub.GlobalClubAuto = 0;
        }
        for (int flag = 1; flag <= 5; flag++) PractiseFlag[flag]?.Switch(spot == GolfClubPractiseArea.Spots);
        WindMill?.SwitchOff();
        OriginalFlag?.SwitchOn();
        if (marker is not null && LocalPlayer is not null) LocalPlayer.Transform.EulerAngles = marker.Transform.EulerAngles;
        yield return Wait.Seconds(ArriveSeconds);

        Hub?.AutoClub();
        ClubHouse?.SwitchOff();
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        OldMenu?.SwitchOff();
    }
}
