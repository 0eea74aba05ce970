using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>The course card's right arrow: brings the card on the left to the middle (from the moon to the normal card, from the normal to the mirrored card).</summary>
public sealed class OMenuButtonRight : CourseCardArrow
{
    /// <inheritdoc />
    protected override bool MoveCards(int from, out int to)
    {
        to = from - 1;
        switch (from)
        {
            case 2:
                MenuButton.Hide(Course3);
                OMenuCoursesResetScript.Place(Course2, Menu3POS, middle: false);
                OMenuCoursesResetScript.Place(Course1, Menu2POS, middle: true);
                return true;
            case 3:
                MenuButton.Show(Course1);
                PlaceAll();
                return true;
            default:
                return false;
        }
    }
}
