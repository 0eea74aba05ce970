using Golf.Game.Rig.Quality;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// What the tree removers share: their trees and shadows are all shown whenever the remover is shown, and all
/// hidden when the ball enters the remover's volume, if <see cref="Removes"/> allows. The first-generation headset
/// keeps its trees' shadows trimmed: the remover shows only the trees there.
/// </summary>
public abstract class TreeRemover : Behaviour
{
    /// <summary>The trees.</summary>
    protected abstract GameObject?[] Trees { get; }

    /// <summary>The trees' shadows.</summary>
    protected abstract GameObject?[] Shadows { get; }

    /// <summary>Whether a ball entering now removes the trees.</summary>
    protected virtual bool Removes() => true;

    protected override void OnEnabled()
    {
        Show(Trees, true);
        if (!HeadsetModelTest.IsFirstGeneration(Context)) Show(Shadows, true);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != HazardBall.BallTag || !Removes()) return;
        Show(Trees, false);
        Show(Shadows, false);
    }

    private static void Show(GameObject?[] objects, bool shown)
    {
        foreach (GameObject? shownOrHidden in objects) shownOrHidden?.Switch(shown);
    }
}
