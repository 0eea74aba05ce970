namespace Golf.Game.Shot;

// The carry of a shot, recorded at its first touchdown. The landing spin and the carry display that
// also start here belong with the launch and flight.
public sealed partial class BallHit
{
    /// <summary>Records the carry of the current shot at its first touchdown; acts once per shot.</summary>
    public void CarryShow()
    {
        if (CarryOn == 1) return;
        CarryOn = 1;
    }
}
