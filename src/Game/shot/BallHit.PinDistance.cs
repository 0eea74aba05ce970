using System.Numerics;

namespace Golf.Game.Shot;

// The ball against the pin: its distance in every unit and its height against the flag, with their texts.
public sealed partial class BallHit
{
    // The ball-to-pin distance in every unit, and its text unless the ball is in the cup.
    internal void PinDistanceText(int onGreen)
    {
        Vector3 ball = GolfBall?.Transform.Position ?? Vector3.Zero;
        distancetopin = Vector3.Distance(ball, CurrentHolePin);
        distancetopiny = distancetopin * DistanceText.YardsPerMetre;
        distancetopinf = distancetopin * DistanceText.FeetPerMetre;
        distancetopinffloor = MathF.Floor(distancetopinf);
        distancetopininches = MathF.Abs(distancetopinf - distancetopinffloor) * 12f;
        if (GlobalBallInHole == 1) return;
        ShowText(TextNear, DistanceText.Format(distancetopin, Yards, onGreen));
    }

    // The ball's height against the current hole's flag, with an arrow up when the flag stands higher.
    internal void ElevationText()
    {
        if (GlobalCurrentHole is >= 1 and <= HoleTable.HoleCount && GolfHoleFlags[GlobalCurrentHole] is { } flag)
            holeheight = flag.Transform.Position.Y;
        float diff = (GolfBall?.Transform.Position.Y ?? 0f) - holeheight;
        ELUp?.Switch(diff < 0f);
        ELDown?.Switch(diff > 0f);
        ShowText(ElevationDistText, DistanceText.Format(MathF.Abs(diff), Yards, StillOnGreen));
    }
}
