using System.Globalization;
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>
/// The reader of the saved game: says whether a course start resumes the saved round, and restores that round
/// into the hub, the reward counters, the score card and the poses of the ball and the player. The record is
/// checked as it is read, so a broken one cannot break the round: a hole or player outside the round plays hole 1
/// or player 1, and a ball or player pose that is missing, not a finite number or far off any course is not put
/// back. Once the saved hole stands, <see cref="SavedLieHolds"/> checks the lie against the hole's ground; where
/// it does not hold, the hole starts again from its tee and the log says why.
/// </summary>
public sealed class LoadGameScript : Behaviour
{
    /// <summary>How far from the world's origin, in metres along any axis, a saved pose may lie: no hole reaches further.</summary>
    public const float CourseReach = 5000f;

    /// <summary>How far below the ground under it, in metres, a saved ball or player may stand and still be on it.</summary>
    public const float GroundTolerance = 0.1f;

    /// <summary>How far above the ground under it, in metres, a saved ball or player may stand: a ball is saved at rest.</summary>
    public const float HeightAboveGround = 50f;

    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The object that carries the reward counters.</summary>
    [WiredTo("Rewards")] public GameObject? Rewards;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The local player object.</summary>
    [WiredTo("LocalPlayerPOS")] public GameObject? Player;

    /// <summary>The player rig's parent object.</summary>
    public GameObject? PlayerParent;

    /// <summary>The beginner-tee marker of each hole (index 1 to 18).</summary>
    [WiredFamily("BeginnerTee{0}")] public GameObject?[] BeginnerTee = new GameObject?[19];

    /// <summary>Which player is to play.</summary>
    public GameObject? Player1Text, Player2Text;

    /// <summary>Text panels: the player's standing, the stroke number and the practice-ball count.</summary>
    public GameObject? MenuScoreText, CurrentShotText, PractiseBallText;

    /// <summary>The score card's hole texts of each player (index 1 to 18).</summary>
    [WiredFamily("Player1Hole{0}")] public GameObject?[] Player1Hole = new GameObject?[19];

    /// <summary>The score card's hole texts of player 2 (index 1 to 18).</summary>
    [WiredFamily("Player2Hole{0}")] public GameObject?[] Player2Hole = new GameObject?[19];

    /// <summary>The score card's totals of the round and of the first nine.</summary>
    public GameObject? Player1HoleTotal, Player2HoleTotal, Player1HoleTotal9, Player2HoleTotal9;

    /// <summary>The menu shown in two-player rounds.</summary>
    public GameObject? TwoPlayersMenu;

    /// <summary>Working values of the last restore.</summary>
    public int LoadCurrentPlayer, LoadCurrentHoleNumber, LoadCurrentShotNumber, SaveBunker, SaveGreen, SaveFlag;

    /// <summary>The poses the last restore read: positions in metres, Euler angles in degrees.</summary>
    public float GolfBallPOSx, GolfBallPOSy, GolfBallPOSz, GolfBallROTx, GolfBallROTy, GolfBallROTz, PlayerPOSx, PlayerPOSy, PlayerPOSz, PlayerROTx, PlayerROTy, PlayerROTz;

    // True once the last restore put the saved ball and player back; false when their poses were refused.
    private bool _posesRestored;

    /// <summary>
    /// True when a course start resumes the saved round: the clubhouse asked for it (<c>LoadLastGame</c> 1) and a
    /// round is saved (<c>SaveGame</c> 1; a finished or unsavable round writes 0). The hub, the holes' pin and tee
    /// behaviours, the course's mirror and the loader all ask here, so they agree on it.
    /// </summary>
    public static bool Resumes(PreferenceStore prefs) => StoredKeys.LoadLastGame.Get(prefs) == 1 && StoredKeys.SaveGame.Get(prefs) == 1;

    /// <summary>The local players a course start plays with: the saved round's 1 or 2 when it resumes one, otherwise 1.</summary>
    public static int PlayersToLoad(PreferenceStore prefs) => Resumes(prefs) && StoredKeys.SaveNumberOfPlayers.Get(prefs) == 2 ? 2 : 1;

    protected override void OnEnabled()
    {
        if (StoredKeys.NumberOfPlayers.Get(Context.Prefs) == 2) TwoPlayersMenu?.SwitchOn();
    }

    /// <summary>
    /// Restores the saved round; missing keys read as their defaults (player 1, hole 1, shot 1, flags 1, card texts "0").
    /// A saved player outside the round's players plays as player 1; the ball and the player are put back only when
    /// both poses are there, finite and within <see cref="CourseReach"/>.
    /// </summary>
    public void LoadGame()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        var prefs = Context.Prefs;
        if (Rewards?.GetComponent<Stats.Rewards>() is { } rewards)
        {
            rewards.EagleCount = StoredKeys.RewardsEagleCount.Get(prefs);
            rewards.BirdieCount = StoredKeys.RewardsBirdieCount.Get(prefs);
            rewards.ChipIn = StoredKeys.RewardsChipInCount.Get(prefs);
            rewards.HoleInOne = StoredKeys.RewardsHoleInOneCount.Get(prefs);
        }
        hub.GlobalCurrentPlayer = LoadCurrentPlayer = SavedPlayer(StoredKeys.SaveCurrentPlayer.Get(prefs), BallHit.StoredNumberOfPlayers(prefs));
        hub.PractiseBallCount = StoredKeys.PractiseBalls.Get(prefs);
        hub.PractiseBallCountP2 = StoredKeys.PractiseBallsP2.Get(prefs);
        hub.GlobalCurrentHole = LoadCurrentHoleNumber = SavedHole(StoredKeys.SaveCurrentHole.Get(prefs));

        bool first = LoadCurrentPlayer == 1;
        Player1Text?.Switch(first);
        Player2Text?.Switch(!first);
        Write(PractiseBallText, Number(first ? hub.PractiseBallCount : hub.PractiseBallCountP2));
        Write(MenuScoreText, hub.GlobalCurrentHole == 1
            ? "Even"
            : StoredKeys.RunningTotal(first ? 1 : 2).Get(prefs));
        hub.ShotNumber = LoadCurrentShotNumber = StoredKeys.SaveCurrentShotNumber.Get(prefs);
        Write(CurrentShotText, Number(hub.ShotNumber));
        hub.BallInBunker = SaveBunker = StoredKeys.SaveBunker.Get(prefs);
        hub.BallOnGreen = SaveGreen = StoredKeys.SaveGreen.Get(prefs);
        hub.Flags = SaveFlag = StoredKeys.SaveFlag.Get(prefs);

        if (StoredKeys.BeginnerTees.Get(prefs) == 1 && BeginnerTee[hub.GlobalCurrentHole] is { } tee && PlayerParent is not null)
            PlayerParent.Transform.SetPositionAndRotation(tee.Transform.Position, Rotations.Euler(tee.Transform.EulerAngles));
        RestorePoses();
        FillCard(LoadCurrentPlayer);
    }

    /// <summary>
    /// True when the last <see cref="LoadGame"/> put the ball and the player back and both stand on the ground of
    /// hole (the saved hole's object, shown): over a piece of its ground, not under it and not far above it.
    /// Otherwise the hole is to start again from its tee: the stroke count and the lie the restore gave the hub go
    /// back to a new hole's, the log says why, and false tells the caller to put the ball and the player on the tee.
    /// </summary>
    public bool SavedLieHolds(GameObject? hole)
    {
        if (_posesRestored && hole is not null)
        {
            string? fault = OffTheHole("ball", GolfBall, hole) ?? OffTheHole("player", Player, hole);
            if (fault is null) return true;
            Context.Log.Warning($"The saved round's {fault} on hole {LoadCurrentHoleNumber}; the hole starts again from its tee.");
        }
        if (ShotHub.On(HitPlane) is { } hub)
        {
            hub.ShotNumber = LoadCurrentShotNumber = 0;
            hub.BallInBunker = SaveBunker = 0;
            hub.BallOnGreen = SaveGreen = 0;
        }
        Write(CurrentShotText, Number(0));
        return false;
    }

    /// <summary>The hole to resume: the saved hole 1 to 18, or hole 1 when the saved number is missing or out of range, so a resumed round always has a hole to play.</summary>
    public static int SavedHole(int stored) => stored is >= 1 and <= HoleTable.HoleCount ? stored : 1;

    /// <summary>The player to resume: the saved player when the round has them (1 to players), otherwise player 1, so a hole is never scored in the column of a player the round does not have.</summary>
    public static int SavedPlayer(int stored, int players) => stored >= 1 && stored <= players ? stored : 1;

    // Steps 10 and 11 of the restore: both poses are read and checked, then both are put back, or neither.
    private void RestorePoses()
    {
        var prefs = Context.Prefs;
        Vector3 ballAt = StoredKeys.GolfBallPOS.Get(prefs), ballTurn = StoredKeys.GolfBallROT.Get(prefs);
        Vector3 playerAt = StoredKeys.PlayerPOS.Get(prefs), playerTurn = StoredKeys.PlayerROT.Get(prefs);
        (GolfBallPOSx, GolfBallPOSy, GolfBallPOSz, GolfBallROTx, GolfBallROTy, GolfBallROTz) = (ballAt.X, ballAt.Y, ballAt.Z, ballTurn.X, ballTurn.Y, ballTurn.Z);
        (PlayerPOSx, PlayerPOSy, PlayerPOSz, PlayerROTx, PlayerROTy, PlayerROTz) = (playerAt.X, playerAt.Y, playerAt.Z, playerTurn.X, playerTurn.Y, playerTurn.Z);
        string? fault = Unusable("ball", StoredKeys.GolfBallPOS, StoredKeys.GolfBallROT, ballAt, ballTurn)
            ?? Unusable("player", StoredKeys.PlayerPOS, StoredKeys.PlayerROT, playerAt, playerTurn);
        _posesRestored = fault is null;
        if (fault is not null)
        {
            Context.Log.Warning($"The saved round's {fault}; hole {LoadCurrentHoleNumber} starts again from its tee.");
            return;
        }
        GolfBall?.Transform.SetPositionAndRotation(ballAt, Rotations.Euler(ballTurn));
        Player?.Transform.SetPositionAndRotation(playerAt, Rotations.Euler(playerTurn));
    }

    // Why a saved pose cannot be put back, or null when it can.
    private string? Unusable(string what, Vector3Key position, Vector3Key angles, Vector3 at, Vector3 turn)
    {
        var prefs = Context.Prefs;
        if (!position.IsSetIn(prefs) || !angles.IsSetIn(prefs)) return $"{what} pose is missing";
        if (!IsFinite(at) || !IsFinite(turn)) return $"{what} pose {at} turned {turn} is not a finite number";
        if (MathF.Abs(at.X) > CourseReach || MathF.Abs(at.Y) > CourseReach || MathF.Abs(at.Z) > CourseReach) return $"{what} position {at} lies off every course";
        return null;
    }

    // Why the object does not stand on the hole's ground, or null when it does.
    private string? OffTheHole(string what, GameObject? target, GameObject hole)
    {
        if (target is null) return null;
        Vector3 at = target.Transform.Position;
        float above = MathF.Max(at.Y, 0f) + HeightAboveGround;
        if (!Context.Physics.Raycast(new Vector3(at.X, above, at.Z), -Vector3.UnitY, out RaycastHit ground, above + CourseReach, CourseLayers.GroundMask | CourseLayers.GreenMask, hitTriggers: false)
            || !ground.GameObject.Transform.IsChildOf(hole.Transform))
            return $"{what} position {at} is off the hole";
        if (at.Y < ground.Point.Y - GroundTolerance) return $"{what} position {at} is under the ground";
        if (at.Y > ground.Point.Y + HeightAboveGround) return $"{what} position {at} is far above the ground";
        return null;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void FillCard(int player)
    {
        var prefs = Context.Prefs;
        int resumed = LoadCurrentHoleNumber;
        for (int n = 1; n <= HoleTable.HoleCount; n++)
        {
            string Stored(int p) => StoredKeys.HoleScore(n, p).Get(prefs);
            // On the resumed hole only player 1 can have holed out already, and only when player 2 is to play.
            Write(Player1Hole[n], n < resumed || (n == resumed && player == 2) ? Stored(1) : "0");
            Write(Player2Hole[n], n < resumed ? Stored(2) : "0");
        }
        Write(Player1HoleTotal, StoredKeys.RoundTotal(1).Get(prefs));
        Write(Player2HoleTotal, StoredKeys.RoundTotal(2).Get(prefs));
        Write(Player1HoleTotal9, StoredKeys.FrontNineTotal(1).Get(prefs));
        Write(Player2HoleTotal9, StoredKeys.FrontNineTotal(2).Get(prefs));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Write(GameObject? target, string text)
    {
        if (target?.GetComponent<TextPanel>() is { } panel) panel.Text = text;
    }
}
