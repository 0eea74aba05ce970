using Golf.Game.Clubhouse;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Practice;

/// <summary>
/// The practice green's root: when it is shown it hides the course's displays and objects, stills the water and
/// shows the practice button, starts the chip and putt challenge 0.5 s later on a visit entered for it, and shows the club's feel 2 s later. It holds the drill that runs and the counters all five drill boards share.
/// </summary>
public sealed class PracticeGreenEnable : Behaviour
{
    /// <summary>The round's score display, hidden on the practice green.</summary>
    [WiredTo("RoundHud")] public GameObject? Score;

    /// <summary>The hole board with the pin distance, hidden on the practice green.</summary>
    [WiredTo("HoleBoard")] public GameObject? DistancePin;

    /// <summary>The elevation display, hidden on the practice green.</summary>
    [WiredTo("ElevationDistText")] public GameObject? Elevation;

    /// <summary>The course's holes and their scenery, hidden on the practice green, which lies apart from them.</summary>
    [WiredTo("ReverseParent")] public GameObject? Decorations;

    /// <summary>The practice green's water, whose wave animation is switched off.</summary>
    public GameObject? Water;

    /// <summary>The feel panel, told to show the club's feel 2 s after the set-up.</summary>
    public GameObject? ButtonNewFeel;

    /// <summary>The object carrying the chip and putt challenge's button, pressed 0.5 s after the set-up on a visit entered for the challenge.</summary>
    public GameObject? PelkoChipChallengeButton;

    /// <summary>A button object the practice green shows, with its collider on.</summary>
    public GameObject? PracticeButton;

    /// <summary>The attempt texts of drills 1 to 5.</summary>
    public GameObject? Drill1AttemptText, Drill2AttemptText, Drill3AttemptText, Drill4AttemptText, Drill5AttemptText;

    /// <summary>The in-circle texts of drills 1, 2 and 3.</summary>
    public GameObject? Drill1InCircleText, Drill2InCircleText, Drill3InCircleText;

    /// <summary>The off-the-line texts of drills 2 and 3.</summary>
    public GameObject? Drill2OffLineText, Drill3OffLineText;

    /// <summary>The tee-hit text of drill 3.</summary>
    public GameObject? Drill3OffHitTeeText;

    /// <summary>The in-circle texts of drills 4 and 5.</summary>
    public GameObject? Drill4CircleText, Drill5CircleText;

    /// <summary>0 while no drill runs, else the drill that runs (1 to 5).</summary>
    public int DrillStatus;

    /// <summary>Balls played in the drill.</summary>
    public int Attempts;

    /// <summary>Balls that came to rest in a counting circle.</summary>
    public int InCircle;

    /// <summary>Balls that left a line volume while rolling; whole balls, shown without a decimal point.</summary>
    public float OffLine;

    /// <summary>Tee touches of the putter in drill 3.</summary>
    public int HitTee;

    private IEnumerable<GameObject?> AttemptTexts => new[] { Drill1AttemptText, Drill2AttemptText, Drill3AttemptText, Drill4AttemptText, Drill5AttemptText };

    private IEnumerable<GameObject?> CounterTexts => new[]
    {
        Drill1InCircleText, Drill2InCircleText, Drill2OffLineText, Drill3InCircleText, Drill3OffLineText, Drill3OffHitTeeText, Drill4CircleText, Drill5CircleText,
    };

    protected override void OnEnabled()
    {
        MenuButton.Hide(Score, DistancePin, Elevation, Decorations);
        if (Water?.GetComponent<WaveGen>() is { } waves) waves.Enabled = false;
        if (PracticeButton is not null)
        {
            PracticeButton.SwitchOn();
            if (PracticeButton.GetComponent<Collider>() is { } collider) collider.Enabled = true;
        }
        if (StoredKeys.PelkoChipChallenge.Get(Context.Prefs) == 1) StartSequence(StartChallenge());
        StartSequence(ShowFeel());
    }

    /// <summary>Counts one more attempt and shows it on every drill's attempt text.</summary>
    public void IncrementAttempt()
    {
        Attempts++;
        foreach (GameObject? text in AttemptTexts) Write(text, Attempts);
    }

    /// <summary>Sets every counter to 0 and writes "0" into the thirteen drill texts.</summary>
    public void ClearAll()
    {
        Attempts = 0;
        InCircle = 0;
        OffLine = 0f;
        HitTee = 0;
        foreach (GameObject? text in AttemptTexts.Concat(CounterTexts)) Write(text, 0);
    }

    /// <summary>Counts a ball at rest in a circle and shows the count on text.</summary>
    public void CountInCircle(GameObject? text)
    {
        InCircle++;
        Write(text, InCircle);
    }

    /// <summary>Counts a ball off the line and shows the count, a whole number, on text.</summary>
    public void CountOffLine(GameObject? text)
    {
        OffLine++;
        Write(text, (int)OffLine);
    }

    /// <summary>Counts a putter touch of the tee and shows the count on the drill's tee-hit text.</summary>
    public void CountTeeHit()
    {
        HitTee++;
        Write(Drill3OffHitTeeText, HitTee);
    }

    private static void Write(GameObject? text, int value) => text?.GetComponent<TextPanel>()?.SetText($"{value}");

    private IEnumerator<Wait> StartChallenge()
    {
        yield return Wait.Seconds(0.5f);
        PelkoChipChallengeButton?.GetComponent<PracticeGreenFollowScript>()?.ButtonPressedMode();
    }

    private IEnumerator<Wait> ShowFeel()
    {
        yield return Wait.Seconds(2f);
        ButtonNewFeel?.GetComponent<NMCourseREALFEELScript>()?.REALFEELUpdate();
    }
}
