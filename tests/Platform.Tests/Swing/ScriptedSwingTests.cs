using Golf.Platform.Core;
using Golf.Platform.Swing;

namespace Golf.Platform.Tests.Swing;

public sealed class ScriptedSwingTests
{
    [Theory]
    [InlineData(SwingKind.Full, 35f, 0f, 0f, 60)]
    [InlineData(SwingKind.Full, 26f, 4f, -2f, 60)]
    [InlineData(SwingKind.Full, 12f, -6f, 3f, 30)]
    [InlineData(SwingKind.Full, 3f, 2f, 1f, 60)]
    [InlineData(SwingKind.Putt, 5f, 0f, 0f, 60)]
    [InlineData(SwingKind.Putt, 2f, 1.5f, -1f, 30)]
    [InlineData(SwingKind.Putt, 0.5f, 0f, 2f, 60)]
    public void A_scripted_swing_meets_the_ball_at_the_asked_speed_path_and_face(SwingKind kind, float speed, float path, float face, int framesPerSecond)
    {
        using GameContext game = TestGame.Create();
        game.Headset.Club.Kind = kind;
        var rig = new SwingRig(game, kind == SwingKind.Putt ? 0.85f : 1.1f);

        game.Headset.Script.Swing(speed, path, face);
        game.RunSeconds(4f, 1f / framesPerSecond);

        int contact = rig.ContactStep();
        Assert.True(contact > 0, "the head never went through the ball");
        Assert.InRange(rig.SpeedOverEighth(contact), speed * 0.95f, speed * 1.05f);
        Assert.InRange(rig.PathAt(contact), path - 1f, path + 1f);
        Assert.InRange(rig.FaceAt(contact), face - 1f, face + 1f);
    }
}
