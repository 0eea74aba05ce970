/*
 * Checks the state the hub wakes in for given stored keys. Each test writes its keys as text
 * through Keys, and PlayingSceneFixture.Start stores them while the scene is still hidden, shows
 * it and runs one frame. The keys must be in place before that, because the hub reads them as it
 * wakes. The tests then compare hub fields, shown texts and object positions with the values the
 * keys should lead to.
 */
using System.Globalization;
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.Shot;

public sealed class SceneSetUpTests
{
    // Keys written as "Key=value;Key=value".
    private static Action<PreferenceStore> Keys(string keys) => store => CatalogueKeys.Write(store, keys);

    /// <summary>
    /// Single-hole play takes PlayHole, and 30 falls back to hole 1. A resumed round needs both
    /// LoadLastGame and SaveGame at 1; with SaveGame=0 the saved hole 7 is ignored. Saved holes of
    /// 0 or 25, or none, also give hole 1. The pin column is 1 in the resumed rows without a saved
    /// location, since they do not use HolePosition.
    /// </summary>
    [Theory]
    [InlineData("", 1, 2, "HOLE 1 - PAR 4 - 363yd")]
    [InlineData("Yards=1;GolfCourseChosen=12", 1, 2, "HOLE 1 - PAR 4 - 302m")]
    [InlineData("BeginnerTees=1", 1, 2, "HOLE 1 - PAR 4 - 213yd")]
    [InlineData("PlayNormal=2", 1, 2, "HOLE 1 - PAR 4 - 363yd")]
    [InlineData("PlayAllHoles=2;PlayHole=9", 9, 2, "HOLE 9 - PAR 4 - 368yd")]
    [InlineData("PlayAllHoles=2;PlayHole=30", 1, 2, "HOLE 1 - PAR 4 - 363yd")]
    [InlineData("LoadLastGame=1;SaveGame=1;SaveCurrentHole=7", 7, 1, "HOLE 7 - PAR 5 - 398yd")]
    [InlineData("LoadLastGame=1;SaveGame=1;SaveCurrentHole=7;SavedCurrentHoleLocation=2", 7, 2, "HOLE 7 - PAR 5 - 398yd")]
    [InlineData("LoadLastGame=1;SaveGame=1;SaveCurrentHole=0", 1, 1, "HOLE 1 - PAR 4 - 363yd")]
    [InlineData("LoadLastGame=1;SaveGame=1;SaveCurrentHole=25", 1, 1, "HOLE 1 - PAR 4 - 363yd")]
    [InlineData("LoadLastGame=1;SaveGame=1", 1, 1, "HOLE 1 - PAR 4 - 363yd")]
    [InlineData("LoadLastGame=1;SaveGame=0;SaveCurrentHole=7", 1, 2, "HOLE 1 - PAR 4 - 363yd")]
    public void The_scene_wakes_on_the_hole_its_keys_ask_for_and_a_bad_hole_plays_hole_1(string keys, int hole, int pin, string heading)
    {
        // HolePosition=2 asks for the middle pin in every row, so a pin of 1 can only come from
        // the resume path.
        using var scene = PlayingSceneFixture.Start(Keys("HolePosition=2;" + keys));
        BallHit hub = scene.Hub;
        Assert.Equal(hole, hub.GlobalCurrentHole);
        // Checks all the holes, so a second hole left showing fails as surely as the right one
        // staying hidden. The hub's array is indexed by hole number, starting at 1.
        for (int n = 1; n <= HoleTable.HoleCount; n++) Assert.Equal(n == hole, hub.GolfHoles[n]!.IsShown);
        Assert.Equal(heading, scene.Text("TextHoleNumber"));
        Assert.Equal(heading, hub.GlobalHoleString);
        Assert.Equal(HoleTable.Par(hole), hub.ThisHolePar);
        // For hole 9 with pin 2 the fixture gives (0, 0.9, 109); a resumed hole 7 with pin 1 gives
        // (0, 0.7, 97).
        Assert.Equal(PlayingSceneFixture.Pin(hole, pin), hub.CurrentHolePin);
        Assert.Equal(hole, hub.MyHoleNumber);
        Assert.Equal(1, StoredKeys.FirstTime.Get(scene.Game.Prefs));
    }

    [Fact]
    public void A_first_start_with_no_keys_takes_the_defaults_of_every_setting()
    {
        using var scene = PlayingSceneFixture.Start();
        BallHit hub = scene.Hub;
        Assert.Equal(1, hub.ClubMaterial);
        Assert.Equal(1, hub.VCLUBANGLEENABLED);
        Assert.False(scene.Object("VirticalIndicator").IsOn);
        Assert.Equal(0, hub.OnlineMultiplayer);
        Assert.Equal(0, hub.VrController);
        Assert.Equal(1.3f, hub.ExtraPower);
        Assert.Equal(0, hub.Yards);
        Assert.Equal(0, hub.LeaderboardsOn);
        Assert.Equal(1.1f, hub.REALFEEL);
        Assert.Equal(3f, hub.CurrentFeel);
        // With no key the drag is 0.7 eased by a fifth, 0.56, which differs from the 0.8 that an
        // out-of-range green speed gives.
        Assert.Equal(0.56f, hub.CurrentPuttingDrag, 5);
        Assert.Equal((16f, 31f, 1.19f), (hub.RealSwingSpeedMin, hub.RealSwingSpeedMax, hub.KPHValue));
        Assert.Equal(2, hub.GlobalNumberOfPlayers);
        Assert.Equal(1, hub.GlobalClubAngle);
        Assert.Equal(1, hub.GlobalCurrentPlayer);
        Assert.Equal(1, hub.PlayFullRound);
        Assert.Equal((0.95f, 0.25f, 1.8f), (hub.promodepower, hub.RotationAmount, hub.BallDragFactor));
        // The wind varies, so the test accepts a set: whole numbers from -5 to 4 without 0. The
        // cast drops fractions, so a wind between -1 and 1 would become 0 and fail.
        Assert.Contains((int)hub.wind, new[] { -5, -4, -3, -2, -1, 1, 2, 3, 4 });
        Assert.Equal(new Vector3(0f, 0.02399993f, 0.015f), hub.LocalPlayerLocalStartPos);
        Assert.Equal(1, hub.TrailSelect);
    }

    /// <summary>
    /// The expected values already include the easing: level 1.0 gives 2.0 x 0.8 = 1.6 and level
    /// 6.0 gives 0.4 x 0.8 = 0.32. Levels 0.0 and 7.0 both end at 0.8, which is 1.0 eased.
    /// </summary>
    [Theory]
    [InlineData("GREENSPEED=1.0", 1.6f)]
    [InlineData("GREENSPEED=6.0", 0.32f)]
    [InlineData("GREENSPEED=0.0", 0.8f)]
    [InlineData("GREENSPEED=7.0", 0.8f)]
    public void The_green_speed_level_sets_the_putting_drag_eased_by_a_fifth(string keys, float drag)
    {
        using var scene = PlayingSceneFixture.Start(Keys(keys));
        Assert.Equal(drag, scene.Hub.CurrentPuttingDrag, 5);
    }

    /// <summary>
    /// Each step up adds 2 to both ends of the range, keeping it 15 wide, while the KPH factor
    /// falls. Step 2 matches the values expected when no key is stored.
    /// </summary>
    [Theory]
    [InlineData("POSDRIVER=5", 22f, 37f, 1.0f)]
    [InlineData("POSDRIVER=4", 20f, 35f, 1.06f)]
    [InlineData("POSDRIVER=3", 18f, 33f, 1.12f)]
    [InlineData("POSDRIVER=2", 16f, 31f, 1.19f)]
    public void The_drivers_length_step_sets_the_swing_speed_range(string keys, float min, float max, float kph)
    {
        using var scene = PlayingSceneFixture.Start(Keys(keys));
        Assert.Equal((min, max, kph), (scene.Hub.RealSwingSpeedMin, scene.Hub.RealSwingSpeedMax, scene.Hub.KPHValue));
    }

    /// <summary>
    /// Only the sign of z changes with the direction. The fixture places the player at 0.015, which
    /// PlayNormal=2 keeps and PlayNormal=1 flips to -0.015.
    /// </summary>
    [Theory]
    [InlineData("PlayNormal=1", -0.015f)]
    [InlineData("PlayNormal=2", 0.015f)]
    public void The_course_direction_sets_the_side_of_the_players_tee_offset(string keys, float z)
    {
        using var scene = PlayingSceneFixture.Start(Keys(keys));
        Assert.Equal(new Vector3(0f, 0.02399993f, z), scene.Hub.LocalPlayerLocalStartPos);
    }

    [Fact]
    public void Beginner_tees_put_the_rig_on_hole_1s_front_tee_when_the_hole_wakes()
    {
        using var scene = PlayingSceneFixture.Start(Keys("BeginnerTees=1"));
        // Hole 1's beginner tee is at (5, 0, 41), away from where the rig starts, so a rig that
        // was not moved fails.
        Assert.Equal(PlayingSceneFixture.BeginnerTee(1), scene.Object("PlayerParent").Transform.Position);
    }

    [Fact]
    public void A_resumed_round_restores_its_hole_pin_statistics_shot_and_poses_and_faces_the_pin()
    {
        // The saved numbers differ from those of a new round, so a value that was not restored
        // shows. The ball lies at z 250 and the player at 249, both well past hole 7's back pin at
        // z 117.
        using var scene = PlayingSceneFixture.Start(Keys(
            "LoadLastGame=1;SaveGame=1;SaveCurrentHole=7;SavedCurrentHoleLocation=3;SaveCurrentShotNumber=2;SaveCurrentPlayer=2;" +
            "SAVESTATSP1TotalPutts=9;SAVESTATSP2TotalWater=2;" + Pose("GolfBall", 0f, 0f, 250f) + Pose("Player", 0f, 0.02f, 249f)));
        BallHit hub = scene.Hub;
        Assert.Equal(7, hub.GlobalCurrentHole);
        Assert.False(hub.GolfHoles[1]!.IsShown);
        Assert.Equal(PlayingSceneFixture.Pin(7, 3), hub.CurrentHolePin);
        Assert.Equal(3, hub.SavedCurrentHoleLocation);
        Assert.Equal((9, 2), (hub.STATSP1TotalPutts, hub.STATSP2TotalWater));
        Assert.Equal((2, 2), (hub.ShotNumber, hub.GlobalCurrentPlayer));
        Assert.Equal(250f, scene.Ball.Transform.Position.Z);
        Assert.Equal(new Vector3(0f, 0f, 250f), hub.LocalGolfBallPos);
        // The pin lies behind the player, who turns to face it and stands side-on for the address.
        Assert.Equal(0f, scene.Object("LocalPlayerPOS").Transform.EulerAngles.X, 3);
        // Facing the pin means looking along -z, a yaw of 180 degrees; standing side-on adds 90,
        // giving 270. The pitch checked above stays 0 although the pin is higher than the player,
        // so only the yaw follows it.
        Assert.Equal(270f, scene.Object("LocalPlayerPOS").Transform.EulerAngles.Y, 2);
    }

    // A saved pose as its six float keys, the position given and the angles 0.
    private static string Pose(string stem, float x, float y, float z) =>
        string.Create(CultureInfo.InvariantCulture, $"{stem}POSx={x:0.0##};{stem}POSy={y:0.0##};{stem}POSz={z:0.0##};{stem}ROTx=0.0;{stem}ROTy=0.0;{stem}ROTz=0.0;");

    /// <summary>
    /// Courses 12 and 50 raise the outback flag, 15 the island flag and 1 neither. OCM is passed
    /// through from its own key, whatever the course.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 1, 0)]
    [InlineData(50, 0, 1, 0)]
    [InlineData(15, 0, 0, 1)]
    [InlineData(1, 1, 0, 0)]
    public void The_scene_start_raises_the_course_flags(int course, int mirroredOC, int outback, int island)
    {
        using var scene = PlayingSceneFixture.Start(Keys($"GolfCourseChosen={course};OCM={mirroredOC}"));
        Assert.Equal((outback, island, mirroredOC), (scene.Hub.GolfCourseOutback, scene.Hub.GolfCourseIsland, scene.Hub.OCM));
    }

    /// <summary>
    /// TournamentNoScore=1 turns a stored tournament of 2 into 0, and a pin placement of 9 becomes
    /// 0, as does a missing one. On the driving range both read 0 even though valid values are
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("Tournament=1", 1, 0)]
    [InlineData("Tournament=2;HolePosition=3", 2, 3)]
    [InlineData("Tournament=2;TournamentNoScore=1;HolePosition=9", 0, 0)]
    [InlineData("DrivingRange=1;Tournament=1;HolePosition=2", 0, 0)]
    public void The_tournament_state_and_pin_placement_come_from_their_keys_except_on_a_range(string keys, int tournament, int pins)
    {
        using var scene = PlayingSceneFixture.Start(Keys(keys));
        Assert.Equal((tournament, pins), (scene.Hub.TournamentOn, scene.Hub.HoleLocation));
    }
}
