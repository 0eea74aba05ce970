using Golf.Game.Rig.Bag;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The moon play area's set-up, each time its object is shown: the ball and the golfer back at the scene's start,
/// the moon escape noted on the hub, the gravity button shown plain with the moon's gravity on for the moon escape (the
/// moon course starts under the Earth's), the pitching wedge in hand with backspin off, and the wedge's feel level.
/// </summary>
public sealed class enableMoon : Behaviour
{
    /// <summary>The club put in hand: the pitching wedge.</summary>
    public const int PitchingWedge = 11;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play, carrying <see cref="MoonGravity"/>.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The golfer's stance object.</summary>
    public GameObject? LocalPlayerPOS;

    /// <summary>The moon-gravity button, its lit and plain looks and its two labels.</summary>
    public GameObject? ButtonGolfCourseMoonGravity, MenuButtonMoonGravityON, MenuButtonMoonGravityOFF, MenuButtonMoonGravityEarth, MenuButtonMoonGravityMoon;

    /// <summary>The bag (carries <see cref="GolfClubChangeButtons"/>).</summary>
    [WiredTo("ClubUpButton")] public GameObject? ClubBag;

    /// <summary>The pitching wedge's feel level, from its stored key.</summary>
    public float CurrentFeel;

    protected override void OnEnabled()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        if (GolfBall is not null)
        {
            GolfBall.Transform.Position = hub.GolfBallStartPos;
            if (GolfBall.GetComponent<RigidBody>() is { } body) body.Velocity = body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        // The stance keeps the turn the rig was built with, side-on to the range: turning it to the world's axes would face the golfer down the line.
        if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = hub.LocalPlayerStartPos;
        hub.moonescape = 1;
        ButtonGolfCourseMoonGravity?.SwitchOn();
        MenuButton.Unlight(MenuButtonMoonGravityON, MenuButtonMoonGravityOFF);
        bool moonCourse = StoredKeys.VodoZevir.Get(Context.Prefs) == 1;
        if (GolfBall?.GetComponent<MoonGravity>() is { } gravity) gravity.MoonGravityOn = moonCourse ? 0 : 1;
        MenuButton.ShowEither(MenuButtonMoonGravityEarth, MenuButtonMoonGravityMoon, !moonCourse);

        ClubBag?.GetComponent<GolfClubChangeButtons>()?.SetUp(PitchingWedge);
        CurrentFeel = StoredKeys.RealFeel(Clubs.InHandOrder[PitchingWedge]).Get(Context.Prefs);
        if (ClubFeel.OlderFactor(CurrentFeel) is { } feel) hub.REALFEEL = feel;
    }
}
