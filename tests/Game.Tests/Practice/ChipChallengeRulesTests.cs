using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Menus;
using Golf.Game.Practice;
using Golf.Game.Scenes;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// The chip and putt challenge's rules, a run started with the mouse and the ball sent rolling through one gate
/// at a time: gates count only in order, bonus gates once a run, the reward from 25 strokes down, and the
/// main-spot button ends a run without a score.
/// </summary>
public sealed class ChipChallengeRulesTests
{
    [Fact]
    public void Only_the_active_gate_counts_and_a_bonus_gate_takes_four_strokes_off_once_a_run()
    {
        using var green = StartRun();
        var controller = Controller(green);

        // Gate 3 while gate 2 waits: nothing lights, nothing sounds, the gate to play stays.
        Roll(green, "Hole1Trigger");
        Assert.Equal(2, controller.Gate);
        Roll(green, "Hole3Trigger");
        Assert.Equal((2, 0), (controller.Gate, controller.PGHole[3]));
        Assert.False(Shown(green, "Hole3Trigger", "GateOn"));
        Assert.False(Object(green, "Hole3Trigger").GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(Shown(green, "Hole1Trigger", "GateOn"));
        Assert.True(green.Game.Find("Hole2Active") is not null && green.Game.Find("Hole1Active") is null);

        // A bonus gate: four off, shown on its board, its look taken; through it again nothing more.
        green.Hub.ShotNumber = 3;
        Assert.True(Shown(green, "ChallengeGate1", "ON"));
        Roll(green, "ChallengeGate1");
        Assert.Equal(-1, green.Hub.ShotNumber);
        Assert.Equal("-1", green.Text("ChallengeGate1Score"));
        Assert.True(Shown(green, "ChallengeGate1", "Off") && !Shown(green, "ChallengeGate1", "ON"));
        Roll(green, "ChallengeGate1");
        Assert.Equal(-1, green.Hub.ShotNumber);

        // Once the run is over, back at the main spot, a new run arms it again.
        for (int gate = 2; gate <= ChipPuttControllerScript.Gates; gate++) Roll(green, $"Hole{gate}Trigger");
        green.Game.RunSeconds(8f);
        Assert.Equal(0, green.Hub.ChipChallenge);
        green.Press("PelkoChipChallengeButton");
        Assert.True(Shown(green, "ChallengeGate1", "ON"));
        Assert.Equal((1, 0), (controller.Gate, green.Hub.ShotNumber));
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Theory]
    [InlineData(25, 1)]
    [InlineData(26, 0)]
    public void A_run_of_twenty_five_strokes_or_fewer_unlocks_the_reward_club(int strokes, int unlocked)
    {
        using var green = StartRun();
        for (int gate = 1; gate <= ChipPuttControllerScript.Gates; gate++)
        {
            if (gate == ChipPuttControllerScript.Gates) green.Hub.ShotNumber = strokes;
            // The last gate is passed by a ball that rolls on long after it, still rolling when the finish comes.
            Roll(green, $"Hole{gate}Trigger", gate == ChipPuttControllerScript.Gates ? 8f : 2.5f);
        }
        Assert.Equal(strokes, Controller(green).P1Score);
        Assert.Equal(unlocked, StoredKeys.ClubReward(ChipPuttControllerScript.RewardClub).Get(green.Game.Prefs));
        green.Game.RunSeconds(3.5f);
        Assert.Equal(unlocked == 1, green.Game.Find("ClubRewardSign") is not null);
        green.Game.RunSeconds(4.5f);
        Assert.Equal($"{strokes}", green.TextOnceAnswered("LeaderboardATextScore1", $"{strokes}"));
        Assert.Equal(0, green.Hub.ChipChallenge);
        // The finish put the ball down at rest on the main spot, and there it stays.
        green.Game.RunSeconds(1f);
        Assert.True(Vector3.Distance(Object(green, "PracticeGreenPOS").Transform.Position, green.Ball.Position) < 0.05f, $"the ball lies at {green.Ball.Position}");
        Assert.True(green.Ball.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void The_main_spot_button_ends_a_run_without_a_score()
    {
        using var green = StartRun();
        Roll(green, "Hole1Trigger");
        green.Press("ButtonPracticeGreenMainHut");
        Assert.Equal(0, green.Hub.ChipChallenge);
        Assert.Null(green.Game.Find("CHIPChallengeParent"));
        Assert.NotNull(green.Game.Find("Flags"));
        Assert.Null(green.Game.Find("HoleBoard"));
        Assert.Equal(2, Controller(green).Gate);
        Assert.Empty(green.Game.Leaderboards.WaitingPosts);
        Assert.Equal(GolfGetLeaderboard.Empty, green.TextOnceAnswered("LeaderboardAStatus", GolfGetLeaderboard.Empty));
    }

    [Fact]
    public void A_putt_rolling_into_a_plank_knocks_on_the_wood()
    {
        using var green = StartRun();
        green.TakePutter();
        GameObject plank = green.Game.AllObjects().First(o => o.Name == "ChallengePlank");
        AudioSource wood = Object(green, "BallHitWood").GetComponent<AudioSource>()!;
        green.Golfer.TurnAimTo(plank.Transform.Position - green.Ball.Position);
        bool knocked = false;
        green.Putt(6f, eachFrame: () => knocked |= wood.IsPlaying);
        Assert.True(knocked, "the plank should knock");
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void Entered_for_the_challenge_the_green_starts_a_run_by_itself_without_a_click_and_plays_the_music_once_a_visit()
    {
        string folder = Directory.CreateTempSubdirectory("golf-challenge-entry-").FullName;
        try
        {
            var input = new ScriptedInput();
            using var game = new GameContext(new GameOptions { DataFolder = folder, Headless = true, InputBackend = input });
            var mouse = new ScriptedMouse(game);
            PracticeGreenWay.ToClubHouse(game, mouse);
            // The clubhouse's challenge entry, whose button the course pages do not show yet.
            game.AllObjects().Select(o => o.GetComponent<OMenuNewCoursesScript>()).OfType<OMenuNewCoursesScript>().First().ButtonPressedCourse4();
            game.RunSeconds(3f);
            Assert.Equal(GameScenes.RidoRivad, game.Scenes.Active.Name);
            var hub = new AutopilotGolfer(game).Hub;
            GameObject button = game.AllObjects().Single(o => o.Name == "PelkoChipChallengeButton");
            var challenge = button.GetComponent<PracticeGreenFollowScript>()!;
            AudioSource click = challenge.PlaySoundSelect!.GetComponent<AudioSource>()!, music = Sound(game, "IntroMusic"), voice = Sound(game, "GoodLuck");
            bool clicked = false;
            for (int frame = 0; frame < 120 && hub.ChipChallenge == 0; frame++)
            {
                game.RunFrame(1f / 60f);
                clicked |= click.IsPlaying;
            }
            Assert.Equal(1, hub.ChipChallenge);
            Assert.False(clicked, "the start the green makes by itself makes no click");
            Assert.True(music.IsPlaying);
            Assert.True(Vector3.Distance(game.AllObjects().Single(o => o.Name == "ChallengeSpawn").Transform.Position, hub.GolfBall!.Transform.Position) < 0.05f);
            game.RunSeconds(4.1f);
            Assert.True(voice.IsPlaying);
            Assert.Equal("Good luck!", AudioSystem.Of(game).Caption);

            // The main spot, and a start by the player: a click, and neither the music nor the voice again (the sounds
            // are silenced first: they run on the real clock, which this game outruns).
            music.Stop();
            voice.Stop();
            mouse.Click("ButtonPracticeGreenMainHut");
            game.RunSeconds(1f);
            Assert.Equal(0, hub.ChipChallenge);
            click.Stop();
            mouse.Click("PelkoChipChallengeButton");
            clicked = click.IsPlaying;
            bool again = false;
            for (int frame = 0; frame < 300; frame++)
            {
                game.RunFrame(1f / 60f);
                again |= music.IsPlaying || voice.IsPlaying;
            }
            Assert.Equal(1, hub.ChipChallenge);
            Assert.True(clicked, "a start by the player clicks");
            Assert.False(again, "the music and the voice come once a visit");
            Assert.Equal(0, game.UnhandledErrors);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static AudioSource Sound(GameContext game, string name) => game.AllObjects().Single(o => o.Name == name).GetComponent<AudioSource>()!;

    private static PracticeGreenFromTheClubHouse StartRun()
    {
        var green = new PracticeGreenFromTheClubHouse();
        green.Press("PelkoChipChallengeButton");
        Assert.Equal(1, green.Hub.ChipChallenge);
        return green;
    }

    // Sends the ball rolling straight through the gate the way it is played, from a metre short of it, at speed (m/s).
    private static void Roll(PracticeGreenFromTheClubHouse green, string gate, float speed = 2.5f)
    {
        Transform through = Object(green, gate).Transform;
        Vector3 forward = through.Forward;
        green.Ball.IsKinematic = false;
        green.Hub.GolfBall!.Transform.Position = through.Position - forward * 1.2f + new Vector3(0f, 0.0214f, 0f);
        green.Ball.Velocity = forward * speed;
        green.Game.RunSeconds(2f);
    }

    private static ChipPuttControllerScript Controller(PracticeGreenFromTheClubHouse green) =>
        Object(green, "PracticeGreenController").GetComponent<ChipPuttControllerScript>()!;

    private static GameObject Object(PracticeGreenFromTheClubHouse green, string name) => green.Game.AllObjects().Single(o => o.Name == name);

    private static bool Shown(PracticeGreenFromTheClubHouse green, string parent, string child) => Object(green, parent).Transform.Find(child)!.GameObject.IsShown;
}
