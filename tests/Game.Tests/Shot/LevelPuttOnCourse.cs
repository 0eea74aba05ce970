using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

/// <summary>
/// Hole 3 of the course played to its green through the desktop controls (a short first shot, then a chip),
/// the putter in hand and the aim turned across the green's fall, so a putt's roll is the stroke's alone,
/// neither sped nor slowed by the slope; the test then putts through the input backend.
/// </summary>
internal sealed class LevelPuttOnCourse : IDisposable
{
    public LevelPuttOnCourse()
    {
        Game = new GameContext(new GameOptions { InputBackend = Input });
        GameScenes.RegisterAll(Game);
        AutopilotGolfer.ChooseFullRound(Game);
        StoredKeys.PlayAllHoles.Set(Game.Prefs, 2);
        StoredKeys.PlayHole.Set(Game.Prefs, 3);
        Assert.Null(Game.Scenes.LoadNow("RidoRivad"));
        Golfer = new AutopilotGolfer(Game);
        Golfer.WaitUntilReady();
        Golfer.StepBagTo(11);
        Golfer.Swing(ShotTable.HeadSpeedFor(11, 0.4f * Vectors.Flat(Golfer.Hub.CurrentHolePin - Ball.Transform.Position).Length()), 0f);
        Golfer.WaitForStroke();
        Assert.True(Golfer.PlayToTheGreen(), "the approach dropped into the cup");
        Assert.Equal(0, Golfer.Hub.CurrentClub);
        From = Ball.Transform.Position;
        Assert.True(Game.Physics.Raycast(From + Vector3.UnitY, -Vector3.UnitY, out RaycastHit green, 2f, CourseLayers.GreenMask, hitTriggers: false));
        Vector3 level = Vectors.Normalized(Vector3.Cross(Vector3.UnitY, Vectors.Flat(green.Normal)));
        Golfer.TurnAimTo(Vector3.Dot(level, Golfer.Aim) >= 0f ? level : -level);
    }

    public ScriptedInput Input { get; } = new();

    public GameContext Game { get; }

    public AutopilotGolfer Golfer { get; }

    public GameObject Ball => Golfer.Hub.GolfBall!;

    /// <summary>Where the ball lay before the putt.</summary>
    public Vector3 From { get; }

    /// <summary>Plays frames until the putt has been struck and the ball lies still; returns how far it rolled, level metres.</summary>
    public float Roll()
    {
        Golfer.WaitForStroke();
        Golfer.WaitUntilReady();
        return Vectors.Flat(Ball.Transform.Position - From).Length();
    }

    public void Dispose() => Game.Dispose();
}
