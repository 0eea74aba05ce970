using Golf.Game.Practice;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// The practice playground's hand-menu button back to its clubhouse model: behind the fade sphere the golfer goes to
/// the first spot without its sound, then into the model before its main menu, the ball and the spot's aids put away.
/// No scene is loaded, and no press is refused (not even while the ball moves).
/// </summary>
public sealed class GolfButtonClubHousePP : MenuButtonA
{
    /// <summary>How long the view darkens before the first spot is pressed, and from then until the golfer is in the model, seconds.</summary>
    public const float DarkSeconds = 2f, SpotSeconds = 1f;

    /// <summary>The transport effect of the spot menu, and the spot menu itself, put away in the model.</summary>
    public GameObject? PractiseTransporter, GolfPractiseLocMenu;

    /// <summary>The club rigs of both hands.</summary>
    public GameObject? ClubsL, ClubsR;

    /// <summary>The two pointer beams, hidden at the press.</summary>
    public GameObject? PointerL, PointerR;

    /// <summary>The range's spot selector, pressed at spot 1 without its sound.</summary>
    [WiredTo("PractiseProps")] public GameObject? other;

    /// <summary>The walk-in clubhouse model, shown, and its outside-only copy, hidden.</summary>
    public GameObject? ClubHouse, ClubHouseFake;

    /// <summary>The model's menus, shown.</summary>
    public GameObject? ClubHouseMainMenu;

    /// <summary>The fade sphere, carrying <see cref="ObjectFadeMenu"/>.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>What a spot shows, hidden in the model: the wind arrow, the stance marker, the club in hand and the ball; and the hand menu's origin, hidden last.</summary>
    public GameObject? Wind, Stance, MenuOrigin, Golf1;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The object that carries the golfer, and where it stands in the model (its heading only is taken).</summary>
    public GameObject? PractiseAreaPerson, ClubHousePos1;

    /// <summary>Hides the pointers and starts the return.</summary>
    public override void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        MenuButton.Hide(PointerL, PointerR);
        StartSequence(Return());
    }

    private IEnumerator<Wait> Return()
    {
        MenuButton.Hide(ClubsL, ClubsR);
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(DarkSeconds);

        // The spot selector sits on the range menu, not on this button: the one selector is told to stay silent and pressed.
        if (other?.GetComponent<GolfClubPractiseArea>() is { } spots)
        {
            spots.ReturnToClubHouse = 1;
            spots.PractiseAreaPressed(1);
        }
        yield return Wait.Seconds(SpotSeconds);

        if (PractiseAreaPerson is not null && ClubHousePos1 is not null)
            PractiseAreaPerson.Transform.SetPositionAndRotation(ClubHousePos1.Transform.Position, Rotations.Euler(0f, ClubHousePos1.Transform.EulerAngles.Y, 0f));
        MenuButton.Hide(Wind, Stance, Golf1, GolfBall, ClubHouseFake);
        MenuButton.Show(ClubHouse, ClubHouseMainMenu);
        MenuButton.Hide(PractiseTransporter, GolfPractiseLocMenu);
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        MenuOrigin?.SwitchOff();
    }
}
