/*
 * Drives a headless course with scripted keys and mouse through a teleport away from the ball and
 * the one-button return to it. The theory runs the same steps for Space and for E. Each run notes
 * the rig's place before the jump, queues input on the scripted backend and then runs frames,
 * since queued input takes effect only as frames pass.
 */
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The course's teleport away from the ball and the return to it, with the window's keys and mouse.</summary>
public sealed class CourseTeleportReturnTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each button starts from an empty data folder
    /// and no stored keys carry over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-course-teleport-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.E)]
    public void After_a_teleport_down_the_fairway_A_or_X_brings_the_player_back_to_stand_at_the_ball(Key button)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = _folder, InputBackend = input });
        GameScenes.RegisterAll(game);
        CatalogueKeys.Write(game.Prefs, "VrController=1");
        Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
        game.RunSeconds(2f);
        BallHit hub = game.Find(ShotHub.ObjectName)!.GetComponent<BallHit>()!;
        GameObject rig = game.Find("LocalPlayerPOS")!;
        Vector3 ball = game.Find("GolfballReal")!.Transform.Position;
        Vector3 stance = rig.Transform.Position;

        // Grip and stick forward show the arc; the mouse points it 25 m down the aim; letting the stick go jumps there.
        Vector3 ahead = ball + Vectors.Normalized(Vectors.Flat(game.Find("DirectionArrow")!.Transform.Forward)) * 25f;
        // The ray starts 30 m above the aimed point and is 60 m long, so it finds ground up to 30
        // m higher or lower than the ball.
        Assert.True(game.Physics.Raycast(ahead + Vector3.UnitY * 30f, -Vector3.UnitY, out RaycastHit ground, 60f, CourseLayers.GroundMask | CourseLayers.GreenMask, hitTriggers: false));
        (Vector2 pixel, _) = RenderWorld.Of(game).MainCamera!.WorldToScreenPoint(ground.Point, RenderWorld.Of(game).ViewSize);
        new ScriptedMouse(game).MoveTo(pixel);
        // The 35 frames run below cover 30 held, one that lets go, and four more for the jump.
        input.HoldKeys(30, Key.LeftShift, Key.W);
        input.EnqueueChanged(frame => frame.HeldKeys.Clear());
        game.RunFrames(35);
        Assert.Equal(1, hub.TeleportReturn);
        Assert.True(Vector3.Distance(rig.Transform.Position, ball) > 10f, $"the teleport leaves the rig at {rig.Transform.Position}");
        Assert.NotNull(game.Find("TeleportReturnR"));

        // Two queued changes make a press one frame long, and the third frame run leaves time for
        // the return.
        input.EnqueueChanged(frame => frame.HeldKeys.Add(button));
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(button));
        game.RunFrames(3);
        Assert.True(Vector3.Distance(stance, rig.Transform.Position) < 0.01f, $"the rig stands at {rig.Transform.Position}, not at the ball's {stance}");
        Assert.Equal((0, 0), (hub.Teleport, hub.TeleportReturn));
        Assert.Null(game.Find("TeleportReturnR"));
        Assert.NotNull(game.Find("MenuOrigin"));
    }
}
