namespace Golf.Game.Rig.Swing;

/// <summary>The ground feel on a ground volume: a club head entering it thuds and pulses.</summary>
public sealed class GroundThudScript : GroundFeelScript
{
    /// <summary>A ground feel set off by club heads.</summary>
    public GroundThudScript() : base(onClub: false) { }
}
