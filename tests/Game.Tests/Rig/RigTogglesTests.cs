/*
 * Presses the menu toggles and swings the club in a loaded course scene, checking that each action
 * reaches the shot hub, the scene objects and the stored keys. Course stores the settings, loads
 * the scene, runs one frame and returns the context with the BallHit found on HitPlane, whose
 * fields most assertions read. Tests fetch a button with On, call its handler directly and run
 * game time between presses, since turns, rests and repeated presses are timed. The arming-mode
 * test instead uses a lone button and a temporary data folder, to check what is really saved.
 */
using System.Numerics;
using Golf.Game.Rig.Controllers;
using Golf.Game.Rig.Extension;
using Golf.Game.Rig.Toggles;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Rig;

/// <summary>The hand menu's rig toggles and the extension menu on the first course's hole 1.</summary>
public sealed class RigTogglesTests
{
    private const float Frame = 1f / 60f;

    private static (GameContext Game, BallHit Hub) Course(int hand = 1, int dexterity = 0, int extensionHandle = 0)
    {
        // The caller owns this context and must dispose of it. All keys are stored before LoadNow,
        // so the scene comes up with the chosen hole, hand, stance and arming mode.
        var game = new GameContext(new GameOptions());
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        StoredKeys.VrController.Set(game.Prefs, hand);
        StoredKeys.Dexterity.Set(game.Prefs, dexterity);
        StoredKeys.ExtensionHandle.Set(game.Prefs, extensionHandle);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunFrame(Frame);
        return (game, game.Find("HitPlane")!.GetComponent<BallHit>()!);
    }

    /// <summary>
    /// Searches AllObjects because Find is used in these tests as a check that something is
    /// showing, and a button may sit in a closed menu. An unknown name throws in First; a missing
    /// component comes back as null in spite of the return type.
    /// </summary>
    private static T On<T>(GameContext game, string name) where T : Component =>
        game.AllObjects().First(o => o.Name == name).GetComponent<T>()!;

    [Theory]
    [InlineData(0f)]
    [InlineData(270f)]
    public void The_stance_turn_goes_half_round_the_short_way_and_back(float startYaw)
    {
        (GameContext game, BallHit hub) = Course();
        using GameContext _ = game;
        GameObject rotator = game.Find("Rotator")!;
        // Starting at 270 makes the half turn cross 360 and end at 90, which catches a turn that
        // takes its target angle literally.
        rotator.Transform.LocalEulerAngles = new Vector3(0f, startYaw, 0f);
        var stance = On<GolfButtonDexterity>(game, "ButtonDext");
        stance.ButtonPressed();
        game.RunSeconds(1f);
        // This press comes one second into the turn and must be ignored; had it counted, Dexterity
        // would be back at 0 on the next line.
        stance.ButtonPressed();
        Assert.Equal(1, hub.Dexterity);
        game.RunSeconds(2.1f);
        Assert.Equal(0, stance.canturn);
        // DeltaAngle compares around the circle, so a target of 450 and a reading of 90 count as
        // equal.
        Assert.InRange(Golf.Platform.Maths.Scalar.DeltaAngle(startYaw + 180f, rotator.Transform.LocalEulerAngles.Y), -0.5f, 0.5f);
        Assert.Equal(1, StoredKeys.Dexterity.Get(game.Prefs));
        Assert.True(game.Find("PowerBar")!.GetComponent<ProgressBar>()!.Reversed);
        stance.ButtonPressed();
        // The same 3.1 s that the first turn was given in two parts, 1 s and 2.1 s.
        game.RunSeconds(3.1f);
        Assert.InRange(Golf.Platform.Maths.Scalar.DeltaAngle(startYaw, rotator.Transform.LocalEulerAngles.Y), -0.5f, 0.5f);
        Assert.Equal(0, hub.Dexterity);
        Assert.Equal(0, StoredKeys.Dexterity.Get(game.Prefs));
    }

    [Fact]
    public void The_arming_mode_button_steps_0_1_3_0_and_saves_each_step()
    {
        // A new GUID for each run keeps test runs from reading each other's saved keys.
        string data = Path.Combine(Path.GetTempPath(), "golf-arming-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new GameContext(new GameOptions { DataFolder = data });
            var button = new GameObject(game, "ExtensionHandleButton").Add(new ExtensionHandleScript());
            game.RunFrame(Frame);
            // Starts from an empty folder, so the mode is 0 before the first press. Mode 2 is left
            // out of the cycle.
            foreach (int expected in new[] { 1, 3, 0 })
            {
                button.Pressed();
                // The press asks for a save; the frame hands it to the writer as it ends.
                game.RunFrame(Frame);
                // Saving goes through a separate writer, so the file may only be read once that
                // has finished.
                game.Prefs.WaitForSaves();
                // A second context on the same folder reads what reached the disk, not the value
                // held in memory. The default of -1 keeps a missing key from passing as the
                // expected 0 in the last step.
                using (var saved = new GameContext(new GameOptions { DataFolder = data }))
                    Assert.Equal(expected, StoredKeys.ExtensionHandle.GetOr(saved.Prefs, -1));
                game.RunSeconds(0.5f);
            }
        }
        finally
        {
            // Runs after the game context has been disposed, since its scope ends with the try
            // block. The check covers a test that failed before the folder was made.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void The_extension_menu_shows_only_in_its_own_arming_mode(int mode, bool shown)
    {
        using GameContext game = Course(extensionHandle: mode).Game;
        Assert.Equal(shown, game.Find("GolfExtensionMenu") is not null);
    }

    [Fact]
    public void In_the_extension_menu_mode_a_rest_on_Hit_arms_the_shot_and_a_rest_on_Practice_disarms_it()
    {
        (GameContext game, BallHit hub) = Course(extensionHandle: 3);
        using GameContext _ = game;
        game.RunSeconds(1f);
        var pointer = new PointerDriver(game);
        var hit = On<EXTHandleRealHitScript>(game, "ExtRealHit");
        // Rests 0.6 s, leaves, then rests 0.5 s: 1.1 s in total, yet the shot must not be armed,
        // so leaving has to restart the count. Another 0.3 s makes 0.8 s without a break, and that
        // arms it.
        hit.PointerEnter();
        game.RunSeconds(0.6f);
        hit.PointerExit();
        game.RunSeconds(0.3f);
        hit.PointerEnter();
        game.RunSeconds(0.5f);
        Assert.Equal(0, hub.canhitball2);
        game.RunSeconds(0.3f);
        Assert.Equal(1, hub.canhitball2);
        hit.PointerExit();

        var practice = On<EXTHandlePractiseSwingScript>(game, "ExtPractiseSwing");
        // Starts with the shot armed by the steps above, so the 0 below shows that resting on
        // Practice took it away.
        practice.PointerEnter();
        game.RunSeconds(1.1f);
        Assert.Equal(0, hub.canhitball2);
        Assert.Equal(1, hub.canpractice);
    }

    /// <summary>
    /// The hand picks which controller model shows, and hand and stance together pick the club set:
    /// hand 2 gives an LH set in both stances.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "FakeVrLeft", "FakeVrRight", "LHLeftHandClubs")]
    [InlineData(2, 0, "FakeVrLeft", "FakeVrRight", "LHRightHandClubs")]
    [InlineData(1, 1, "FakeVrRight", "FakeVrLeft", "LeftHandClubs")]
    public void A_drive_goes_down_the_hole_with_the_club_in_either_hand_and_either_stance(int hand, int dexterity, string model, string otherModel, string clubs)
    {
        (GameContext game, BallHit hub) = Course(hand, dexterity);
        using GameContext _ = game;
        game.RunSeconds(2.5f);
        Assert.Equal(dexterity, hub.Dexterity);
        Assert.True(game.Find(model) is not null && game.Find(otherModel) is null, $"only {model} should show");
        // The clubs are looked for only after 6 s in all, later than the controller models.
        game.RunSeconds(3.5f);
        Assert.NotNull(game.Find(clubs));
        RigidBody ball = hub.GolfBall!.GetComponent<RigidBody>()!;
        Vector3 tee = ball.Position;
        // The hole's forward direction without its height, so that slopes do not affect the
        // direction check.
        Vector3 downTheHole = Vector3.Normalize(Flat(game.Find("GolfHole1")!.Transform.Forward));

        game.Headset.Script.Swing(30f, addressFrames: 10);
        // Waits at most 300 frames, 5 s, for the ball to start, and the next loop at most 3600
        // frames, 60 s, for it to stop. The limits turn a shot that never starts into a failed
        // assertion instead of an endless loop.
        for (int frame = 0; frame < 300 && hub.GolfBallMoving == 0; frame++) game.RunFrame(Frame);
        Assert.Equal(1, hub.GolfBallMoving);
        for (int frame = 0; frame < 60 * 60 && hub.GolfBallMoving == 1; frame++) game.RunFrame(Frame);

        Vector3 travel = Flat(ball.Position - tee);
        Assert.True(travel.Length() > 100f, $"the drive went only {travel.Length():F1} m");
        // The dot product is the distance gained along the hole. It must exceed 90% of the
        // distance travelled, which allows about 25 degrees to either side: a 200 m drive has to
        // gain more than 180 m.
        Assert.True(Vector3.Dot(travel, downTheHole) > 0.9f * travel.Length(), $"the drive left the line of the hole: {travel}");
        // The context counts unhandled errors, so one that did not stop the run still fails the
        // test here.
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    public void Each_toggle_writes_and_applies_its_setting()
    {
        (GameContext game, BallHit hub) = Course();
        using GameContext _ = game;
        var angle = On<GolfButtonClubAngle>(game, "ButtonClubAngle");
        Assert.Equal(1, hub.GlobalClubAngle);
        angle.ButtonPressed();
        // The stored difficulty is the opposite of the live flag: GlobalClubAngle 0 is saved as
        // ClubDifficulty 1, and the second press reverses both. Putting difficulty moves along
        // with it.
        Assert.Equal((0, 1, 1, 1), (hub.GlobalClubAngle, hub.PuttingDifficulty, StoredKeys.ClubDifficulty.Get(game.Prefs), StoredKeys.PuttingDifficulty.Get(game.Prefs)));
        Assert.DoesNotContain(game.Find("DirectionArrow")!.GetComponentsInChildren<Golf.Platform.Rendering.MeshRenderer>(), r => r.Enabled);
        game.RunSeconds(0.3f);
        // Set by hand so that the 0 asserted after the press proves that the button resets it.
        hub.MulliganUsed = 1;
        angle.ButtonPressed();
        Assert.Equal((1, 0, 0, 0, 0), (hub.GlobalClubAngle, hub.MulliganUsed, StoredKeys.ClubDifficulty.Get(game.Prefs), StoredKeys.ProModePlus.Get(game.Prefs), hub.PuttingDifficulty));

        var boost = On<GolfButtonSwingBoost>(game, "ButtonSwingBoost");
        boost.ButtonPressed();
        Assert.Equal(1.1f, hub.SwingBoost);
        game.RunSeconds(0.3f);
        boost.ButtonPressed();
        Assert.Equal(1.0f, hub.SwingBoost);

        var auto = On<GolfButtonAutoClub>(game, "ButtonAutoClub");
        auto.ButtonPressed();
        Assert.Equal(0, hub.GlobalClubAuto);
        // No game time runs between these two presses, unlike those of the other buttons; the
        // highlight call stands between them instead.
        auto.ButtonHighLight();
        auto.ButtonPressed();
        Assert.Equal(1, hub.GlobalClubAuto);

        // The menu's select sound from the auto-club press still plays, and the extra power button waits for it.
        var power = On<ExtraPowerScript>(game, "ButtonExtraPower");
        // Expected to have no effect, so the stored value stays 0 until 0.3 s later, when the same
        // press is accepted.
        power.Pressed();
        Assert.Equal(0, StoredKeys.Power2.Get(game.Prefs));
        game.RunSeconds(0.3f);
        power.Pressed();
        Assert.Equal(1, StoredKeys.Power2.Get(game.Prefs));
        game.RunSeconds(0.3f);
        power.Pressed();
        Assert.Equal(0, StoredKeys.Power2.Get(game.Prefs));
    }

    [Theory]
    [InlineData(1, "RightHandAnchor", "ClubsR", "GolfHeadDriver")]
    [InlineData(2, "LeftHandAnchor", "ClubsL", "GolfHeadDriverLHR")]
    public void The_grip_applier_turns_each_club_rig_once_and_keeps_the_head_where_the_desktop_swings_it(int hand, string anchor, string clubRig, string head)
    {
        using GameContext game = Course(hand).Game;
        // After the start move (half a second in) has brought the club to its stored length.
        game.RunSeconds(0.6f);
        // The anchor's rotation with the grip angles applied a single time. If the applier turned
        // the rig twice, the rig would be off by a whole extra grip turn, far beyond the half
        // degree allowed.
        Quaternion gripOnce = game.Find(anchor)!.Transform.Rotation * Rotations.Euler(VrCheckPosScript.GripAngles);
        Assert.InRange(Rotations.Angle(gripOnce, game.Find(clubRig)!.Transform.Rotation), 0f, 0.5f);
        // The desktop club's head position is relative to the camera rig, so it is taken to world
        // space before it is compared with the scene's head, to within 0.005.
        Vector3 swung = game.Find("CamRig")!.Transform.ToWorldPoint(game.Headset.Club.HeadPosition);
        Assert.InRange(Vector3.Distance(swung, game.Find(head)!.Transform.Position), 0f, 0.005f);
    }

    /// <summary>
    /// Drops the height and keeps the length, so callers that need a pure direction must normalise
    /// the result.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
