using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>A drill board that slides, over <see cref="moveDuration"/> seconds, to where it is shown or put away; a slide started while another runs does not stop it.</summary>
public sealed class PracticeGreenScoreBoardScript : Behaviour
{
    /// <summary>Where the board rests when shown.</summary>
    public GameObject? targetShow;

    /// <summary>Where the board rests when put away.</summary>
    public GameObject? targetClose;

    /// <summary>The slide's length, seconds.</summary>
    public float moveDuration = 1f;

    /// <summary>Slides the board to <see cref="targetShow"/>.</summary>
    public void ScoreBoardShow() => SlideTo(targetShow);

    /// <summary>Slides the board to <see cref="targetClose"/>.</summary>
    public void ScoreBoardHide() => SlideTo(targetClose);

    private void SlideTo(GameObject? target)
    {
        if (target is not null && GameObject.IsShown) StartSequence(Slide(Transform.Position, target.Transform.Position));
    }

    private IEnumerator<Wait> Slide(Vector3 start, Vector3 end)
    {
        float t = 0f;
        while (t < moveDuration)
        {
            t += Context.Clock.DeltaTime;
            Transform.Position = Vector3.Lerp(start, end, Math.Clamp(t / moveDuration, 0f, 1f));
            yield return Wait.NextFrame;
        }
        Transform.Position = end;
    }
}
