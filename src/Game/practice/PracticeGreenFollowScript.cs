using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// The chip and putt challenge's button: a press starts a run from the challenge spot, with the stroke count at 0,
/// gate 1 active and the bonus gates and the duck armed. The intro music and the good-luck voice come with the
/// first start of a visit only. The start the practice green makes by itself (entered for the challenge) makes no click.
/// </summary>
public sealed class PracticeGreenFollowScript : PracticeGreenButton
{
    /// <summary>The copy of the ball shown in the challenge.</summary>
    public GameObject? GolfBallFake;

    /// <summary>The challenge's controller, carrying <see cref="ChipPuttControllerScript"/>.</summary>
    public GameObject? PracticeGreenController;

    /// <summary>The challenge's start spot.</summary>
    public GameObject? ChallengeSpawn;

    /// <summary>The practice green's flags.</summary>
    public GameObject? Flags;

    /// <summary>The parent of the challenge's objects.</summary>
    [WiredTo("CHIPChallengeParent")] public GameObject? ChipChallengeParent;

    /// <summary>The intro music's sound.</summary>
    public GameObject? IntroMusic;

    /// <summary>The good-luck voice.</summary>
    public GameObject? GoodLuck;

    /// <summary>The duck target (carrying <see cref="DuckScript"/>), its lit and plain looks (the lit one shown when a run starts) and its turning parent.</summary>
    public GameObject? Duck, DuckON, DuckOFF, DuckParent;

    /// <summary>1 once the music has come in this visit.</summary>
    public int MusicHasPlayed;

    /// <summary>1 from waking on a visit entered for the challenge until the first press.</summary>
    public int ChipChallengeStart;

    protected override bool ClicksOnPress => ChipChallengeStart == 0;

    protected override void OnWoken()
    {
        if (StoredKeys.PelkoChipChallenge.Get(Context.Prefs) == 1) ChipChallengeStart = 1;
    }

    /// <inheritdoc />
    protected override void Pressed(BallHit hub)
    {
        ChipChallengeStart = 0;
        GolfBallFake?.SwitchOn();
        hub.ChipChallenge = 1;
        hub.ShotNumber = 0;
        BallHit.ShowText(hub.ShotValue, "0");
        ChipPuttControllerScript? controller = PracticeGreenController?.GetComponent<ChipPuttControllerScript>();
        if (controller is not null) controller.Gate = 1;
        hub.DrillCircuit = 0;
        hub.PracticeGreenFollow = 1;
        hub.NewPractiseBallOn = 0;
        hub.samepos = 0;
        PracticeGreenPlacing placing = Placing;
        placing.Quiet(puttingTrail: true);
        Status?.ClearAll();
        Flags?.SwitchOff();
        ChipChallengeParent?.SwitchOn();
        placing.PlaceAt(ChallengeSpawn);
        placing.Quiet(puttingTrail: false);
        placing.StandAtBall();
        hub.NewPractiseBallOn = 0;
        controller?.SetGate();
        controller?.StartChallenge();
        // The duck is armed again for the run: it may be hit once more, and turns again.
        if (Duck?.GetComponent<DuckScript>() is { } duck) duck.DuckHit = 0;
        MenuButton.Swap(DuckOFF, DuckON);
        if (DuckParent?.GetComponent<RotateTrophyScript2>() is { } spin) spin.Enabled = true;
        if (MusicHasPlayed == 0)
        {
            if (StoredKeys.IntroMusic.Get(Context.Prefs) != 1) MenuButton.Play(IntroMusic);
            if (StoredKeys.IntroVoice.Get(Context.Prefs) != 1) StartSequence(GoodLuckLater());
        }
        MusicHasPlayed = 1;
    }

    private IEnumerator<Wait> GoodLuckLater()
    {
        yield return Wait.Seconds(4f);
        MenuButton.Play(GoodLuck);
    }
}
