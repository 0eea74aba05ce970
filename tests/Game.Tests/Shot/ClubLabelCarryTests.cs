using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Shot;

/// <summary>Each club's label promises the carry that a full swing through the desktop controls really reaches, on flat ground with no wind.</summary>
public sealed class ClubLabelCarryTests
{
    public enum Control { Mouse, Gamepad, Assisted }

    public static TheoryData<int, int, Control> Swings()
    {
        var swings = new TheoryData<int, int, Control>();
        foreach (int launch in new[] { 1, 0 })
            for (int club = 1; club <= 13; club++)
                swings.Add(club, launch, Control.Mouse);
        foreach (int club in new[] { 1, 8, 13 })
        {
            swings.Add(club, 1, Control.Gamepad);
            swings.Add(club, 1, Control.Assisted);
        }
        return swings;
    }

    [Theory]
    [MemberData(nameof(Swings))]
    public void A_full_swing_carries_the_distance_on_the_clubs_label(int currentClub, int aimArrow, Control control)
    {
        using var range = new ShotRange();
        range.Hub.GlobalClubAngle = aimArrow;
        range.TakeClub(currentClub);
        var input = (ScriptedInput)range.Game.Input.Backend;
        if (control == Control.Gamepad) range.Game.Headset.NextBinding();
        range.Arm();

        foreach (InputFrame frame in FullSwing(control)) input.Enqueue(frame);
        for (int frame = 0; frame < 300 && range.Hub.GolfBallMoving == 0; frame++) range.Game.RunFrame(1f / 60f);
        Assert.Equal(1, range.Hub.GolfBallMoving);
        float carry = Vector3.Dot(range.FlyToTouchdown(), range.Aim);

        ClubCarry label = Clubs.ByCurrentClub(currentClub)!.Carry!;
        Assert.InRange(carry, (aimArrow == 1 ? label.AimArrowMetres : label.ClubFaceMetres) - 1.5f, (aimArrow == 1 ? label.AimArrowMetres : label.ClubFaceMetres) + 1.5f);
    }

    // A full swing as a player makes it: the mouse dragged down half a second and pushed up hard with the
    // button held, the gamepad's stick pulled back and pushed through with the trigger held, or the assisted
    // swing's key held until its meter is full.
    private static IEnumerable<InputFrame> FullSwing(Control control)
    {
        var mouse = Vector2.Zero;
        switch (control)
        {
            case Control.Mouse:
                for (int i = 0; i < 70; i++)
                {
                    mouse.Y += i < 30 ? 12f : -60f;
                    yield return Frame(frame => { frame.MousePosition = mouse; frame.HeldButtons.Add(MouseButton.Left); });
                }
                break;
            case Control.Gamepad:
                for (int i = 0; i < 90; i++)
                    yield return Frame(frame =>
                    {
                        frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
                        frame.PadAxes[(int)PadAxis.RightY] = i < 50 ? -1f : 1f;
                    });
                break;
            case Control.Assisted:
                for (int i = 0; i < 90; i++) yield return Frame(frame => frame.HeldKeys.Add(Key.F));
                break;
        }
        yield return Frame(frame => frame.MousePosition = mouse);
    }

    private static InputFrame Frame(Action<InputFrame> change)
    {
        var frame = new InputFrame { GamepadConnected = true };
        change(frame);
        return frame;
    }
}
