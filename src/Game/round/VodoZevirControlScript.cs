using System.Globalization;
using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>
/// The moon course's controller on <c>VodoZevirController</c>: shows its nine target holes one at a time, turns the
/// player side-on to the hole in play, keeps the distance from the ball to it on show, moves on when the hole's
/// target is struck, and after hole 9 shows the end menu with the final score (the strokes of the whole course).
/// </summary>
public sealed class VodoZevirControlScript : Behaviour
{
    /// <summary>The number of holes of the moon course.</summary>
    public const int HoleCount = 9;

    /// <summary>The parent of the nine holes.</summary>
    public GameObject? VodoZevirHoles;

    /// <summary>Holes 1 to 9 (element 0 stays empty), exactly one shown while the course is played.</summary>
    [WiredFamily("VodoZevirHole{0}", HoleCount + 1)] public GameObject?[] VodoZevirHole = new GameObject?[HoleCount + 1];

    /// <summary>The range objects hidden while the course is played.</summary>
    public GameObject? Locations, Targets;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The player's stance object, which turns side-on to the hole.</summary>
    [WiredTo("LocalPlayerPOS")] public GameObject? LocalPlayerPos;

    /// <summary>The player, the aim objects and the hub's object.</summary>
    public GameObject? LocalPlayer, HitDirection, DirectionHit, HitPlane;

    /// <summary>The object of the club-feel panel, told of the pitching wedge at the start.</summary>
    public GameObject? ButtonNewFeel;

    /// <summary>The texts: the distance to the hole, the hole's number, the strokes so far (the shot engine's), the final score.</summary>
    public GameObject? TextNearVodoZevir, HoleTextValue, ShotTextValue, VodoZevirFinalScore;

    /// <summary>The menus hidden at the end, and the end menu.</summary>
    public GameObject? VideoScreenParent, TopMenu, VodoZevirMenu, VodoZevirEndMenu;

    /// <summary>Where the hole in play stands.</summary>
    public Vector3 CurrentHolePinMoon;

    /// <summary>The number of the hole in play.</summary>
    public int MoonHole = 1;

    /// <summary>The strokes read from the shot text when a hole was finished.</summary>
    public int MoonShots;

    /// <summary>The final score as a number.</summary>
    public int VodoZevirFinalScoreLeaderBoard;

    /// <summary>1 when distances show in metres (stored <c>Yards</c> 1), else 0.</summary>
    public int Yards;

    /// <summary>The frame interval of the distance refresh while the ball moves.</summary>
    public int interval = 20;

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>The distance text of d metres: yards with one decimal from 10 m, feet and inches below, metres throughout when yards is 1.</summary>
    public static string DistanceFor(float d, int yards) => DistanceText.Format(d, yards, stillOnGreen: d < 10f ? 1 : 0);

    protected override void OnEnabled()
    {
        // The unit is read before the first distance is shown (read later, the first text was always in yards).
        Yards = StoredKeys.Yards.Get(Context.Prefs) == 1 ? 1 : 0;
        VodoZevirHoles?.SwitchOn();
        VodoZevirHole[1]?.SwitchOn();
        Locations?.SwitchOff();
        Targets?.SwitchOff();
        CurrentHolePinMoon = VodoZevirHole[1]?.Transform.Position ?? Vector3.Zero;
        LookAtHole();
        ShowDistance();
        if (Hub is { } hub)
        {
            hub.ClubUsed = 11;
            hub.CurrentClub = 11;
        }
        ButtonNewFeel?.GetComponent<NMCourseREALFEELScript>()?.REALFEELUpdate();
    }

    protected override void OnFrame()
    {
        if (Hub is { GolfBallMoving: 1 } && FramePhase.Runs(Context.Clock.FrameCount, interval, 5)) ShowDistance();
    }

    /// <summary>Turns the player side-on to the hole in play, the aim objects straightened first; nothing when no hole is shown.</summary>
    public void LookAtHole()
    {
        int hole = ActiveHole();
        if (hole == 0) return;
        foreach (GameObject? reset in new[] { LocalPlayerPos, DirectionHit, HitDirection })
            if (reset is not null) reset.Transform.Rotation = Quaternion.Identity;
        FaceSideOn(VodoZevirHole[hole]!.Transform.Position);
    }

    /// <summary>The next hole once the hole in play is struck, or after hole 9 the end menu with the final score; nothing once the course has ended.</summary>
    public void NextHole()
    {
        MoonShots = Strokes();
        int k = ActiveHole();
        if (k == 0) return;
        if (k < HoleCount)
        {
            if (k == 4 && Hub is { } hub) hub.GlobalCurrentHole = 5;
            GameObject next = VodoZevirHole[k + 1]!;
            next.SwitchOn();
            VodoZevirHole[k]?.SwitchOff();
            BallHit.ShowText(HoleTextValue, (k + 1).ToString(CultureInfo.InvariantCulture));
            if (LocalPlayerPos is not null) LocalPlayerPos.Transform.Rotation = Quaternion.Identity;
            FaceSideOn(next.Transform.Position);
            MoonHole = k + 1;
            CurrentHolePinMoon = next.Transform.Position;
            // The whole distance, not three quarters of it: the player aims by this text before the ball moves.
            ShowDistance();
            return;
        }
        VodoZevirHole[k]?.SwitchOff();
        VideoScreenParent?.SwitchOff();
        TopMenu?.SwitchOff();
        VodoZevirMenu?.SwitchOff();
        VodoZevirEndMenu?.SwitchOn();
        BallHit.ShowText(VodoZevirFinalScore, BallHit.ReadText(ShotTextValue) ?? string.Empty);
        VodoZevirFinalScoreLeaderBoard = MoonShots;
    }

    // The first of holes 1 to 9 that is shown, or 0.
    private int ActiveHole()
    {
        for (int n = 1; n <= HoleCount; n++)
            if (VodoZevirHole[n] is { IsShown: true }) return n;
        return 0;
    }

    // Looks the stance and the player at the point, at the stance's height, and turns the stance a quarter right of it.
    private void FaceSideOn(Vector3 hole)
    {
        if (LocalPlayerPos is not { } stance) return;
        var target = hole with { Y = stance.Transform.Position.Y };
        stance.Transform.LookAt(target);
        LocalPlayer?.Transform.LookAt(target);
        stance.Transform.EulerAngles = new Vector3(0f, stance.Transform.EulerAngles.Y + 90f, 0f);
    }

    private void ShowDistance()
    {
        if (GolfBall is null) return;
        BallHit.ShowText(TextNearVodoZevir, DistanceFor(Vector3.Distance(GolfBall.Transform.Position, CurrentHolePinMoon), Yards));
    }

    private int Strokes() =>
        int.TryParse(BallHit.ReadText(ShotTextValue), NumberStyles.Integer, CultureInfo.InvariantCulture, out int strokes) ? strokes : 0;
}
