using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>The first hole's five trees in the ball's path, with their shadows: all shown whenever the remover is shown, all hidden once the ball in play (not a practice ball) enters its volume.</summary>
public sealed class RemoveTrees1stHole : TreeRemover
{
    /// <summary>The trees.</summary>
    public GameObject? Tree1, Tree2, Tree3, Tree4, Tree5;

    /// <summary>Their shadows.</summary>
    public GameObject? Tree1S, Tree2S, Tree3S, Tree4S, Tree5S;

    /// <summary>The scene's shot hub object.</summary>
    public GameObject? HitPlane;

    /// <inheritdoc />
    protected override GameObject?[] Trees => new[] { Tree1, Tree2, Tree3, Tree4, Tree5 };

    /// <inheritdoc />
    protected override GameObject?[] Shadows => new[] { Tree1S, Tree2S, Tree3S, Tree4S, Tree5S };

    /// <inheritdoc />
    protected override bool Removes() => ShotHub.On(HitPlane)?.NewPractiseBallOn != 1;
}
