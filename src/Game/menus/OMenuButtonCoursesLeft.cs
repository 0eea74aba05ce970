using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>The course card's left arrow: brings the card on the right to the middle (from the mirrored to the normal card, from the normal to the moon card).</summary>
public sealed class OMenuButtonCoursesLeft : CourseCardArrow
{
    /// <inheritdoc />
    protected override bool MoveCards(int from, out int to)
    {
        to = from + 1;
        switch (from)
        {
            case 2:
                MenuButton.Hide(Course1);
                OMenuCoursesResetScript.Place(Course2, Menu1POS, middle: false);
                OMenuCoursesResetScript.Place(Course3, Menu2POS, middle: true);
                return true;
            case 1:
                MenuButton.Show(Course3);
                PlaceAll();
                return true;
            default:
                return false;
        }
    }
}
