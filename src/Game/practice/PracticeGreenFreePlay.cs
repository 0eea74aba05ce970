using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>The free-play button: the player goes to the free-play spot, where the next practice ball comes back to; no mode changes.</summary>
public sealed class PracticeGreenFreePlay : PracticeGreenButton
{
    /// <summary>The free-play spot.</summary>
    public GameObject? PracticeGreenFreePlayPOS;

    /// <inheritdoc />
    protected override void Pressed(BallHit hub)
    {
        PracticeGreenPlacing placing = Placing;
        placing.PlaceAt(PracticeGreenFreePlayPOS);
        placing.StandAtBall();
        if (PracticeGreenFreePlayPOS is not null) hub.LocalGolfBallPos = PracticeGreenFreePlayPOS.Transform.Position;
    }
}
