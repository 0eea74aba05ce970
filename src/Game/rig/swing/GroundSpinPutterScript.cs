namespace Golf.Game.Rig.Swing;

/// <summary>The putter's ground feel: the ground entering it thuds and pulses. It starts hidden, until something shows it.</summary>
public sealed class GroundSpinPutterScript : GroundFeelScript
{
    /// <summary>A ground feel set off by the ground.</summary>
    public GroundSpinPutterScript() : base(onClub: true) { }
}
