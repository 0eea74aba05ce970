using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse.Props;

/// <summary>What the tree removers share: their trees and shadows are all shown whenever the remover is shown, and all hidden when the ball enters the remover's volume, if <see cref="Removes"/> allows.</summary>
public abstract class TreeRemover : Behaviour
{
    /// <summary>The trees and their shadows.</summary>
    protected abstract GameObject?[] Trees { get; }

    /// <summary>Whether a ball entering now removes the trees.</summary>
    protected virtual bool Removes() => true;

    protected override void OnEnabled() => Show(true);

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == HazardBall.BallTag && Removes()) Show(false);
    }

    private void Show(bool shown)
    {
        foreach (GameObject? tree in Trees) tree?.Switch(shown);
    }
}
