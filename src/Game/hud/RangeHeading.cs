using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Hud;

/// <summary>
/// The hole board's heading on a range, where a course names its hole: the range's name as the range menu's caption
/// reads it, kept up as the caption changes (an escape chosen in the scene writes its own).
/// </summary>
public sealed class RangeHeading : Behaviour
{
    /// <summary>The range menu's caption.</summary>
    public GameObject? TextCourseName;

    /// <summary>The board's heading text.</summary>
    public GameObject? Heading;

    protected override void OnFrame()
    {
        string caption = BallHit.ReadText(TextCourseName) ?? string.Empty;
        if (BallHit.ReadText(Heading) != caption) BallHit.ShowText(Heading, caption);
    }
}
