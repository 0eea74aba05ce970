using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

/// <summary>Marks a hazard with what belongs to it: the ball, the hub, the hazard's message and the drop zone a penalised ball goes to; it does nothing itself.</summary>
public sealed class GolfHazzard : Behaviour
{
    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The message shown when the ball goes into the hazard.</summary>
    [WiredTo("TextOutOfBounds")] public GameObject? TextHazzard;

    /// <summary>The drop zone of the hazard's hole.</summary>
    public GameObject? DropZone;
}
