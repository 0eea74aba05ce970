using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>
/// The clubhouse's practice playground button: pressed, it writes the playground's keys (course code 6 with
/// <c>PractisePlayGround</c> 1 and the range rules) and starts the course loader 0.1 s later; the round starts at the
/// first hitting spot. Every press is taken.
/// </summary>
public sealed class OMenuButtonPPPractise : MenuButtonA
{
    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The playground's keys, then the loader.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        PracticePlaygroundKeys.Write(Context.Prefs, freshLoad: true);
        StartSequence(PracticePlaygroundKeys.Load(Context.Prefs, LoadCourse));
    }
}
