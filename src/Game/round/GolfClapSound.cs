using System.Globalization;
using System.Numerics;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>
/// The hole-out and the round's score keeping. One instance sits on each cup's <c>RealHole</c>: when its hole
/// is shown it hands the hole's par on, and when a cup trigger catches the ball it takes it (a practice ball
/// goes back to its spot). The round's own instance on <c>SkipHoleScript</c>, which stays shown through every
/// hole change, holds the card, the totals and the standings (its <see cref="ScoreCard"/>), scores each holed
/// or skipped hole and runs the next-hole and skip sequences, so every hole is scored against the same state.
/// A cup with no round instance in its scene scores on its own.
/// </summary>
public sealed class GolfClapSound : Behaviour
{
    /// <summary>How long <see cref="BallInHoleTriggered"/> stays set after a catch, seconds.</summary>
    public const float HoleTriggeredSeconds = 1f;

    /// <summary>The score of a hole skipped in a full round.</summary>
    public const int SkippedHoleScore = 10;

    /// <summary>The putts a skipped hole adds to each player's statistics, whoever skips.</summary>
    public const int SkippedHolePutts = 4;

    private static readonly float[] RollOutSlow = { 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f };
    private static readonly float[] RollOutLast = { 0.2f, 0.1f };

    /// <summary>The object of the round's instance, which scores every hole; on the round's instance it is its own object.</summary>
    [WiredTo("SkipHoleScript")] public GameObject? Round;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The object whose audio source plays the ball dropping into the cup.</summary>
    public GameObject? BallInHole;

    /// <summary>The objects whose audio sources play the birdie crowd and the big cheer; the polite clap is this object's own source.</summary>
    public GameObject? BirdieSound, EagleSound;

    /// <summary>The fade sphere, darkened by the skip.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The object whose <see cref="NewHoleFadeOutScript"/> clears the view after a skip has set the next hole up.</summary>
    public GameObject? NewHoleFadeOut;

    /// <summary>The card's hole texts of player 1 (index = hole, 0 unused).</summary>
    [WiredFamily("Player1Hole{0}")] public GameObject?[] Player1Hole = new GameObject?[19];

    /// <summary>The card's hole texts of player 2 (index = hole, 0 unused).</summary>
    [WiredFamily("Player2Hole{0}")] public GameObject?[] Player2Hole = new GameObject?[19];

    /// <summary>The card's totals: each player's round and front nine.</summary>
    public GameObject? Player1HoleTotal, Player2HoleTotal, Player1HoleTotal9, Player2HoleTotal9;

    /// <summary>The hand menu's standing of the player to play next, as over/under text.</summary>
    public GameObject? MenuScoreText;

    /// <summary>Single-value texts: the hole's score, the score total, the last hole's score and par, the current score.</summary>
    public GameObject? TextScoreHole, TextScoreTotal, TextLastHoleScore, TextLastHolePar, TextCurrentScore;

    /// <summary>Par of this hole (scene data), used for the hole's result.</summary>
    public int ThisHolePar = 4;

    /// <summary>The par shown as the last hole's par (scene data).</summary>
    public int thisholepar;

    /// <summary>The score of the hole being recorded.</summary>
    public int holescore;

    /// <summary>The value shown in the score total and current score texts.</summary>
    public int CurrentTotalScore;

    /// <summary>The card's numbers: the strokes read back from the card's texts at every card update, with the totals and standings they give.</summary>
    public ScoreCard Card { get; private set; } = new();

    /// <summary>Player 1's and player 2's sum over holes 1 to 18.</summary>
    public int P1Total => Card.Total(1);

    /// <inheritdoc cref="P1Total"/>
    public int P2Total => Card.Total(2);

    /// <summary>Player 1's and player 2's sum over holes 1 to 9.</summary>
    public int P1Total9 => Card.FrontNine(1);

    /// <inheritdoc cref="P1Total9"/>
    public int P2Total9 => Card.FrontNine(2);

    /// <summary>The par player 1's and player 2's standing is measured against: that of the holes each has played.</summary>
    public int ParRunningTotalP1 => Card.ParPlayed(1);

    /// <inheritdoc cref="ParRunningTotalP1"/>
    public int ParRunningTotalP2 => Card.ParPlayed(2);

    /// <summary>Player 1's and player 2's standing: total minus the par of the holes played.</summary>
    public int ScoreRunningTotalP1 => Card.Standing(1);

    /// <inheritdoc cref="ScoreRunningTotalP1"/>
    public int ScoreRunningTotalP2 => Card.Standing(2);

    /// <summary>Copy of the last card value written.</summary>
    public string deviceRidoRivadThisHoleThisPlayerScore = "0";

    /// <summary>1 on the normal order of the course (stored <c>PlayNormal</c> 1), else 2; set when the object is shown.</summary>
    public int Mirrored = 1;

    /// <summary>2 when the stored <c>TournamentCourse</c> is 2, else 1; set when the object is shown.</summary>
    public int TournamentCourseSelected = 1;

    /// <summary>1 for a short while after a cup trigger handed over a ball.</summary>
    public int BallInHoleTriggered;

    /// <summary>Raised on the round's instance each time a hole is put on the card, holed out or skipped, once the card holds it.</summary>
    public event Action<HoleRecord>? HoleRecorded;

    private BallHit? Hub => ShotHub.On(HitPlane);

    private bool IsRound => Round is not null && Round == GameObject;

    // The instance that scores: the round's, or this cup's own when the scene has none.
    private GolfClapSound Scorer => Round?.GetComponent<GolfClapSound>() ?? this;

    // A copied cup keeps a card of its own, as it keeps its other numbers.
    protected override void OnCopied(Component original) => Card = ((GolfClapSound)original).Card.Copy();

    protected override void OnEnabled()
    {
        PreferenceStore prefs = Context.Prefs;
        Mirrored = StoredKeys.PlayNormal.Get(prefs) == 1 ? 1 : 2;
        TournamentCourseSelected = StoredKeys.TournamentCourse.Get(prefs) == 2 ? 2 : 1;
        if (IsRound) return;
        Transform.LocalPosition = CupParts.RealHolePosition;
        Transform.LocalScale = CupParts.RealHoleScale;
        if (Hub is { } hub) hub.ThisHolePar = ThisHolePar;
        GolfClapSound scorer = Scorer;
        scorer.ThisHolePar = ThisHolePar;
        scorer.thisholepar = thisholepar;
    }

    /// <summary>Takes the ball a cup trigger caught: puts a practice ball back, otherwise finishes and scores the hole once.</summary>
    public void TriggerBallInHole()
    {
        BallInHoleTriggered = 1;
        StartSequence(HoleTriggered());
        if (Hub is not { } hub || hub.GlobalBallInHole == 1) return;

        if (hub.NewPractiseBallOn == 1)
        {
            PlayBallInHole();
            hub.OutOfBounds = 1;
            hub.samepos = 1;
            PutPracticeBallBack(hub);
            hub.AlignPuttingBall();
            return;
        }

        hub.GlobalBallInHole = 1;
        PlayBallInHole();
        if (hub.OnlineMultiplayer == 1) hub.MultiSoundEffectBallInHole();
        Scorer.ScoreHoleOut(hub);
    }

    /// <summary>Plays the ball-in-cup sound for a practice ball; nothing else.</summary>
    public void TriggerPracticeBallInHole() => PlayBallInHole();

    /// <summary>Online, asks the hub to send the score texts again; offline nothing.</summary>
    public void MultiUpdateScore()
    {
        if (Hub is { OnlineMultiplayer: 1 } hub) hub.MultiScoreTextUpdate();
    }

    /// <summary>Starts the next-hole sequence after a hole-out: the result booked at once, the crowd a second later, then the next player or hole.</summary>
    public Sequence NextHole() => StartSequence(NextHoleSteps(), nameof(NextHole));

    /// <summary>
    /// Gives up the current hole from the hand menu: 10 on the card in a full round (0 on a single hole), four
    /// putts to each player's statistics, then the view darkens, the sound fades and the next hole is set up.
    /// Refused while a hole-out or another skip is under way, so a hole is never scored twice.
    /// </summary>
    public void SkipHole()
    {
        if (Hub is not { } hub || hub.GlobalBallInHole == 1) return;
        holescore = StoredKeys.PlayAllHoles.Get(Context.Prefs) == 1 ? SkippedHoleScore : 0;
        hub.STATSP1TotalPutts += SkippedHolePutts;
        hub.STATSP2TotalPutts += SkippedHolePutts;
        ShowBall(false);
        if (GolfBall?.GetComponent<TrailRenderer>() is { } trail) trail.Emitting = false;
        if (GolfBall?.GetComponent<RigidBody>() is { } body) body.Locks = AxisLocks.None;
        hub.GlobalBallInHole = 1;
        RecordHole(hub, holeOut: false);
        NextHoleSkip();
    }

    /// <summary>Starts the skip's hole change: dark at once, the sound faded out over a second after 2 s, then the next player or hole set up.</summary>
    public Sequence NextHoleSkip() => StartSequence(NextHoleSkipSteps(), nameof(NextHoleSkip));

    private IEnumerator<Wait> NextHoleSkipSteps()
    {
        if (Hub is not { } hub) yield break;
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(2f);
        AudioSystem audio = AudioSystem.Of(Context);
        for (int step = 9; step >= 0; step--)
        {
            audio.MasterVolume = step / 10f;
            yield return Wait.Seconds(0.1f);
        }
        hub.ResetHolePosition();
        int players = hub.GlobalNumberOfPlayers;
        if (!PassTheTurn(hub)) yield break;
        if (players == 1) hub.RewardsUpdateTotalScore(P1Total);
        hub.GlobalBallInHole = 0;
        hub.NewBall();
        // The set-up may stay on the same hole (the second player's turn), so the view is cleared by a fresh
        // showing of the fade-out rather than by the hole's own objects.
        NewHoleFadeOut?.SwitchOff();
        NewHoleFadeOut?.SwitchOn();
    }

    // The hole-out from its performance levels on: score, card, boards, texts, then the next-hole sequence.
    private void ScoreHoleOut(BallHit hub)
    {
        Context.Headset.ProcessorLevel = 2;
        Context.Headset.GraphicsLevel = 2;
        holescore = hub.ShotNumber;
        StartSequence(RollOut(), nameof(RollOut));
        RecordHole(hub, holeOut: true);
        NextHole();
    }

    // The hole's score on the card and the boards, the last hole's texts, and the hub ready for the next ball.
    private void RecordHole(BallHit hub, bool holeOut)
    {
        ShowHoleScore();
        CardUpdate(hub, holeOut);
        PostRound(hub);
        ShowLastHole(hub);
        hub.ShotNumber = 0;
        hub.BallInBunker = 0;
        hub.BallOnGreen = 0;
        HoleRecorded?.Invoke(new HoleRecord(PlayerOf(hub), hub.GlobalCurrentHole, holescore, ThisHolePar, holeOut));
    }

    /// <summary>The card as its texts show it now: each player's strokes per hole, a text that is not a whole number counting 0.</summary>
    public ScoreCard ReadCard()
    {
        var card = new ScoreCard();
        for (int n = 1; n <= HoleTable.HoleCount; n++)
        {
            card.Write(1, n, Parse(Read(Player1Hole[n])));
            card.Write(2, n, Parse(Read(Player2Hole[n])));
        }
        return card;
    }

    private void ShowHoleScore()
    {
        Write(TextScoreHole, Number(holescore));
        CurrentTotalScore = holescore;
        Write(TextScoreTotal, Number(CurrentTotalScore));
    }

    private void ShowLastHole(BallHit hub)
    {
        Write(TextLastHoleScore, Number(hub.ShotNumber));
        Write(TextLastHolePar, Number(thisholepar));
        Write(TextCurrentScore, Number(CurrentTotalScore));
    }

    // The card is the record: values are read back from its texts, this hole's score is stored and shown,
    // and the totals are summed again, so a card a resumed round filled carries on correctly.
    private void CardUpdate(BallHit hub, bool holeOut)
    {
        Card = ReadCard();
        if (holeOut && hub.OnlineMultiplayer == 1)
        {
            hub.MyHoleScore = holescore;
            hub.UpdatePlayerCard();
        }

        int hole = hub.GlobalCurrentHole;
        int player = PlayerOf(hub);
        if (hole is >= 1 and <= HoleTable.HoleCount)
        {
            StringKey key = StoredKeys.HoleScore(hole, player);
            key.Set(Context.Prefs, Number(holescore));
            Card.Write(player, hole, holescore);
            if (holeOut) (player == 1 ? hub.P1Score : hub.P2Score)[hole] = holescore;
            deviceRidoRivadThisHoleThisPlayerScore = key.Get(Context.Prefs);
            Write((player == 1 ? Player1Hole : Player2Hole)[hole], deviceRidoRivadThisHoleThisPlayerScore);
        }

        hub.TotalP1Score = P1Total;
        hub.TotalP2Score = P2Total;
        StoreTotal(Player1HoleTotal, P1Total, StoredKeys.RoundTotal(1));
        StoreTotal(Player2HoleTotal, P2Total, StoredKeys.RoundTotal(2));
        StoreTotal(Player1HoleTotal9, P1Total9, StoredKeys.FrontNineTotal(1));
        StoreTotal(Player2HoleTotal9, P2Total9, StoredKeys.FrontNineTotal(2));
    }

    private void StoreTotal(GameObject? text, int total, StringKey key)
    {
        Write(text, Number(total));
        key.Set(Context.Prefs, Number(total));
    }

    // A finished leaderboard round posts player 1's total; the answers are not waited for.
    private void PostRound(BallHit hub)
    {
        PreferenceStore prefs = Context.Prefs;
        var round = new RoundBoardInputs(
            StoredKeys.LeaderBoard.Get(prefs), StoredKeys.PlayAllHoles.Get(prefs), StoredKeys.SEMIPRO.Get(prefs), StoredKeys.GolfCourseChosen.Get(prefs),
            hub.GlobalCurrentHole, hub.GlobalClubAngle, hub.OCM, hub.ILM, hub.SpeedGolf, hub.TournamentOn, Mirrored, TournamentCourseSelected);
        foreach (string board in RoundBoards.Choose(round)) Context.Leaderboards.Write(board, P1Total);
    }

    private IEnumerator<Wait> NextHoleSteps()
    {
        if (Hub is not { } hub) yield break;
        int player = PlayerOf(hub);
        BookStatistics(hub, player);
        yield return Wait.Seconds(1f);
        CheerTheResult(hub);
        hub.RewardsUpdateTotalScore(P1Total);
        if (hub.OnlineMultiplayer == 1) yield return Wait.Seconds(1.5f);
        else
        {
            yield return Wait.Seconds(2f);
            yield return Wait.Seconds(2f);
        }
        Advance(hub);
    }

    private void BookStatistics(BallHit hub, int player)
    {
        int par = ThisHolePar;
        bool first = player == 1;
        if (hub.ClubUsed != 13)
        {
            if (first) hub.STATSP1TotalChipIn++;
            else hub.STATSP2TotalChipIn++;
        }
        if (holescore == par - 1)
        {
            if (first) hub.STATSP1TotalBirdie++;
            else hub.STATSP2TotalBirdie++;
        }
        else if (holescore == par)
        {
            if (first) hub.STATSP1TotalPAR++;
            else hub.STATSP2TotalPAR++;
        }
        else if (holescore == par + 1)
        {
            if (first) hub.STATSP1TotalBogie++;
            else hub.STATSP2TotalBogie++;
        }
    }

    private void CheerTheResult(BallHit hub)
    {
        int par = ThisHolePar;
        bool putter = hub.ClubUsed == 13;
        bool online = hub.OnlineMultiplayer == 1;
        if (putter && holescore >= par)
        {
            Play(GameObject);
            if (online) hub.MultiSoundEffectCrowdClap();
            return;
        }
        if (holescore == 1)
        {
            Play(EagleSound);
            hub.PlayHoleInOneSound();
            hub.RewardsUpdateHoleInOne();
            if (online) hub.MultiSoundEffectCrowdCheerMax();
        }
        else if (par - holescore == 1)
        {
            Play(BirdieSound);
            hub.PlayBirdieSound();
            hub.RewardsUpdateBirdie();
            if (online) hub.MultiSoundEffectCrowdCheer();
        }
        else if (par - holescore == 2)
        {
            Play(EagleSound);
            hub.PlayEagleSound();
            hub.RewardsUpdateEagle();
            if (online) hub.MultiSoundEffectCrowdCheerMax();
        }
        else
        {
            Play(EagleSound);
            hub.PlayNiceShotSound();
            hub.RewardsUpdateChipIn();
            if (online) hub.MultiSoundEffectCrowdCheerMax();
        }
        if (!putter) hub.RewardsUpdateChipIn();
    }

    // The next player, or the next hole, after a hole-out; offline the hub then fades over to it.
    private void Advance(BallHit hub)
    {
        hub.ResetHolePosition();
        int players = hub.GlobalNumberOfPlayers;
        if (!PassTheTurn(hub)) return;
        if (hub.OnlineMultiplayer == 1)
        {
            // Online the next hole starts once every player has holed out.
            ShowBall(false);
            if (players == 1) hub.ExtensionMenuOff();
            hub.MultiBallRenderOff();
            hub.MultiNextHole();
            if (players == 1) hub.ShrinkMenuAfterBallInHole();
            return;
        }
        hub.Fader();
        if (hub.TeleportReturn == 1) hub.DisableTeleportCapability();
    }

    // With two players both play a hole before the hole number moves on (a single hole keeps its number);
    // the standings are published as the turn passes, each against the par of the holes its player has played,
    // so a single hole stands against its own par and player 2 against the holes before this one. False for any
    // other count of players.
    private bool PassTheTurn(BallHit hub)
    {
        bool fullRound = StoredKeys.PlayAllHoles.Get(Context.Prefs) == 1;
        switch (hub.GlobalNumberOfPlayers)
        {
            case 1:
                hub.TeeOff = 0;
                if (fullRound)
                {
                    hub.GlobalCurrentHole++;
                    PublishStanding(1);
                    WrapHole(hub);
                }
                hub.GlobalCurrentPlayer = 1;
                return true;
            case 2 when hub.GlobalCurrentPlayer == 1:
                PublishStanding(1);
                PublishStanding(2);
                hub.TeeOff = 0;
                hub.GlobalCurrentPlayer = 2;
                return true;
            case 2:
                hub.TeeOff = 0;
                if (fullRound)
                {
                    PublishStanding(2);
                    // Player 1 tees off next: the menu ends on their standing.
                    Write(MenuScoreText, ScoreCard.OverUnder(ScoreRunningTotalP1));
                    hub.GlobalCurrentHole++;
                    WrapHole(hub);
                }
                hub.GlobalCurrentPlayer = 1;
                return true;
            default:
                return false;
        }
    }

    // After hole 18 the number stays 19, where the hub ends the round; anything past it starts over.
    private static void WrapHole(BallHit hub)
    {
        if (hub.GlobalCurrentHole >= 20) hub.GlobalCurrentHole = 1;
    }

    private void PublishStanding(int player)
    {
        string text = ScoreCard.OverUnder(Card.Standing(player));
        Write(MenuScoreText, text);
        StoredKeys.RunningTotal(player).Set(Context.Prefs, Read(MenuScoreText) ?? text);
        MultiUpdateScore();
    }

    private IEnumerator<Wait> RollOut()
    {
        if (GolfBall is null) yield break;
        if (GolfBall.GetComponent<TrailRenderer>() is { } trail) trail.Emitting = false;
        foreach (float factor in RollOutSlow)
        {
            SlowBall(factor);
            yield return Wait.Seconds(0.1f);
        }
        foreach (float factor in RollOutLast)
        {
            SlowBall(factor);
            yield return Wait.Seconds(0.05f);
        }
        HoldBall();
    }

    // The ball stopped dead, free of its axis locks and held where it is.
    private void HoldBall()
    {
        if (GolfBall?.GetComponent<RigidBody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Locks = AxisLocks.None;
        body.IsKinematic = true;
    }

    private void SlowBall(float factor)
    {
        if (GolfBall?.GetComponent<RigidBody>() is not { IsKinematic: false } body) return;
        body.Velocity *= factor;
        body.AngularVelocity *= factor;
    }

    private void ShowBall(bool shown)
    {
        if (GolfBall?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
    }

    private void PlayBallInHole() => BallInHole?.GetComponent<AudioSource>()?.Play();

    private void PutPracticeBallBack(BallHit hub)
    {
        if (GolfBall is null) return;
        if (GolfBall.GetComponent<TrailRenderer>() is { } trail)
        {
            trail.Emitting = false;
            trail.Clear();
        }
        HoldBall();
        GolfBall.Transform.Rotation = Quaternion.Identity;
        GolfBall.Transform.Position = hub.LocalGolfBallPos;
    }

    private IEnumerator<Wait> HoleTriggered()
    {
        yield return Wait.Seconds(HoleTriggeredSeconds);
        BallInHoleTriggered = 0;
    }

    private static int PlayerOf(BallHit hub) => hub.GlobalCurrentPlayer == 1 ? 1 : 2;

    private static void Play(GameObject? source) => source?.GetComponent<AudioSource>()?.Play();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int Parse(string? text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static string? Read(GameObject? target) => target?.GetComponent<TextPanel>()?.Text;

    private static void Write(GameObject? target, string text)
    {
        if (target?.GetComponent<TextPanel>() is { } panel) panel.Text = text;
    }
}
