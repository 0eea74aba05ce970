using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Shot;

public sealed class AutoClubTests
{
    [Theory]
    [InlineData(96f, 0, 0, 0, 1, 11, 11)]
    [InlineData(96.01f, 0, 0, 0, 1, 10, 10)]
    [InlineData(155f, 0, 0, 0, 1, 5, 5)]
    [InlineData(160f, 0, 0, 0, 1, 4, 4)]
    [InlineData(195f, 0, 0, 0, 1, 2, 2)]
    [InlineData(250f, 0, 0, 0, 1, 2, 2)]
    [InlineData(250f, 0, 0, 0, 0, 1, 1)]
    // Automatic choice off: long lies still get the driver or 3-wood, others keep the club in hand (the 7-iron).
    [InlineData(250f, 1, 0, 0, 1, 2, 2)]
    [InlineData(150f, 1, 0, 0, 1, 8, 8)]
    [InlineData(195f, 1, 0, 0, 1, 8, 8)]
    [InlineData(196f, 1, 0, 0, 1, 2, 2)]
    [InlineData(196f, 1, 0, 0, 0, 1, 1)]
    // The green and bunkers choose whatever the distance.
    [InlineData(150f, 1, 1, 0, 1, 0, 13)]
    [InlineData(150f, 0, 0, 1, 1, 12, 12)]
    public void The_club_follows_the_lie_and_the_distance_to_the_pin(float metres, int autoOff, int onGreen, int inBunker, int firstShot, int currentClub, int clubUsed)
    {
        using var scene = new AfterShotScene(pin: new Vector3(-metres, 0.02135f, 0f));
        BallHit hub = scene.Hub;
        hub.CurrentClub = 8;
        hub.ClubUsed = 8;
        hub.GlobalClubAuto = autoOff;
        hub.BallOnGreen = onGreen;
        hub.BallInBunker = inBunker;
        hub.FirstShot = firstShot;
        foreach (Club club in Clubs.InHandOrder)
            hub.RightHandClubs!.Transform.FindDeep(club.HeadStem)!.GameObject.Switch(club.CurrentClub == 8);

        hub.AutoClub();

        Assert.Equal(currentClub, hub.CurrentClub);
        Assert.Equal(clubUsed, hub.ClubUsed);
        Club held = Clubs.ByCurrentClub(currentClub)!;
        foreach (Club club in Clubs.InHandOrder)
            Assert.Equal(club == held, hub.RightHandClubs!.Transform.FindDeep(club.HeadStem)!.GameObject.IsOn);
    }

    // The bands of the automatic choice, shortest club first: the longest distance to the pin, in metres, that each club is chosen for.
    private static readonly (float UpTo, int CurrentClub)[] Bands =
    {
        (96f, 11), (110f, 10), (120f, 9), (130f, 8), (140f, 7), (150f, 6), (155f, 5), (165f, 4), (180f, 3), (195f, 2),
    };

    // The feel key of each club the choice can make, by the club in hand (1 the driver to 11 the pitching wedge).
    private static readonly string[] FeelKeys =
    {
        "", "REALFEELDRIVER", "REALFEEL3WOOD", "REALFEEL5WOOD", "REALFEEL3IRON", "REALFEEL4IRON", "REALFEEL5IRON", "REALFEEL6IRON",
        "REALFEEL7IRON", "REALFEEL8IRON", "REALFEEL9IRON", "REALFEELPWEDGE",
    };

    /// <summary>Each band edge, a metre inside it and a metre beyond it, after the tee shot; and the tee shot past the last band.</summary>
    public static TheoryData<float, int, int> BandEdges()
    {
        var cases = new TheoryData<float, int, int> { { 1f, 1, 11 } };
        for (int band = 0; band < Bands.Length; band++)
        {
            (float edge, int club) = Bands[band];
            int next = band + 1 < Bands.Length ? Bands[band + 1].CurrentClub : 2;
            cases.Add(edge - 1f, 1, club);
            cases.Add(edge, 1, club);
            cases.Add(edge + 1f, 1, next);
        }
        cases.Add(195f, 0, 2);
        cases.Add(196f, 0, 1);
        return cases;
    }

    [Theory]
    [MemberData(nameof(BandEdges))]
    public void Each_club_is_chosen_up_to_its_band_edge_with_its_own_feel_and_the_next_club_beyond_it(float metres, int firstShot, int club)
    {
        using var scene = new AfterShotScene(pin: new Vector3(-metres, 0.02135f, 0f));
        BallHit hub = scene.Hub;
        // Each club's feel level is a number of its own, so the feel read shows whose key it was.
        for (int each = 1; each < FeelKeys.Length; each++) scene.Game.Prefs.SetFloat(FeelKeys[each], 20f + each);
        (hub.CurrentClub, hub.ClubUsed) = (0, 13);
        hub.FirstShot = firstShot;

        hub.AutoClub();

        Assert.Equal((club, club), (hub.CurrentClub, hub.ClubUsed));
        Assert.Equal(20f + club, hub.CurrentFeel);
    }

    [Theory]
    [InlineData(50f, 0, 1, 1, "PWedge - 85m", -36.9f, 30f)]
    [InlineData(100f, 0, 0, 0, "9 Iron - 103yd", 0f, 0f)]
    [InlineData(5f, 1, 1, 1, "Putter", -23.9f, 100f)]
    public void The_chosen_club_is_labelled_and_sets_the_stance(float metres, int onGreen, int yards, int dexterity, string label, float stanceX, float stanceZ)
    {
        using var scene = new AfterShotScene(pin: new Vector3(-metres, 0.02135f, 0f));
        BallHit hub = scene.Hub;
        hub.BallOnGreen = onGreen;
        hub.Yards = yards;
        hub.Dexterity = dexterity;
        hub.GlobalClubAngle = 1;
        hub.AutoClub();
        Assert.Equal(label, AfterShotScene.TextOf(hub.ClubSelected));
        Assert.Equal(new Vector3(stanceX, 0f, stanceZ), hub.PlayerOrigin!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, 1.1f, 3f)]
    [InlineData(0, 1.8f, 9f)]
    [InlineData(1, 1.35f, 3f)]
    [InlineData(1, 1.95f, 9f)]
    public void The_feel_factor_comes_from_the_stored_level_of_the_chosen_club(int onGreen, float factor, float level)
    {
        using var scene = new AfterShotScene(pin: new Vector3(-50f, 0.02135f, 0f));
        StoredKeys.RealFeel(Clubs.InHandOrder[onGreen == 1 ? 0 : 11]).Set(scene.Game.Prefs, level);
        scene.Hub.BallOnGreen = onGreen;
        scene.Hub.AutoClub();
        Assert.Equal(factor, scene.Hub.REALFEEL);
        Assert.Equal(level, scene.Hub.CurrentFeel);
    }

    [Theory]
    // In yards mode a ball within 10 yd reads in feet and inches, beyond in yards; metres mode always in metres.
    [InlineData(9f / 1.09361f, 0, "27ft 0in")]
    [InlineData(11f / 1.09361f, 0, "11.0yd")]
    [InlineData(9f, 1, "9.0m")]
    public void The_distance_text_changes_form_near_the_pin(float metres, int yards, string expected)
    {
        using var scene = new AfterShotScene(pin: new Vector3(-metres, 0.02135f, 0f));
        scene.Hub.Yards = yards;
        scene.Hub.UpdateDistance();
        Assert.Equal(expected, AfterShotScene.TextOf(scene.Hub.TextNear));
    }

    [Fact]
    public void The_carry_puts_the_rig_beside_the_ball_side_on_to_the_pin_with_the_next_club()
    {
        using var scene = new AfterShotScene(pin: new Vector3(-100f, 0f, 100f));
        BallHit hub = scene.Hub;
        scene.Roll(new Vector3(-1f, 0f, 0f));
        scene.RunUntilReady();

        Vector3 rig = hub.LocalPlayerPOS!.Transform.Position;
        Assert.Equal(hub.LocalGolfBallPos + new Vector3(0f, 0.02399993f, 0f), rig);
        // The player looks at the pin and then turns a quarter to the right to stand side-on.
        Vector3 toPin = Vector3.Normalize(Vectors.Flat(hub.CurrentHolePin - rig));
        Vector3 facing = Rotations.Rotate(Rotations.AngleAxis(-90f, Vectors.Up), hub.LocalPlayerPOS.Transform.Forward);
        Assert.True(Vector3.Distance(toPin, facing) < 1e-3f, $"{facing} is not {toPin}");
        // About 141 m to the pin: the 5-iron.
        Assert.Equal(6, hub.CurrentClub);
    }

    [Fact]
    public void A_ball_stopping_inside_four_point_two_six_metres_of_the_pin_hides_the_flag_poles()
    {
        using var scene = new AfterShotScene(pin: new Vector3(-4.8f, 0.02135f, 0f));
        BallHit hub = scene.Hub;
        scene.PuttAndSettle(1f);
        Assert.InRange(hub.distancetopin, 0f, 4.26f);
        Assert.Equal(0, hub.Flags);
        Assert.False(hub.FlagPoles[7]!.IsOn);
    }
}
