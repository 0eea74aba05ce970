/*
 * Drives the hub's hole change in a headless HubScene. A test sets hub fields, stored keys and the
 * network object's places, calls Fader or one of the hub's turn methods, and reads back the
 * darkness, the rig's position and the integer flags. Time passes only through RunSeconds, so each
 * wait in the change is checked by looking just before and just after it should end. The online
 * tests get their scene from Online, which must have put the seat, the names and the places there
 * before the hub is called.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Clubhouse;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Multiplayer;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Tests.Shot;

public sealed class HoleChangeTests
{
    /// <summary>
    /// 0 is a clear view and 1 a fully dark one.
    /// </summary>
    private static float Darkness(HubScene scene) => scene.Fade.MaxAlpha();

    [Fact]
    public void Offline_the_view_darkens_for_3_s_then_clears_1_s_after_the_next_hole_is_set_up_with_teleporting_back()
    {
        using var scene = new HubScene();
        // The fade sphere's material starts with alpha 1. Clearing it first makes sure that the
        // darkness checked below comes from Fader and is not left over from the start.
        scene.Fade.FadeOut(0.01f);
        scene.RunSeconds(0.1f);
        // 1 means teleporting is off and 0 that it is allowed, so the 0 expected later proves that
        // the new hole changed it.
        scene.Hub.CanTeleport = 1;
        scene.Hub.Fader();
        // No frame has run since the call, so Fader must set these two itself and not in a later
        // step of the change.
        Assert.Equal(1, scene.Hub.DroneCanMove);
        Assert.Equal(1, scene.Hub.JetPackBody!.GetComponent<HBO_Gravity>()!.GravityOn);

        // The checks fall at 2.9 s and 3.9 s after Fader, on both sides of the set-up at 3 s and
        // still before the clearing at 4 s.
        scene.RunSeconds(2.9f);
        Assert.Equal(1f, Darkness(scene), 0.01f);
        scene.RunSeconds(1f);
        Assert.Equal(1f, Darkness(scene), 0.01f);
        // The next hole was set up at 3 s, and its new ball gave teleporting back.
        Assert.Equal(0, scene.Hub.CanTeleport);

        // Now at 4.1 s, 0.1 s into a fade of 0.5 s: an even fade would stand near 0.8, and the
        // wide range leaves room for frame steps. The last check, at 4.6 s, comes after the fade
        // has ended.
        scene.RunSeconds(0.2f);
        Assert.InRange(Darkness(scene), 0.3f, 0.95f);
        Assert.Equal((0, 0), (scene.Hub.CanTeleport, scene.Hub.DroneCanMove));
        Assert.True(scene.Hub.TeleportParentR!.IsOn && scene.Hub.MenuOrigin!.IsOn);
        scene.RunSeconds(0.5f);
        Assert.Equal(0f, Darkness(scene), 0.01f);
    }

    /// <summary>
    /// Calls Fader from a sequence that belongs to its own object, so that the test can hide the
    /// caller while the hole change is still waiting.
    /// </summary>
    private sealed class HoleOut : Behaviour
    {
        public void Start(BallHit hub) => StartSequence(Steps(hub));

        /// <summary>
        /// An iterator's body runs only when it is stepped, so Fader is called from inside the
        /// running sequence and not directly by Start.
        /// </summary>
        private static IEnumerator<Wait> Steps(BallHit hub)
        {
            hub.Fader();
            yield break;
        }
    }

    [Fact]
    public void The_hole_change_goes_on_when_the_hole_object_that_started_it_is_hidden()
    {
        using var scene = new HubScene();
        var hole = new GameObject(scene.Game, "GolfHole1");
        hole.Add(new HoleOut()).Start(scene.Hub);
        scene.RunSeconds(1f);
        // Hidden at 1 s, in the middle of the dark wait. The next 4.7 s reach past the end of the
        // clearing at about 4.5 s; a change tied to this object would stop here and leave the view
        // dark and DroneCanMove at 1.
        hole.SwitchOff();
        scene.RunSeconds(4.7f);
        Assert.Equal(0f, Darkness(scene), 0.01f);
        Assert.Equal(0, scene.Hub.DroneCanMove);
    }

    [Fact]
    public void Online_a_running_fly_over_is_cancelled_and_given_3_s_before_the_fade()
    {
        using var scene = new HubScene();
        var cancel = new GameObject(scene.Game, "FlyOverCancel").Add(new FlyoverCancelScript());
        scene.Hub.FlyOverCancel = cancel.GameObject;
        scene.Hub.OnlineMultiplayer = 1;
        scene.Hub.GlobalFlyOverOn = 1;
        scene.Fade.FadeOut(0.01f);
        scene.RunSeconds(0.1f);

        scene.Hub.Fader();
        // The cancel is raised within the call itself, before any frame runs.
        Assert.Equal(1, cancel.BackButtonCancel);
        // The view is still clear at 2.9 s. By 3.6 s the 3 s of grace and the 0.5 s of darkening
        // are both over.
        scene.RunSeconds(2.9f);
        Assert.Equal(0f, Darkness(scene), 0.01f);
        scene.RunSeconds(0.7f);
        Assert.Equal(1f, Darkness(scene), 0.01f);
    }

    /// <summary>
    /// Builds an online round as seen by the player in the given seat. An empty name marks a free
    /// seat. The caller owns the returned scene and must dispose it.
    /// </summary>
    private static HubScene Online(int seat, string[] names, int hole = 5)
    {
        var scene = new HubScene();
        scene.Hub.OnlineMultiplayer = 1;
        scene.Hub.GlobalCurrentHole = hole;
        scene.Hub.ShotNumber = 2;
        StoredKeys.MultiSpawnPoint.Set(scene.Game.Prefs, seat);
        // Seats count from 1, so names[0] belongs to seat 1; seats past the end of the array get
        // no name.
        for (int i = 0; i < names.Length; i++) StoredKeys.PlayerName(i + 1).Set(scene.Game.Prefs, names[i]);
        NetworkPlayerSpawner hub = scene.Network;
        // Each place has its own position, so the rig's position alone tells which one was used.
        // Of the seats, only 1 and 2 have a place and only 2 an end place, so a test that checks a
        // seat's place needs seat 2.
        hub.SpawnPointTee = Place(scene, "SpawnPointTee", new Vector3(0f, 0f, 1f));
        hub.SpawnPoint1 = Place(scene, "SpawnPoint1", new Vector3(-3f, 0f, -2f));
        hub.SpawnPoint2 = Place(scene, "SpawnPoint2", new Vector3(3f, 0f, -2f));
        hub.SpawnPoint2End = Place(scene, "SpawnPoint2End", new Vector3(30f, 0f, 40f));
        scene.Hub.MPVideoCamera = new GameObject(scene.Game, "MPVideoCamera");
        scene.Hub.MPVideoCamera.Add(new GolfBallFollowMP());
        // The video camera starts off and GolfBallFollow on, so a waiting player's view is reached
        // only if the hub switches both.
        scene.Hub.MPVideoCamera.SwitchOff();
        scene.Hub.GolfBallFollow = new GameObject(scene.Game, "GolfBallFollow");
        return scene;
    }

    private static GameObject Place(HubScene scene, string name, Vector3 at)
    {
        var place = new GameObject(scene.Game, name);
        place.Transform.Position = at;
        return place;
    }

    /// <summary>
    /// The turn goes to the first named seat of 1 to 3. With all three empty it falls to 4,
    /// although no name is stored for that seat either.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ann", "Bo", "Cy" }, 1)]
    [InlineData(new[] { "", "Bo", "Cy" }, 2)]
    [InlineData(new[] { "", "", "Cy" }, 3)]
    [InlineData(new[] { "", "", "" }, 4)]
    public void Online_the_first_tee_turn_of_a_hole_skips_free_seats_1_to_3(string[] names, int turn)
    {
        using HubScene scene = Online(seat: 2, names);
        scene.Hub.Fader();
        // 3.1 s is just past the set-up of the next hole at 3 s.
        scene.RunSeconds(3.1f);
        Assert.Equal(turn, scene.Network.TeeOffTurn);
    }

    [Fact]
    public void Online_the_player_whose_turn_it_is_goes_to_the_tee_with_the_ball_shown()
    {
        using HubScene scene = Online(seat: 2, new[] { "", "Bo" });
        // Seat 1 is free, so the first turn falls to seat 2, which is this player's.
        scene.Hub.Fader();
        scene.RunSeconds(3.1f);
        Assert.Equal(new Vector3(0f, 0f, 1f), scene.Rig.Transform.Position);
        // MultiCanHit runs against its name: 0 for the player who may hit, 1 for one who has to
        // wait.
        Assert.Equal((0, 0, 1, 0), (scene.Hub.MultiCanHit, scene.Hub.TeeBack, scene.Hub.TeeFront, scene.Hub.CanTeleport));
        Assert.Equal(1, scene.Network.MultiBallOn);
        Assert.False(scene.Hub.MPVideoCamera!.IsOn);
        Assert.True(scene.Hub.GolfBallFollow!.IsOn);
    }

    [Fact]
    public void Online_a_player_waiting_for_the_turn_stands_at_the_seat_and_watches_the_tee_shot()
    {
        using HubScene scene = Online(seat: 2, new[] { "Ann", "Bo" });
        // Ann holds seat 1 and tees off first, so seat 2 has to wait.
        scene.Hub.Fader();
        scene.RunSeconds(3.1f);
        Assert.Equal(new Vector3(3f, 0f, -2f), scene.Rig.Transform.Position);
        Assert.Equal((1, 1, 0, 1), (scene.Hub.MultiCanHit, scene.Hub.TeeBack, scene.Hub.TeeFront, scene.Hub.CanTeleport));
        Assert.Equal((1, 1), (scene.Network.MultiBallOff, scene.Network.SetBallTag));
        // The camera follows the ball of the seat whose turn it is, not the player's own.
        Assert.Equal(1, scene.Hub.MPVideoCamera!.GetComponent<GolfBallFollowMP>()!.BallToFollow);
        Assert.True(scene.Hub.MPVideoCamera.IsOn);
        Assert.False(scene.Hub.GolfBallFollow!.IsOn);
    }

    [Fact]
    public void Online_on_hole_19_every_player_ends_at_the_end_place_of_the_seat_and_may_not_hit()
    {
        using HubScene scene = Online(seat: 2, new[] { "Ann", "Bo" }, hole: 19);
        // The names and the seat are those of the waiting test; only hole 19, one past the last,
        // sends the rig to SpawnPoint2End instead of SpawnPoint2.
        scene.Hub.Fader();
        scene.RunSeconds(3.1f);
        Assert.Equal(new Vector3(30f, 0f, 40f), scene.Rig.Transform.Position);
        Assert.Equal((1, 1), (scene.Hub.MultiCanHit, scene.Hub.CanTeleport));
        Assert.Equal(1, scene.Network.MultiBallOff);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    public void A_tee_turn_brings_only_the_player_of_that_seat_to_the_tee(int turn, int seat, bool called)
    {
        using HubScene scene = Online(seat, new[] { "Ann", "Bo", "Cy" });
        scene.Network.TeeOffTurn = turn;
        // Called without Fader, so the rig still stands at the origin; Vector3.Zero below
        // therefore means that it was not moved.
        scene.Hub.MultiMyTeeTurn();
        Assert.Equal(called ? (0, 1, 0, 0) : (1, 0, 0, 0), (scene.Network.Player1FrontTee, scene.Network.Player2FrontTee, scene.Network.Player3FrontTee, scene.Network.Player4FrontTee));
        Assert.Equal(called ? new Vector3(0f, 0f, 1f) : Vector3.Zero, scene.Rig.Transform.Position);
        Assert.Equal(called ? 1 : 0, scene.Hub.TeeFront);
    }

    [Fact]
    public void The_spectator_is_placed_at_the_drone_spawn_once_per_hole_with_the_ball_hidden()
    {
        using HubScene scene = Online(seat: 5, new[] { "Ann" });
        // The Observer key makes this player the spectator, who goes to the drone's place instead
        // of a seat's.
        StoredKeys.Observer.Set(scene.Game.Prefs, 1);
        scene.Network.SpawnPointDrone = Place(scene, "SpawnPointDrone", new Vector3(0f, 30f, 60f));
        scene.Network.SpawnPointDroneEnd = Place(scene, "SpawnPointDroneEnd", new Vector3(0f, 40f, 0f));
        scene.Hub.MultiReturnToSpawnPoint();
        Assert.Equal(new Vector3(0f, 30f, 60f), scene.Rig.Transform.Position);
        Assert.Equal(new Vector3(0f, 30f, 60f), scene.Hub.JetPackBody!.Transform.Position);
        Assert.False(scene.Ball.IsOn);
        Assert.Equal(1, scene.Hub.MultiNewHole);

        // The rig is moved away before the second call. If it stays at the origin, the call did
        // not place it again, as MultiNewHole is already 1.
        scene.Rig.Transform.Position = Vector3.Zero;
        scene.Hub.MultiReturnToSpawnPoint();
        Assert.Equal(Vector3.Zero, scene.Rig.Transform.Position);
    }

    [Fact]
    public void When_everybody_has_teed_off_each_player_plays_on_with_the_ball_shown()
    {
        using HubScene scene = Online(seat: 2, new[] { "Ann", "Bo" });
        (scene.Hub.MultiCanHit, scene.Hub.TeeBack) = (1, 1);
        // Flags and camera start in the waiting state, so each check below needs a real change.
        scene.Hub.MPVideoCamera!.SwitchOn();
        scene.Hub.MultiAllTeedOff();
        Assert.Equal((0, 0, 0), (scene.Hub.MultiCanHit, scene.Hub.TeeBack, scene.Hub.TeeFront));
        Assert.Equal(1, scene.Network.MultiBallOn);
        Assert.False(scene.Hub.MPVideoCamera.IsOn);
        Assert.True(scene.Hub.GolfBallFollow!.IsOn);
    }

    [Fact]
    public void Ending_a_teleport_brings_the_rig_back_and_switches_teleporting_off()
    {
        using var scene = new HubScene();
        // XRPlayerPOS and XRPlayerROT hold where the player stood before the teleport; the rig is
        // then put far off so that its return shows.
        scene.Hub.XRPlayerPOS = new Vector3(1f, 0f, 2f);
        scene.Hub.XRPlayerROT = new Vector3(0f, 90f, 0f);
        scene.Rig.Transform.Position = new Vector3(40f, 0f, 50f);
        (scene.Hub.Teleport, scene.Hub.TeleportReturn) = (1, 1);
        scene.Hub.MenuOrigin!.SwitchOff();

        scene.Hub.DisableTeleportCapability();

        Assert.Equal(new Vector3(1f, 0f, 2f), scene.Rig.Transform.Position);
        // The position returns on the rig, but the turn is read from its child XRParent.
        Assert.Equal(90f, scene.Hub.XRParent!.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal((1, 0, 0), (scene.Hub.CanTeleport, scene.Hub.Teleport, scene.Hub.TeleportReturn));
        Assert.False(scene.Hub.TeleportParentR!.IsOn || scene.Hub.TeleportR!.IsOn || scene.Hub.TeleportReturnL!.IsOn);
        Assert.True(scene.Hub.MenuOrigin.IsOn);
    }
}
