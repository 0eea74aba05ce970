/*
 * Checks how the bag moves from club to club and keeps everything that depends on the club in hand
 * in agreement: the hub's numbers, the visible heads, the label, backspin, pictures and online
 * flags. Most tests build a fresh playing rig, set hub fields directly, make a step and read the
 * results from scene objects. A step comes from a controller button, a pointer click or a direct
 * call on the bag component. An accepted press sets a latch, so game time has to pass before the
 * next step counts.
 */
using Golf.Fixtures.Shot;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Bag;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Rig;

/// <summary>The club bag on the playing rig: stepping through the fourteen clubs with the face buttons and the hand-menu buttons.</summary>
public sealed class GolfClubChangeButtonsTests
{
    // Longer than the 0.25 s press latch.
    private const float PastLatch = 0.3f;

    // The hand-menu labels of the putter to the lob wedge, in the order of the club in hand, for each unit and launch mode.
    private static readonly string[] AimArrowMetres =
        { "Putter", "Driver - 170m", "3 Wood - 160m", "5 Wood - 144m", "3 Iron - 133m", "4 Iron - 129m", "5 Iron - 119m", "6 Iron - 117m", "7 Iron - 106m", "8 Iron - 102m", "9 Iron - 94m", "PWedge - 85m", "SWedge - 66m", "LWedge - 59m" };
    /// <summary>
    /// All four tables are indexed by the hub's CurrentClub, so entry 0 is the putter, 1 the driver
    /// and 13 the lob wedge. Inserting or reordering an entry shifts the expected label of the
    /// clubs after it.
    /// </summary>
    private static readonly string[] AimArrowYards =
        { "Putter", "Driver - 186yd", "3 Wood - 175yd", "5 Wood - 157yd", "3 Iron - 145yd", "4 Iron - 141yd", "5 Iron - 130yd", "6 Iron - 128yd", "7 Iron - 116yd", "8 Iron - 111yd", "9 Iron - 103yd", "PWedge - 93yd", "SWedge - 72yd", "LWedge - 64yd" };
    private static readonly string[] ClubFaceMetres =
        { "Putter", "Driver - 179m", "3 Wood - 169m", "5 Wood - 151m", "3 Iron - 140m", "4 Iron - 135m", "5 Iron - 125m", "6 Iron - 124m", "7 Iron - 112m", "8 Iron - 107m", "9 Iron - 99m", "PWedge - 89m", "SWedge - 69m", "LWedge - 62m" };
    /// <summary>
    /// Tests that set neither the unit nor the launch mode expect labels from this table, such as
    /// "5 Iron - 137yd" at index 6.
    /// </summary>
    private static readonly string[] ClubFaceYards =
        { "Putter", "Driver - 196yd", "3 Wood - 185yd", "5 Wood - 165yd", "3 Iron - 153yd", "4 Iron - 148yd", "5 Iron - 137yd", "6 Iron - 135yd", "7 Iron - 122yd", "8 Iron - 117yd", "9 Iron - 108yd", "PWedge - 98yd", "SWedge - 75yd", "LWedge - 67yd" };

    /// <summary>
    /// Covers both directions with each pairing of unit and launch mode, eight rows in all, so each
    /// label table is walked forwards and backwards.
    /// </summary>
    public static TheoryData<bool, int, int> Columns() => new()
    {
        { true, 1, 1 }, { true, 0, 1 }, { true, 1, 0 }, { true, 0, 0 },
        { false, 1, 1 }, { false, 0, 1 }, { false, 1, 0 }, { false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void The_face_buttons_step_through_all_fourteen_clubs_and_round_again_showing_one_head_per_rig_and_the_label(bool up, int yards, int clubAngle)
    {
        using var rig = new PlayingRig();
        rig.Hub.GlobalClubAngle = clubAngle;
        // Each button object carries its own bag component with its own unit, so both are set
        // alike before stepping in either direction.
        foreach (string button in new[] { "ClubUpButton", "ClubDownButton" }) rig.Component<GolfClubChangeButtons>(button).Yards = yards;
        // A Yards value of 1 selects metres and 0 selects yards, the reverse of what the field
        // name suggests. A clubAngle of 1 selects the aim-arrow tables and 0 the club-face tables.
        string[] labels = clubAngle == 1 ? (yards == 1 ? AimArrowMetres : AimArrowYards) : (yards == 1 ? ClubFaceMetres : ClubFaceYards);

        // A new rig starts with the driver in hand, which is index 1.
        int expected = 1;
        for (int step = 0; step < 14; step++)
        {
            Press(rig, up);
            // Adding 13 modulo 14 is one step back without going negative: from 1 it gives 14 % 14
            // = 0, and from 0 it gives 13.
            expected = (expected + (up ? 1 : 13)) % 14;
            Assert.Equal(expected, rig.Hub.CurrentClub);
            Assert.Equal(Clubs.InHandOrder[expected].ClubUsed, rig.Hub.ClubUsed);
            Assert.Equal(labels[expected], rig.Component<TextPanel>("ClubSelected").Text);
            // Checking all fourteen heads in each rig after each step catches an old head left
            // showing as well as a new one left hidden.
            foreach (string suffix in Clubs.RigSuffixes)
                for (int club = 0; club < 14; club++)
                    Assert.True(rig.Object(Clubs.InHandOrder[club].HeadStem + suffix).IsOn == (club == expected),
                        $"after the step to club {expected}, the head of club {club} in the '{suffix}' rig is {(club == expected ? "hidden" : "shown")}");
        }
        // Fourteen steps in one direction come full circle to the driver.
        Assert.Equal(1, rig.Hub.CurrentClub);
        Assert.Equal(1, rig.Hub.HasChangedClub);
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(PastLatch, 2)]
    public void A_second_press_within_a_quarter_second_is_dropped(float after, int expectedClub)
    {
        using var rig = new PlayingRig();
        var bag = rig.Component<GolfClubChangeButtons>("ClubUpButton");
        bag.ClubUpPressed();
        rig.Game.RunSeconds(after);
        bag.ClubUpPressed();
        // Despite its name, expectedClub counts the presses accepted. From the driver at 1, a
        // second press after 0.2 s leaves club 2, and one after 0.3 s reaches club 3.
        Assert.Equal(1 + expectedClub, rig.Hub.CurrentClub);
    }

    [Fact]
    public void Hiding_the_buttons_before_the_latch_clears_leaves_them_ready_when_shown_again()
    {
        using var rig = new PlayingRig();
        var bag = rig.Component<GolfClubChangeButtons>("ClubUpButton");
        bag.ClubUpPressed();
        GameObject controls = rig.Object("ControlsMenu");
        controls.SwitchOff();
        // The time passes while the menu is off, so the latch has to be clear on return even
        // though its wait was interrupted. A latch left set would swallow the next press for good.
        rig.Game.RunSeconds(PastLatch);
        controls.SwitchOn();
        Assert.Equal(0, bag.PressReady);
        bag.ClubUpPressed();
        // Two accepted presses from the driver give 1 + 2 = 3.
        Assert.Equal(3, rig.Hub.CurrentClub);
    }

    [Fact]
    public void A_press_while_the_ball_lies_on_the_green_is_ignored()
    {
        using var rig = new PlayingRig();
        rig.Hub.BallOnGreen = 1;
        rig.Component<GolfClubChangeButtons>("ClubUpButton").ClubUpPressed();
        Assert.Equal(1, rig.Hub.CurrentClub);
        // The ignored press must not set the latch either; PressReady is 0 when the bag will take
        // a press.
        Assert.Equal(0, rig.Component<GolfClubChangeButtons>("ClubUpButton").PressReady);
    }

    [Theory]
    [InlineData(9, false, 1, 1)] // 8-iron down to the 7-iron: backspin stays on
    [InlineData(8, false, 0, 0)] // 7-iron down to the 6-iron: backspin goes off, the club takes none
    [InlineData(13, true, 0, 0)] // lob wedge up to the putter
    [InlineData(0, false, 1, 1)] // putter down to the lob wedge
    public void Backspin_stays_on_among_the_seven_iron_and_shorter_clubs_and_goes_off_for_the_others(int from, bool up, int backSpin, int button)
    {
        using var rig = new PlayingRig();
        rig.Hub.CurrentClub = from;
        // Backspin is on before the step, so a 1 afterwards means the setting was kept, and a 0
        // means the step itself switched it off.
        rig.Hub.BackSpinON = 1;
        Press(rig, up);
        Assert.Equal(backSpin, rig.Hub.BackSpinON);
        // The button and the "No" plate are opposites: whichever club is reached, exactly one of
        // them shows.
        Assert.Equal(button == 1, rig.Object("ButtonBackSpin").IsOn);
        Assert.Equal(button == 0, rig.Object("MenuBackSpinNo").IsOn);
        Assert.Equal(backSpin == 1, rig.Object("MenuBackSpinONOFF").IsOn);
        Assert.False(rig.Object("MenuBackSpinOFFON").IsOn);
    }

    [Theory]
    [InlineData(13, true, 0, 13, "Putter")]
    [InlineData(0, false, 13, 14, "LWedge - 67yd")]
    public void Wrapping_round_the_bag_switches_the_hit_buttons_and_the_online_ball_sync(int from, bool up, int club, int clubUsed, string label)
    {
        using var rig = new PlayingRig();
        rig.Hub.CurrentClub = from;
        rig.Hub.OnlineMultiplayer = 1;
        Press(rig, up);
        Assert.Equal(club, rig.Hub.CurrentClub);
        // ClubUsed has its own numbering, distinct from CurrentClub: the putter is 0 in hand but
        // 13 here, and the lob wedge is 13 in hand but 14 here.
        Assert.Equal(clubUsed, rig.Hub.ClubUsed);
        Assert.Equal(label, rig.Component<TextPanel>("ClubSelected").Text);
        var network = rig.Component<NetworkPlayerSpawner>("NetworkManager");
        // The two network flags always swap together, the putter raising the on-green one and the
        // lob wedge the off-green one.
        Assert.Equal(club == 0 ? 1 : 0, network.GolfBallOnGreen);
        Assert.Equal(club == 0 ? 0 : 1, network.GolfBallOffGreen);
    }

    /// <summary>
    /// With two clubs, up and down do the same thing: 0 goes to 11 and 11 goes to 0. A club outside
    /// the pair, such as 8, stays in hand.
    /// </summary>
    [Theory]
    [InlineData(0, true, 11)]
    [InlineData(0, false, 11)]
    [InlineData(11, true, 0)]
    [InlineData(11, false, 0)]
    [InlineData(8, true, 8)]
    public void On_the_practice_green_the_bag_holds_only_the_putter_and_the_pitching_wedge(int from, bool up, int club)
    {
        using var rig = new PlayingRig();
        rig.Hub.PracticeGreen = 1;
        rig.Hub.CurrentClub = from;
        Press(rig, up);
        Assert.Equal(club, rig.Hub.CurrentClub);
        Assert.True(rig.Object(Clubs.InHandOrder[club].HeadStem).IsOn);
        // When the club does not change, its head is the one that has to stay visible, so there is
        // no old head to check.
        if (club != from) Assert.False(rig.Object(Clubs.InHandOrder[from].HeadStem).IsOn);
    }

    [Fact]
    public void A_change_of_launch_mode_relabels_the_club_in_hand_and_leaves_the_putter_alone()
    {
        using var rig = new PlayingRig();
        var bag = rig.Component<GolfClubChangeButtons>("ClubUpButton");
        var label = rig.Component<TextPanel>("ClubSelected");
        rig.Hub.CurrentClub = 5;
        // A real step from 5 to 6 writes the first label, which the later calls then rewrite
        // without changing the club.
        bag.ClubUpPressed();
        Assert.Equal("5 Iron - 137yd", label.Text);
        rig.Hub.GlobalClubAngle = 1;
        bag.SetCorrectDistance();
        Assert.Equal("5 Iron - 130yd", label.Text);
        rig.Hub.GlobalClubAngle = 0;
        bag.SetCorrectDistance();
        Assert.Equal("5 Iron - 137yd", label.Text);

        // The putter is put in hand without a step, so the label still holds the 5 iron's text.
        // Finding that text unchanged shows that the relabelling skips club 0, which has no
        // distance.
        rig.Hub.CurrentClub = 0;
        bag.SetCorrectDistance();
        Assert.Equal("5 Iron - 137yd", label.Text);
    }

    [Fact]
    public void The_backspin_button_lights_toggles_and_goes_back_to_the_plate_of_its_setting()
    {
        using var rig = new PlayingRig();
        var bag = rig.Component<GolfClubChangeButtons>("ClubUpButton");
        rig.Hub.CurrentClub = 7;
        // The step from 7 to 8 lands on the 7 iron, a club that takes backspin, so the button is
        // available to press.
        bag.ClubUpPressed();
        Assert.True(rig.Object("MenuBackSpinOFFOFF").IsOn);

        bag.BackSpinHighLight();
        Assert.True(rig.Object("PopUpText").IsOn);
        Assert.True(rig.Object("MenuHover").IsOn);
        Assert.True(rig.Object("MenuBackSpinONON").IsOn);
        bag.BackSpinPressed();
        Assert.Equal(1, rig.Hub.BackSpinON);
        bag.BackSpinHighLightOFF();
        Assert.False(rig.Object("PopUpText").IsOn);
        // The lit plate survives the pointer leaving because the setting is now on; after the
        // second press, leaving brings the off plate back.
        Assert.True(rig.Object("MenuBackSpinONON").IsOn);
        Assert.False(rig.Object("MenuBackSpinOFFOFF").IsOn);

        // No game time passes between the two backspin presses, so unlike club steps they are not
        // held off by a latch.
        bag.BackSpinPressed();
        bag.BackSpinHighLightOFF();
        Assert.Equal(0, rig.Hub.BackSpinON);
        Assert.True(rig.Object("MenuBackSpinOFFOFF").IsOn);
        Assert.False(rig.Object("MenuHover").IsOn);

        // While the ball is moving the press has no effect, so the setting stays at 0.
        rig.Hub.GolfBallMoving = 1;
        bag.BackSpinPressed();
        Assert.Equal(0, rig.Hub.BackSpinON);
    }

    [Fact]
    public void Each_step_redraws_the_club_information_with_the_picture_of_the_club_and_its_feel()
    {
        using var rig = new PlayingRig();
        // The feel is stored for the putter alone. The putter then shows 5, while the lob wedge,
        // with nothing stored, shows 3.
        StoredKeys.RealFeel(Clubs.InHandOrder[0]).Set(rig.Game.Prefs, 5f);
        Press(rig, up: false);
        Assert.True(rig.Object("PICPutter").IsOn);
        Assert.False(rig.Object("PICDriver").IsOn);
        Assert.Equal("5", rig.Component<TextPanel>("PowerLevel").Text);
        Press(rig, up: false);
        Assert.True(rig.Object("PICLWedge").IsOn);
        Assert.False(rig.Object("PICPutter").IsOn);
        Assert.Equal("3", rig.Component<TextPanel>("PowerLevel").Text);
    }

    [Fact]
    public void Clicking_the_hand_menu_buttons_steps_the_club()
    {
        using var rig = new PlayingRig();
        Click(rig, "ClubUpButton");
        Assert.Equal(2, rig.Hub.CurrentClub);
        rig.Game.RunSeconds(PastLatch);
        Click(rig, "ClubDownButton");
        Assert.Equal(1, rig.Hub.CurrentClub);
    }

    // One press of A (up) or B (down) on the right controller, then past the press latch.
    private static void Press(PlayingRig rig, bool up)
    {
        // The button is held for a single frame, so one call makes one press rather than a repeat.
        rig.Game.Headset.Script.Hold(1, frame =>
        {
            if (up) frame.Right.LowerButton = true;
            else frame.Right.UpperButton = true;
        });
        rig.Game.RunFrame(PlayingRig.Frame);
        rig.Game.RunSeconds(PastLatch);
    }

    // Aims the pointer at a hand-menu button, presses and lets go.
    private static void Click(PlayingRig rig, string button)
    {
        var pointer = Pointer.Of(rig.Game);
        var target = rig.Object(button).Transform;
        // The ray starts half a metre back from the button, against its forward direction, and
        // points straight at it.
        pointer.Aim = (target.Position - target.Forward * 0.5f, target.Forward);
        pointer.ButtonOverride = true;
        rig.Game.RunFrame(PlayingRig.Frame);
        // Press and release need a frame each; with both set before one frame the pointer would
        // see just the last value.
        pointer.ButtonOverride = false;
        rig.Game.RunFrame(PlayingRig.Frame);
        // Clearing both overrides keeps this click from steering the pointer in later frames.
        pointer.Aim = null;
        pointer.ButtonOverride = null;
    }
}
