namespace Golf.Game.Shot;

public sealed partial class BallHit
{
    /// <summary>Shows the wind arrow.</summary>
    public void WindOn() => WindDirection?.SwitchOn();

    /// <summary>Hides the wind arrow.</summary>
    public void WindOff() => WindDirection?.SwitchOff();
}
