using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Three trees in the ball's path, with their shadows: all shown whenever the remover is shown, all hidden once the ball enters its volume.</summary>
public sealed class RemoveTrees : TreeRemover
{
    /// <summary>The trees.</summary>
    public GameObject? Tree1, Tree2, Tree3;

    /// <summary>Their shadows.</summary>
    public GameObject? Tree1S, Tree2S, Tree3S;

    /// <inheritdoc />
    protected override GameObject?[] Trees => new[] { Tree1, Tree2, Tree3 };

    /// <inheritdoc />
    protected override GameObject?[] Shadows => new[] { Tree1S, Tree2S, Tree3S };
}
