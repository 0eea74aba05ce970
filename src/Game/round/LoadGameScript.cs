using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>The reader of the saved game: restores a saved round into the hub, the reward counters, the score card and the poses of the ball and the player.</summary>
public sealed class LoadGameScript : Behaviour
{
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

    protected override void OnEnabled()
    {
        if (StoredKeys.NumberOfPlayers.Get(Context.Prefs) == 2) TwoPlayersMenu?.SwitchOn();
    }

    /// <summary>Restores the saved round; missing keys read as their defaults (player 1, hole 1, shot 1, flags 1, poses at the origin, card texts "0").</summary>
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
        hub.GlobalCurrentPlayer = LoadCurrentPlayer = StoredKeys.SaveCurrentPlayer.Get(prefs);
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
        Restore(GolfBall, StoredKeys.GolfBallPOS, StoredKeys.GolfBallROT);
        Restore(Player, StoredKeys.PlayerPOS, StoredKeys.PlayerROT);
        FillCard(StoredKeys.SaveCurrentPlayer.Get(prefs));
    }

    /// <summary>The hole to resume: the saved hole 1 to 18, or hole 1 when the saved number is missing or out of range, so a resumed round always has a hole to play.</summary>
    public static int SavedHole(int stored) => stored is >= 1 and <= HoleTable.HoleCount ? stored : 1;

    private void Restore(GameObject? target, Vector3Key position, Vector3Key eulerAngles)
    {
        target?.Transform.SetPositionAndRotation(position.Get(Context.Prefs), Rotations.Euler(eulerAngles.Get(Context.Prefs)));
    }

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
