using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>Marks the practice green's fake ball, the ball shown in place of the real one; it does nothing itself.</summary>
public sealed class PelkoFakeBallScript : Behaviour
{
}
