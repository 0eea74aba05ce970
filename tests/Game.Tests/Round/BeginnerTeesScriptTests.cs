/*
 * Checks that a stored beginner tees key puts the rig and the ball on a hole's front tee. A later
 * hole is reached by setting the hub's current hole and asking for a new ball, whereas hole 1 acts
 * when its object is switched on. Keys, pin and club therefore have to be in place before that
 * call.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Round;

public sealed class BeginnerTeesScriptTests
{
    /// <summary>
    /// Only PlayNormal 1 turns the golfer by +90°; 2 and 0 both expect -90°.
    /// </summary>
    [Theory]
    [InlineData(1, 90f)]
    [InlineData(2, -90f)]
    [InlineData(0, -90f)]
    public void A_later_hole_puts_the_rig_the_ball_and_the_side_on_golfer_on_its_front_tee(int playNormal, float turn)
    {
        using var scene = PlayingSceneFixture.Start(keys =>
        {
            StoredKeys.BeginnerTees.Set(keys, 1);
            StoredKeys.PlayNormal.Set(keys, playNormal);
        });
        scene.Hub.GlobalCurrentHole = 5;
        scene.Hub.NewBall();

        Vector3 tee = PlayingSceneFixture.BeginnerTee(5);
        Transform rig = scene.Object("PlayerParent").Transform, golfer = scene.Object("LocalPlayerPOS").Transform;
        Assert.Equal(tee, rig.Position);
        Assert.True(Rotations.Angle(rig.Rotation, NormalTeeScript.RigRotation(Quaternion.Identity, playNormal)) < 0.01f);
        Assert.Equal(scene.Hub.LocalPlayerLocalStartPos, golfer.LocalPosition);
        Assert.True(Rotations.Angle(golfer.LocalRotation, Rotations.Euler(0f, turn, 0f)) < 0.01f);
        Assert.Equal(tee, scene.Ball.Transform.Position);
        Assert.Equal(tee, scene.Hub.LocalGolfBallPos);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void Hole_1_of_a_fresh_round_takes_the_rig_and_the_ball_to_the_front_tee_and_chooses_the_club_for_it(int beginnerTees, int resumed, bool moved)
    {
        using var scene = PlayingSceneFixture.Start();
        GameObject hole = scene.Hub.GolfHoles[1]!;
        // Hidden while the keys, pin and club are set, so that switching it on below makes it act
        // on them.
        hole.SwitchOff();
        StoredKeys.BeginnerTees.Set(scene.Game.Prefs, beginnerTees);
        StoredKeys.LoadLastGame.Set(scene.Game.Prefs, resumed);
        StoredKeys.SaveGame.Set(scene.Game.Prefs, resumed);
        scene.Hub.CurrentHolePin = PlayingSceneFixture.Pin(1, 2);
        // Club 1 is neither moved to nor chosen for the front tee, so a change to 11 shows that
        // the choice was made.
        scene.Hub.CurrentClub = 1;
        Vector3 ball = scene.Ball.Transform.Position;

        hole.SwitchOn();

        Vector3 tee = PlayingSceneFixture.BeginnerTee(1);
        // Without the move the rig stays at the origin, the ball stays where it was read before,
        // and club 1 stays in hand.
        Assert.Equal(moved ? tee : Vector3.Zero, scene.Object("PlayerParent").Transform.Position);
        Assert.Equal(moved ? tee : ball, scene.Ball.Transform.Position);
        // 60 m from the front tee to the pin: the pitching wedge.
        Assert.Equal(moved ? 11 : 1, scene.Hub.CurrentClub);
    }
}
