/*
 * Plays balls into the real water and boundary volumes of the RidoRivad scene, and checks the
 * birdie caption and the fade between holes. PlayingScene loads the scene once and xUnit shares it
 * among the tests, so state left by one reaches the next. ShowHole therefore comes first in each
 * test: it shows one hole and resets the round values that the checks rely on. Tests then place
 * the ball in world space and use Run to step the game at 60 frames a second.
 */
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

/// <summary>Balls played into the water and out of bounds of the first course in its playing scene, and the change to the next hole.</summary>
public sealed class HazardsOnRidoRivadTests : IClassFixture<HazardsOnRidoRivadTests.PlayingScene>
{
    private static readonly Vector3 Lie = new(0f, 0.024f, 0f);

    private readonly PlayingScene _scene;

    public HazardsOnRidoRivadTests(PlayingScene scene) => _scene = scene;

    /// <summary>The RidoRivad scene of a full round, loaded once (it takes seconds).</summary>
    public sealed class PlayingScene : IDisposable
    {
        public PlayingScene()
        {
            // Stored before the load, so that the scene starts up as a full round.
            StoredKeys.PlayAllHoles.Set(Game.Prefs, 1);
            GameScenes.RegisterAll(Game);
            // LoadNow must return null here; anything else fails the class before a test runs.
            Assert.Null(Game.Scenes.LoadNow("RidoRivad"));
            Game.RunFrame(1f / 60f);
        }

        public GameContext Game { get; } = new(new GameOptions { Headless = true });

        public BallHit Hub => Game.FindComponent<BallHit>()!;

        /// <summary>
        /// First throws when no object has the name, so a renamed scene object fails the test at
        /// the lookup.
        /// </summary>
        public GameObject Object(string name) => Game.AllObjects().First(o => o.Name == name);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Returns the hub, the shown hole and the freed ball. Call it before placing the ball, as it
    /// does not move the ball itself.
    /// </summary>
    private (BallHit Hub, GameObject Hole, RigidBody Ball) ShowHole(int n)
    {
        // All holes go off before one comes on, so that the ball cannot meet a hazard of a hole
        // shown by an earlier test.
        foreach (Transform hole in _scene.Object("ReverseParent").Transform.Children) hole.GameObject.SwitchOff();
        GameObject shown = _scene.Object($"GolfHole{n}");
        shown.SwitchOn();
        BallHit hub = _scene.Hub;
        hub.PlayFullRound = 1;
        hub.LocalGolfBallPos = Lie;
        hub.ShotNumber = 1;
        hub.CanHitWater = 0;
        // An earlier test may have saved; deleting the key makes a later 1 proof of a new save.
        StoredKeys.SaveGame.DeleteFrom(_scene.Game.Prefs);
        RigidBody ball = hub.GolfBall!.GetComponent<RigidBody>()!;
        // A penalty leaves the ball kinematic, and in that state it would not fly into the next
        // hazard.
        ball.IsKinematic = false;
        return (hub, shown, ball);
    }

    private void Run(float seconds) => _scene.Game.RunSeconds(seconds, 1f / 60f);

    [Fact]
    public void A_ball_into_the_pond_of_hole_3_costs_a_stroke_and_is_dropped_at_the_nearest_drop_area_of_its_zone()
    {
        var (hub, hole, ball) = ShowHole(3);
        // Falling into the middle of the pond through its drop zone, which lies 30 m from its third drop area and 38 m from the other two.
        ball.Transform.Position = hole.Transform.ToWorldPoint(new Vector3(0f, 12f, 72f));
        ball.Velocity = new Vector3(0f, -15f, 0f);
        // Long enough for the fall and the contact, yet short enough for the message still to be
        // up.
        Run(1.5f);

        Assert.Equal(2, hub.ShotNumber);
        // The expected place uses the water's own DropLift, so the check follows if that lift is
        // changed.
        Vector3 drop = hole.Transform.FindDeep("DropArea3")!.Position + new Vector3(0f, GolfOutOfBoundsWater.DropLift, 0f);
        Assert.Equal(drop, ball.Transform.Position);
        Assert.Equal(0, hub.samepos);
        Assert.True(_scene.Object("TextOutOfBounds").IsOn);
        Assert.Single(_scene.Game.AllObjects(), o => o.Name == "GolfBallSplashSoundPrefab" && o.IsShown && o.GetComponent<AudioSource>()!.IsPlaying);
        // Runs past the end of the sequence, when the message closes and the save is written.
        Run(2.5f);
        Assert.Equal(0, hub.OutOfBounds);
        Assert.False(_scene.Object("TextOutOfBounds").IsOn);
        Assert.Equal(1, StoredKeys.SaveGame.Get(_scene.Game.Prefs));
    }

    [Fact]
    public void A_ball_over_the_boundary_of_hole_1_costs_a_stroke_and_comes_back_to_its_lie()
    {
        var (hub, hole, ball) = ShowHole(1);
        Transform wall = hole.Transform.FindDeep("Hole1Boundary")!.Find("OutOfBounds")!;
        // Starts 1.5 m to the wall's right and 1.5 m up, then flies back at 15 m/s, reaching the
        // wall in about 0.1 s. Using the wall's own axis keeps this true however the wall is
        // turned.
        ball.Transform.Position = wall.Position + wall.Right * 1.5f + new Vector3(0f, 1.5f, 0f);
        ball.Velocity = -wall.Right * 15f;
        Run(0.6f);

        Assert.Equal(2, hub.ShotNumber);
        Assert.Equal(Lie, ball.Transform.Position);
        // The ball camera waits where the ball left the course until the ball is back.
        Assert.NotEqual(Lie, _scene.Object("GolfBallFollow").Transform.Position);
        // samepos is 1 for a return to the lie, where the water drop leaves it 0.
        Assert.Equal(1, hub.samepos);
        Assert.True(_scene.Object("TextOutOfBounds").IsOn);
        Run(2f);
        Assert.False(_scene.Object("TextOutOfBounds").IsOn);
        Assert.Equal(1, StoredKeys.SaveGame.Get(_scene.Game.Prefs));
        // Once the message has closed, the follow object must have rejoined the ball at its lie.
        Assert.Equal(Lie, _scene.Object("GolfBallFollow").Transform.Position);
    }

    [Fact]
    public void At_a_birdie_the_voice_speaks_its_caption_and_the_view_fades_out_and_back_in_for_the_next_hole()
    {
        var (hub, _, _) = ShowHole(1);
        Run(1f);
        var fade = _scene.Object("MainFadeSphere").GetComponent<Golf.Game.Rig.View.ObjectFadeMenu>()!;
        // The caption is expected with VoiceOvers at 0, so the value is set here and not left to
        // stored settings.
        hub.VoiceOvers = 0;
        hub.PlayBirdieSound();
        Assert.Equal("Birdie!", AudioSystem.Of(_scene.Game).Caption);

        hub.Fader();
        // After 3 s the view must be fully covered and after 5 s clear again, so the two runs
        // sample both ends of one fade.
        Run(3f);
        Assert.Equal(1f, fade.MaxAlpha(), 0.01f);
        Run(2f);
        Assert.Equal(0f, fade.MaxAlpha(), 0.01f);
    }
}
