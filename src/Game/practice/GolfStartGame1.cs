using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>The range's target game: its start button sets the game on, with 30 shots and a score of 0 on its panels.</summary>
public sealed class GolfStartGame1 : Behaviour
{
    /// <summary>The shots a game gives.</summary>
    public const int Shots = 30;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The panels of the shots left and of the score.</summary>
    public GameObject? ShotsRemainingValue, YourScoreValue;

    /// <summary>The start sound.</summary>
    public GameObject? PlaySound;

    /// <summary>1 once the game is started.</summary>
    public int Game1On;

    /// <summary>Starts the game.</summary>
    public void GolfStartGame()
    {
        MenuButton.Play(PlaySound);
        Game1On = 1;
        if (ShotHub.On(HitPlane) is { } hub) hub.ShotsRemaining = Shots;
        BallHit.ShowText(ShotsRemainingValue, "30");
        BallHit.ShowText(YourScoreValue, "0");
    }
}
