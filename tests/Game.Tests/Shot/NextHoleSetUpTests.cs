/*
 * Tests the state that the hub's NewBall leaves behind for a new hole, the end of the round, a
 * second player, front tees and online play. PlayingSceneFixture.Start takes a callback that
 * stores settings before the scene is used; a test then sets GlobalCurrentHole or the current
 * player and calls NewBall. Most results are read straight after that call with no frame run, so
 * the set-up has to finish within NewBall itself; only the banner test lets time pass.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Multiplayer;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Shot;

public sealed class NextHoleSetUpTests
{
    [Fact]
    public void Each_new_hole_from_2_to_18_shows_only_its_hole_with_its_par_pin_heading_and_a_fresh_wind()
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.HolePosition.Set(keys, 2));
        BallHit hub = scene.Hub;
        for (int hole = 2; hole <= HoleTable.HoleCount; hole++)
        {
            // These flags are set to the opposite of what a fresh hole needs, on each pass, so the
            // checks below show that NewBall resets them and not that they were right already.
            hub.GolfBallMoving = 1;
            hub.GlobalBallInHole = 1;
            hub.ballslow = 1;
            var contact = scene.Ball.GetComponent<GolfBallHitGround>()!;
            contact.AllowWind = contact.AllowHookSlice = 0;
            hub.GlobalCurrentHole = hole;
            hub.NewBall();
            // Hole objects are indexed from 1 to 18, and exactly the one being played may be
            // shown.
            for (int n = 1; n <= HoleTable.HoleCount; n++) Assert.Equal(n == hole, hub.GolfHoles[n]!.IsShown);
            Assert.Equal(HoleTable.Par(hole), hub.ThisHolePar);
            // The pin follows the stored HolePosition of 2, set when the scene was started.
            Assert.Equal(PlayingSceneFixture.Pin(hole, 2), hub.CurrentHolePin);
            Assert.Equal(BallHit.HoleHeading(hole, CourseColumn.RidoRivad, TeeSet.Normal, 0), scene.Text("TextHoleNumber"));
            Assert.Equal(scene.Text("TextHoleNumber"), hub.GlobalHoleString);
            Assert.Equal((0, 0, 0, 1), (hub.GolfBallMoving, hub.GlobalBallInHole, hub.ballslow, hub.OnTee));
            Assert.Equal((1, 1), (contact.AllowWind, contact.AllowHookSlice));
            Assert.NotEqual(0f, hub.wind);
            Assert.Equal("0", scene.Text("ShotValue"));
            Assert.Equal(hub.GolfBallStartPos, scene.Ball.Transform.Position);
            Assert.Equal(hub.LocalPlayerStartPos, scene.Object("LocalPlayerPOS").Transform.Position);
            // The ball is kinematic on the tee, so physics cannot move it before it is struck.
            Assert.True(scene.Ball.GetComponent<Golf.Platform.Physics.RigidBody>()!.IsKinematic);
        }
    }

    [Fact]
    public void Hole_19_ends_the_round_in_the_round_complete_area_at_the_origin()
    {
        using var scene = PlayingSceneFixture.Start(keys =>
        {
            StoredKeys.HolePosition.Set(keys, 2);
            StoredKeys.SaveGame.Set(keys, 1);
        });
        BallHit hub = scene.Hub;
        // 19 is one past the last hole and stands for the end of the round. The test jumps
        // straight to it, and the pin expected below is still hole 18's, since there is no
        // nineteenth pin.
        hub.GlobalCurrentHole = 19;
        hub.NewBall();
        for (int n = 1; n <= HoleTable.HoleCount; n++) Assert.False(hub.GolfHoles[n]!.IsShown);
        Assert.True(scene.Object("GolfHoleEND").IsShown);
        Assert.Equal("ROUND COMPLETE", scene.Text("TextHoleNumber"));
        Assert.Equal("ROUND COMPLETE", hub.GlobalHoleString);
        Assert.Equal(PlayingSceneFixture.Pin(18, 2), hub.CurrentHolePin);
        // SaveGame was stored as 1 at the start, so reading 0 shows that finishing the round
        // clears the saved game.
        Assert.Equal(0, StoredKeys.SaveGame.Get(scene.Game.Prefs));
        Assert.InRange(scene.Object("LocalPlayerPOS").Transform.Position.Length(), 0f, 0.05f);
        Assert.False(scene.Ball.IsShown);
        for (int bar = 1; bar <= 5; bar++) Assert.False(scene.Object($"WindSpeed{bar}").IsOn);
        // The score card turns to the back nine.
        Assert.True(scene.Object("ScoreBack9").IsOn);
        Assert.False(scene.Object("ScoreFront9").IsOn);
    }

    [Fact]
    public void The_second_player_plays_the_hole_in_the_first_players_wind_and_the_banner_goes_after_four_seconds()
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.NumberOfPlayers.Set(keys, 2));
        BallHit hub = scene.Hub;
        // A wind known in advance shows that the second player's set-up keeps it, where a first
        // player's new hole would draw another.
        hub.wind = -4f;
        hub.GlobalCurrentPlayer = 2;
        hub.PractiseBallCountP2 = 6;
        hub.NewBall();
        Assert.Equal(-4f, hub.wind);
        Assert.True(scene.Object("Player2Text").IsOn);
        Assert.True(scene.Object("ChangeHeadsetText").IsOn);
        Assert.Equal("6", scene.Text("PractiseBallCountText"));
        // The banner is checked at 3.9 s and again at 4.1 s, either side of its four seconds.
        scene.Game.RunSeconds(3.9f);
        Assert.True(scene.Object("Player2Text").IsOn);
        scene.Game.RunSeconds(0.2f);
        Assert.False(scene.Object("Player2Text").IsOn);
        Assert.False(scene.Object("ChangeHeadsetText").IsOn);
    }

    [Fact]
    public void Beginner_tees_put_the_rig_on_the_front_tee_of_each_later_hole()
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.BeginnerTees.Set(keys, 1));
        scene.Hub.GlobalCurrentHole = 5;
        scene.Hub.NewBall();
        Assert.Equal(PlayingSceneFixture.BeginnerTee(5), scene.Object("PlayerParent").Transform.Position);
        Assert.Equal(BallHit.HoleHeading(5, CourseColumn.RidoRivad, TeeSet.Beginner, 0), scene.Hub.GlobalHoleString);
    }

    [Fact]
    public void The_ball_follower_returns_to_the_world_spot_it_started_from_wherever_its_parent_stands()
    {
        using var scene = PlayingSceneFixture.Start();
        GameObject follower = scene.Object("GolfBallFollow");
        // Moved well away first, so that the match below can only come from NewBall putting it
        // back. Position is in world space, so the parent's own place does not enter into it.
        follower.Transform.Position = new Vector3(40f, 5f, 60f);
        scene.Hub.GlobalCurrentHole = 2;
        scene.Hub.NewBall();
        Assert.Equal(new Vector3(3f, 1f, -2f), follower.Transform.Position);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(19)]
    public void Online_every_new_hole_gives_seat_1_the_first_tee_off_and_clears_the_holed_out_seats(int hole)
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.OnlineMultiPlayer.Set(keys, 1));
        var network = scene.Object("NetworkManager").GetComponent<NetworkPlayerSpawner>()!;
        // The network state is filled with values a new hole must overturn: seat 3 on turn, seat 3
        // instead of seat 1 on the front tee, and one ball holed. Hole 19 gets the same reset as
        // an ordinary hole.
        network.TeeOffTurn = 3;
        network.Player1FrontTee = 0;
        network.Player3FrontTee = network.PlayerWasOnTee = network.BallInHoleCount = network.Player2BallInHole = 1;
        network.GolfBallTrailOn = network.GolfBallOffGreen = 0;
        scene.Hub.GlobalCurrentHole = hole;
        scene.Hub.NewBall();
        Assert.Equal((1, 1, 0, 0), (network.TeeOffTurn, network.Player1FrontTee, network.Player3FrontTee, network.PlayerWasOnTee));
        Assert.Equal((0, 0), (network.BallInHoleCount, network.Player2BallInHole));
        Assert.Equal((1, 1, 1), (network.GolfBallTrailOff, network.GolfBallTrailOn, network.GolfBallOffGreen));
        // Online the round's end also takes the teleport away.
        Assert.Equal(hole == 19 ? 1 : 0, scene.Hub.CanTeleport);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 1)]
    public void Resetting_the_hole_position_takes_the_rounds_pin_placement_again(int stored, int expected)
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.HolePosition.Set(keys, 2));
        // The hub's copy is moved away from the stored 2, and the store is then changed, so 0 and
        // 3 can only arrive by being read again. Values from 0 to 3 are placements; a stored 5
        // ends as 1.
        scene.Hub.HoleLocation = 1;
        StoredKeys.HolePosition.Set(scene.Game.Prefs, stored);
        scene.Hub.ResetHolePosition();
        Assert.Equal(expected, scene.Hub.HoleLocation);
    }
}
