using Golf.Game.Shot;
using Golf.Platform.Storage;

namespace Golf.Game;

/// <summary>
/// Every key the game keeps in the preference store, each declared once with its stored name, its type and
/// the value read while the store holds none. The member is named after the stored name with its first
/// letter in capitals. Stored names never change: players' preference files and saved rounds hold them.
/// Flags are ints written as 0 and 1 unless a key says otherwise.
/// </summary>
public static class StoredKeys
{
    /// <summary>1 when the stored int is exactly 1, else 0: how a flag key is read.</summary>
    public static int Flag(this IntKey key, PreferenceStore store) => key.Get(store) == 1 ? 1 : 0;

    // Club hand, grip and club rigs.

    /// <summary>The club hand: 1 right, 2 left; 0 until the player has chosen one.</summary>
    public static readonly IntKey VrController = new("VrController");

    /// <summary>1 for the left-handed club rigs, 0 the right-handed ones.</summary>
    public static readonly IntKey Dexterity = new("Dexterity");

    /// <summary>How a shot is armed: 0 or 1 with a trigger, 3 with the extension handle (no trigger, its menu shown).</summary>
    public static readonly IntKey ExtensionHandle = new("ExtensionHandle");

    /// <summary>1: shots are armed with the hand (grip) trigger instead of the index trigger.</summary>
    public static readonly IntKey Hand = new("hand");

    /// <summary>1: the controller vibrates when the club meets the ball.</summary>
    public static readonly IntKey Haptic = new("haptic");

    /// <summary>0: ground feel on (a thud and a short vibration when the head touches the ground); 1 off.</summary>
    public static readonly IntKey Groundfeel = new("groundfeel");

    /// <summary>0: extra power on (the hub's ExtraPower 1.3); any other value off.</summary>
    public static readonly IntKey Power2 = new("power2");

    /// <summary>The grip preset flags, 1 for the chosen named preset; the club-position check places the clubs in the hand by them (all but Grenholt).</summary>
    public static readonly IntKey QuillmarkTech = new("QuillmarkTech"), Stonefly = new("Stonefly"), Lumivo = new("Lumivo"),
        Vantor = new("Vantor"), Grenholt = new("Grenholt"), Pondrick = new("Pondrick"), Ashcombe = new("Ashcombe");

    /// <summary>The grip and club-length preset last saved on the settings board (its choice number); 0 until one is.</summary>
    public static readonly IntKey ClubSettingStored = new("ClubSettingStored");

    /// <summary>The saved preset's choice number once more, written beside <see cref="ClubSettingStored"/> and read by nothing.</summary>
    public static readonly IntKey ClubSettingsStored = new("ClubSettingsStored");

    /// <summary>The player's height level on the height panel, 1 to 5 (3 the standing height); 0 until the panel is used.</summary>
    public static readonly IntKey PlayerHeight = new("PlayerHeight");

    /// <summary>The length step last applied to the club in hand, -3 to 10; a rig starts at it.</summary>
    public static readonly IntKey Positionnumber = new("positionnumber", 6);

    /// <summary>The length step of one club, -3 to 10: "POS" and the club's key stem.</summary>
    public static IntKey ClubLength(Club club) => new("POS" + club.KeyStem, 5);

    /// <summary>The club skin: 1 to 9 standard skins, 1001 to 1010 reward skins; 0, which older files may hold, reads as skin 1.</summary>
    public static readonly IntKey ClubMat = new("ClubMat", 1);

    /// <summary>1 once reward skin n (1 to 10) is unlocked: "ClubR" and n.</summary>
    public static IntKey ClubReward(int reward) => new($"ClubR{reward}");

    // Skill, feel and what the player is shown.

    /// <summary>0 the aim-arrow launch; any other value launches by the club face (the PRO level).</summary>
    public static readonly IntKey ClubDifficulty = new("ClubDifficulty");

    /// <summary>0 keeps the putt's aim offset within ±3°.</summary>
    public static readonly IntKey PuttingDifficulty = new("PuttingDifficulty");

    /// <summary>The clubhouse board's PRO-plus switch; a change of launch mode writes 0.</summary>
    public static readonly IntKey ProModePlus = new("ProModePlus");

    /// <summary>1: at the PRO level the measured swing speed is shown in place of the power.</summary>
    public static readonly IntKey ProPlusMode = new("ProPlusMode");

    /// <summary>1: the semi-pro level (no aim arrow).</summary>
    public static readonly IntKey SEMIPRO = new("SEMIPRO");

    /// <summary>2: the club's vertical angle at contact changes loft, speed and the landing cut; any other value ignores it.</summary>
    public static readonly IntKey VCLUBANGLEENABLED = new("VCLUBANGLEENABLED");

    /// <summary>A club's feel level, 1 to 9 (1 to 5 on the older panel): "REALFEEL" and the club's key stem.</summary>
    public static FloatKey RealFeel(Club club) => new("REALFEEL" + club.KeyStem, ClubFeel.DefaultLevel);

    /// <summary>The feel key of the club in hand 0 to 13, or null for any other club number.</summary>
    public static FloatKey? RealFeelFor(int currentClub) => Clubs.ByCurrentClub(currentClub) is { } club ? RealFeel(club) : null;

    /// <summary>The green-speed level, 1 to 6.</summary>
    public static readonly FloatKey GREENSPEED = new("GREENSPEED", GreenSpeeds.DefaultLevel);

    /// <summary>1: lengths are shown in metres; 0 in yards (feet and inches on the green).</summary>
    public static readonly IntKey Yards = new("Yards");

    /// <summary>1: the clubhouse arrival skips the elevator ride; 0 it runs once per start.</summary>
    public static readonly IntKey SkipElevator = new("SkipElevator");

    /// <summary>The clubhouse song the juke box chose: 0 to 5 one of the six songs, 6 a song drawn at each arrival, 7 none.</summary>
    public static readonly IntKey JukeBoxSong = new("JukeBoxSong");

    /// <summary>1: fly-overs run without the helicopter.</summary>
    public static readonly IntKey Heli = new("Heli");

    /// <summary>1: the intro music is not played.</summary>
    public static readonly IntKey IntroMusic = new("IntroMusic");

    /// <summary>1: the introduction voice-over is not played.</summary>
    public static readonly IntKey IntroVoice = new("IntroVoice");

    /// <summary>1 silences the spoken comments.</summary>
    public static readonly IntKey VoiceOvers = new("VoiceOvers");

    /// <summary>1: each hole's video screen starts on the satellite view; otherwise on the ball camera.</summary>
    public static readonly IntKey TeeView = new("TeeView");

    /// <summary>The green slope reader: 2 with its top marker and level reference, 0 without.</summary>
    public static readonly IntKey GreenSlopeDetector = new("GreenSlopeDetector");

    /// <summary>The desktop view of a course: <see cref="Scenes.Courses.CourseSceneBuilder.MapView"/> for the map from above, anything else the golfer's view.</summary>
    public static readonly StringKey CourseView = new("CourseView");

    /// <summary>1: while a struck ball flies the desktop view stays at the tee, turning after it; otherwise it follows the ball.</summary>
    public static readonly IntKey DesktopViewStaysAtTee = new("DesktopViewStaysAtTee");

    // The course, the mode and the round chosen in the menus.

    /// <summary>The course code the loader plays (1 the main course, 5 and 6 ranges, 10 themed ranges, 11 the moon, 12 OC, 15 IL, 20 training, 50 speed golf, 99 the practice green).</summary>
    public static readonly IntKey GolfCourseChosen = new("GolfCourseChosen");

    /// <summary>1: the OC course mirrored.</summary>
    public static readonly IntKey OCM = new("OCM");

    /// <summary>1: the IL course mirrored.</summary>
    public static readonly IntKey ILM = new("ILM");

    /// <summary>The main course's order: 1 normal, 2 mirrored.</summary>
    public static readonly IntKey PlayNormal = new("PlayNormal");

    /// <summary>1 a full round of 18 holes, 2 a single hole (<see cref="PlayHole"/>).</summary>
    public static readonly IntKey PlayAllHoles = new("PlayAllHoles");

    /// <summary>The hole of single-hole play, 1 to 18; 0 otherwise.</summary>
    public static readonly IntKey PlayHole = new("PlayHole");

    /// <summary>1 or 2 local players taking turns; the loader writes 1 before every load, or the saved round's number when it resumes one.</summary>
    public static readonly IntKey NumberOfPlayers = new("NumberOfPlayers");

    /// <summary>1: play from the beginner tees.</summary>
    public static readonly IntKey BeginnerTees = new("BeginnerTees");

    /// <summary>The round's pin placement: 0 random, 1 front, 2 middle, 3 back.</summary>
    public static readonly IntKey HolePosition = new("HolePosition");

    /// <summary>1: a range or practice-area scene.</summary>
    public static readonly IntKey DrivingRange = new("DrivingRange");

    /// <summary>1: the last load was a themed range, so the clubhouse arrival uses its own spawn point.</summary>
    public static readonly IntKey WasDrivingRange = new("WasDrivingRange");

    /// <summary>1: putting-green handling in the shot engine.</summary>
    public static readonly IntKey PuttingGreen = new("PuttingGreen");

    /// <summary>1: the practice green.</summary>
    public static readonly IntKey PracticeGreen = new("PracticeGreen");

    /// <summary>1: on the practice green, the chip challenge.</summary>
    public static readonly IntKey PelkoChipChallenge = new("PelkoChipChallenge");

    /// <summary>1: the practice playground of the practice area.</summary>
    public static readonly IntKey PractisePlayGround = new("PractisePlayGround");

    /// <summary>1: the nine-hole moon course.</summary>
    public static readonly IntKey VodoZevir = new("VodoZevir");

    /// <summary>The themed range's surroundings, 1 to 9; 0 none.</summary>
    public static readonly IntKey Escape = new("Escape");

    /// <summary>1: a speed-golf round against the clock.</summary>
    public static readonly IntKey SpeedGolf = new("SpeedGolf");

    /// <summary>1: the training round with its tutorial pages.</summary>
    public static readonly IntKey Tutorial = new("Tutorial");

    /// <summary>The explorer jet pack's gravity switch; every start writes 0.</summary>
    public static readonly IntKey ExplorerGravity = new("ExplorerGravity");

    /// <summary>1: the next clubhouse arrival skips the elevator ride.</summary>
    public static readonly IntKey Elevator = new("Elevator");

    /// <summary>The notice board's tournament state: 1, or 2 while a tournament is running; 0 none.</summary>
    public static readonly IntKey Tournament = new("Tournament");

    /// <summary>0: the round counts for the running tournament; 1 it does not.</summary>
    public static readonly IntKey TournamentNoScore = new("TournamentNoScore");

    /// <summary>The tournament's course: 1 the main course in normal order, 2 mirrored.</summary>
    public static readonly IntKey TournamentCourse = new("TournamentCourse");

    /// <summary>1: a leaderboard round, posted to the boards after hole 18.</summary>
    public static readonly IntKey LeaderBoard = new("LeaderBoard");

    // The desktop window, as it was when the game last ended.

    /// <summary>The left and top of the window's drawing area in desktop pixels; without them the window opens centred.</summary>
    public static readonly IntKey WindowX = new("WindowX"), WindowY = new("WindowY");

    /// <summary>The size of the window's drawing area in pixels.</summary>
    public static readonly IntKey WindowWidth = new("WindowWidth", 1280), WindowHeight = new("WindowHeight", 720);

    /// <summary>1: the window fills its screen without a border (the place and size above are those it goes back to).</summary>
    public static readonly IntKey WindowFullscreen = new("WindowFullscreen");

    // Start-up and first run.

    /// <summary>1 once a playing scene or the clubhouse welcome has been reached since the start; the start writes 0.</summary>
    public static readonly IntKey FirstTime = new("FirstTime");

    /// <summary>Written 1 at every start; read only before that write.</summary>
    public static readonly IntKey NewInstall = new("NewInstall");

    /// <summary>1: the start scene began with no club hand stored (the first run); every course load clears it.</summary>
    public static readonly IntKey NewInstall2 = new("NewInstall2");

    /// <summary>1 when this start is the first since installation.</summary>
    public static readonly IntKey NewInstallDefaultSettings = new("NewInstallDefaultSettings");

    /// <summary>The player's avatar: 1 to 11, 999 the spectator.</summary>
    public static readonly IntKey Avatar = new("Avatar", 1);

    /// <summary>The avatar held before the spectator was chosen, 1 to 11.</summary>
    public static readonly IntKey PreviousAvatar = new("PreviousAvatar", 1);

    // Leaderboards.

    /// <summary>The view the clubhouse leaderboard desk opens on, 1 to 39; any other value opens view 20.</summary>
    public static readonly IntKey LB = new("LB");

    /// <summary>The player's handle on the leaderboard service, kept by the board views as the online nickname.</summary>
    public static readonly StringKey MultiPlayerUserID = new("MultiPlayerUserID", "Player");

    // Online play.

    /// <summary>1: an online round.</summary>
    public static readonly IntKey OnlineMultiPlayer = new("OnlineMultiPlayer");

    /// <summary>1 while online: this player joins as the spectator.</summary>
    public static readonly IntKey Observer = new("Observer");

    /// <summary>This client's seat 1 to 4, 5 the spectator, 0 none.</summary>
    public static readonly IntKey MultiSpawnPoint = new("MultiSpawnPoint");

    /// <summary>The wind of the next online hole.</summary>
    public static readonly IntKey MultiWind = new("MultiWind", 1);

    /// <summary>The name of the private online room the player last typed.</summary>
    public static readonly StringKey MultiLastRoomName = new("MultiLastRoomName");

    /// <summary>The online round's course: 1 RidoRivad, 2 mirrored RidoRivad, 3 OC (or OCM), 15 IL (or ILM).</summary>
    public static readonly IntKey MultiCourseMode = new("MultiCourseMode");

    /// <summary>The online round's game mode: 1 PRO, 2 AM, 3 SEMIPRO.</summary>
    public static readonly IntKey MultiGameMode = new("MultiGameMode");

    /// <summary>The players in the room when the online round started, 2 to 4.</summary>
    public static readonly IntKey MultiPlayers = new("MultiPlayers");

    /// <summary>1 once the private match was chosen on the online menus.</summary>
    public static readonly IntKey MultiMatchMode = new("MultiMatchMode");

    /// <summary>Put to 0 by the online menus each time they open; nothing reads them.</summary>
    public static readonly IntKey MultiPersonAlreadyJoined = new("MultiPersonAlreadyJoined"), MultiBallAlreadyJoined = new("MultiBallAlreadyJoined"),
        MultiClubsAlreadyJoined = new("MultiClubsAlreadyJoined");

    /// <summary>The name of the player in an online seat 1 to 4; empty for a free seat.</summary>
    public static StringKey PlayerName(int seat) => new($"Player{seat}name");

    // The saved round, rewritten after every shot and on save-and-return.

    /// <summary>1 asks the next course scene to resume the saved round.</summary>
    public static readonly IntKey LoadLastGame = new("LoadLastGame");

    /// <summary>1 while a resumable round is saved.</summary>
    public static readonly IntKey SaveGame = new("SaveGame");

    /// <summary>The saved round's player to play, hole, pin placement and stroke.</summary>
    public static readonly IntKey SaveCurrentPlayer = new("SaveCurrentPlayer", 1), SaveCurrentHole = new("SaveCurrentHole", 1),
        SavedCurrentHoleLocation = new("SavedCurrentHoleLocation", 1), SaveCurrentShotNumber = new("SaveCurrentShotNumber", 1);

    /// <summary>The saved round's ball in a bunker, on the green, and the flags shown.</summary>
    public static readonly IntKey SaveBunker = new("SaveBunker"), SaveGreen = new("SaveGreen"), SaveFlag = new("SaveFlag", 1);

    /// <summary>The saved round's number of local players, 1 or 2; a round saved before it was kept resumes with one.</summary>
    public static readonly IntKey SaveNumberOfPlayers = new("SaveNumberOfPlayers", 1);

    /// <summary>The saved round's practice balls of player 1 and player 2.</summary>
    public static readonly IntKey PractiseBalls = new("PractiseBalls"), PractiseBallsP2 = new("PractiseBallsP2");

    /// <summary>The saved round's statistics of player 1.</summary>
    public static readonly IntKey SAVESTATSP1TotalPutts = new("SAVESTATSP1TotalPutts"), SAVESTATSP1TotalBirdie = new("SAVESTATSP1TotalBirdie"),
        SAVESTATSP1TotalBogie = new("SAVESTATSP1TotalBogie"), SAVESTATSP1TotalChipIn = new("SAVESTATSP1TotalChipIn"),
        SAVESTATSP1TotalPAR = new("SAVESTATSP1TotalPAR"), SAVESTATSP1TotalWater = new("SAVESTATSP1TotalWater"),
        SAVESTATSP1TotalBunker = new("SAVESTATSP1TotalBunker");

    /// <summary>The saved round's statistics of player 2.</summary>
    public static readonly IntKey SAVESTATSP2TotalPutts = new("SAVESTATSP2TotalPutts"), SAVESTATSP2TotalBirdie = new("SAVESTATSP2TotalBirdie"),
        SAVESTATSP2TotalBogie = new("SAVESTATSP2TotalBogie"), SAVESTATSP2TotalChipIn = new("SAVESTATSP2TotalChipIn"),
        SAVESTATSP2TotalPAR = new("SAVESTATSP2TotalPAR"), SAVESTATSP2TotalWater = new("SAVESTATSP2TotalWater"),
        SAVESTATSP2TotalBunker = new("SAVESTATSP2TotalBunker");

    /// <summary>The saved round's mode: a leaderboard round, a scored tournament round, the skill (1 pro, 2 semi-pro, 0 amateur), the normal tees (1).</summary>
    public static readonly IntKey LeaderBoardSave = new("LeaderBoardSave"), TournamentSave = new("TournamentSave"),
        ProAmClubsSave = new("ProAmClubsSave"), ProAmTeesSave = new("ProAmTeesSave");

    /// <summary>The saved round's course: 2 the main course mirrored, 1 otherwise.</summary>
    public static readonly IntKey SaveGameMirrored = new("SaveGameMirrored");

    /// <summary>The saved round's course code: 12 OC, 13 OC mirrored, 15 IL, 16 IL mirrored, 1 any other.</summary>
    public static readonly IntKey CourseSave = new("CourseSave");

    /// <summary>The saved ball's and player's position (metres, world space) and Euler angles (degrees).</summary>
    public static readonly Vector3Key GolfBallPOS = new("GolfBallPOS"), GolfBallROT = new("GolfBallROT"),
        PlayerPOS = new("PlayerPOS"), PlayerROT = new("PlayerROT");

    /// <summary>The reward counters kept with a saved round.</summary>
    public static readonly IntKey RewardsEagleCount = new("RewardsEagleCount"), RewardsBirdieCount = new("RewardsBirdieCount"),
        RewardsChipInCount = new("RewardsChipInCount"), RewardsHoleInOneCount = new("RewardsHoleInOneCount");

    // The score card, kept as the card's texts.

    /// <summary>The best-score card's stroke text of a hole (1 to 18), which no part of the game writes: "deviceOrrinViewH" n "BScoreKey".</summary>
    public static StringKey BestHoleScore(int hole) => new($"deviceOrrinViewH{hole}BScoreKey", "0");

    /// <summary>The best-score card's total, "0" (or "500") while no best round is on record.</summary>
    public static readonly StringKey BestTotalScore = new("deviceOrrinViewHTotalBScoreKey", "0");

    /// <summary>A player's (1 or 2) strokes on a hole (1 to 18), as the card shows them.</summary>
    public static StringKey HoleScore(int hole, int player) => new($"deviceRidoRivadH{hole}P{player}ScoreKey", "0");

    /// <summary>A player's (1 or 2) total over the 18 holes.</summary>
    public static StringKey RoundTotal(int player) => new($"deviceRidoRivadHTotalP{player}ScoreKey", "0");

    /// <summary>A player's (1 or 2) total over the front nine.</summary>
    public static StringKey FrontNineTotal(int player) => new($"deviceRidoRivadHTotal9P{player}ScoreKey", "0");

    /// <summary>A player's (1 or 2) standing against par as the card shows it ("+3", "Even", "-2").</summary>
    public static StringKey RunningTotal(int player) => new($"deviceRidoRivadP{player}RunningTotal", "Even");

    // Lifetime statistics: player 1's finished 18-hole rounds.

    /// <summary>How many rounds the lifetime statistics hold.</summary>
    public static readonly IntKey GLOBALCourse1TotalRounds = new("GLOBALCourse1TotalRounds");

    /// <summary>Lifetime counts of holes in par, birdies, bogeys and putts.</summary>
    public static readonly IntKey GLOBALCourse1TotalPAR = new("GLOBALCourse1TotalPAR"), GLOBALCourse1TotalBIRDIE = new("GLOBALCourse1TotalBIRDIE"),
        GLOBALCourse1TotalBOGIE = new("GLOBALCourse1TotalBOGIE"), GLOBALCourse1TotalPUTTS = new("GLOBALCourse1TotalPUTTS");

    /// <summary>The last round's total, and that total minus 72.</summary>
    public static readonly IntKey GLOBALCourse1FinalRoundScore = new("GLOBALCourse1FinalRoundScore"), GLOBALCourse1FinalRoundOverUnder = new("GLOBALCourse1FinalRoundOverUnder");

    /// <summary>Pars, birdies and bogeys per round, and putts per hole, over the lifetime rounds.</summary>
    public static readonly FloatKey GLOBALCourse1AVGPAR = new("GLOBALCourse1AVGPAR"), GLOBALCourse1AVGBIRDIE = new("GLOBALCourse1AVGBIRDIE"),
        GLOBALCourse1AVGBOGIE = new("GLOBALCourse1AVGBOGIE"), GLOBALCourse1AVGPUTTS = new("GLOBALCourse1AVGPUTTS");

    /// <summary>The totals of the last ten rounds, slot 1 the oldest and 10 the newest; 0 where no round is kept.</summary>
    public static IntKey GLOBALCourse1Round(int slot) => new($"GLOBALCourse1Round{slot}");
}
