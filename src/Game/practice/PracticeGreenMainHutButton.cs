using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>
/// The main-spot button: every practice mode off, player and ball back at the main spot, the drill objects
/// hidden and the flags shown (see <see cref="PracticeGreenMainSpot"/>). Its parent is hidden unless the scene is the practice green.
/// </summary>
public sealed class PracticeGreenMainHutButton : PracticeGreenButton
{
    /// <summary>The copy of the ball shown in the challenge.</summary>
    public GameObject? GolfBallFake;

    /// <summary>The practice green's flags.</summary>
    public GameObject? Flags;

    /// <summary>The parent of every drill object.</summary>
    public GameObject? DrillParent;

    /// <summary>The parent of the challenge's objects.</summary>
    public GameObject? CHIPChallengeParent;

    /// <summary>The distance text, hidden at the main spot.</summary>
    [WiredTo("HoleBoard")] public GameObject? DistanceText;

    /// <summary>The height text, hidden at the main spot.</summary>
    [WiredTo("ElevationDistText")] public GameObject? ElevText;

    /// <summary>The practice green's main spot.</summary>
    public GameObject? PracticeGreenPOS;

    /// <summary>The parent of this button, shown only on the practice green.</summary>
    public GameObject? HutButtonParent;

    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) != 1) HutButtonParent?.SwitchOff();
    }

    /// <inheritdoc />
    protected override void Pressed(BallHit hub) =>
        new PracticeGreenMainSpot(Placing, GolfBallFake, PracticeGreenPOS, CHIPChallengeParent, DrillParent, Flags, DistanceText, ElevText).Return(hub);
}
