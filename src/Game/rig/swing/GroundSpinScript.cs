namespace Golf.Game.Rig.Swing;

/// <summary>The ground feel on a club part: the ground entering it thuds and pulses. It starts hidden, until something shows it.</summary>
public sealed class GroundSpinScript : GroundFeelScript
{
    /// <summary>A ground feel set off by the ground.</summary>
    public GroundSpinScript() : base(onClub: true) { }
}
