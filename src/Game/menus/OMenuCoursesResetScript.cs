using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;
using Golf.Platform.Ui;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Menus;

/// <summary>
/// The course card's board and its state, the card in the middle: 1 RidoRivad mirrored, 2 RidoRivad in its normal
/// order, 3 the moon course. Each time the board is shown it puts the normal card in the middle with its keys, the
/// cards at their places and sizes, and the practise-a-hole button's look and pointer back; the option buttons keep
/// what the last move or press gave them.
/// </summary>
public sealed class OMenuCoursesResetScript : Behaviour
{
    /// <summary>The scale of the card in the middle, and of the cards beside it.</summary>
    public const float MiddleScale = 1f, SideScale = 0.8f;

    /// <summary>The card in the middle: 1, 2 or 3.</summary>
    public int CourseSelected = 2;

    /// <summary>The left, middle and right card anchors.</summary>
    public GameObject? Menu1POS, Menu2POS, Menu3POS;

    /// <summary>The three cards.</summary>
    public GameObject? Course1, Course2, Course3;

    /// <summary>The caption of each card; only the middle card's shows.</summary>
    public GameObject? Course1Text, Course2Text, Course3Text;

    /// <summary>The practise-a-hole button, its normal look and its unavailable look.</summary>
    public GameObject? PractiseAHoleButton, PractiseAHoleButtonOff, PractiseAHoleButtonNo;

    /// <summary>The board's main part, and the hole list of the practise-a-hole choice.</summary>
    public GameObject? TopMenu, PractiseAHoleMenu;

    /// <summary>Writes the keys of a card coming to the middle (1, 2 or 3; any other writes none), unsaved.</summary>
    public static void WriteCardKeys(PreferenceStore prefs, int card)
    {
        (IntKey Key, int Value)[] keys = card switch
        {
            1 => new[] { (PlayNormal, 2), (GolfCourseChosen, 1), (PractisePlayGround, 0), (VodoZevir, 0), (Escape, 0) },
            2 => new[] { (GolfCourseChosen, 1), (PractisePlayGround, 0), (PlayNormal, 1), (VodoZevir, 0), (Escape, 0) },
            3 => new[] { (GolfCourseChosen, 11), (Escape, 0), (VodoZevir, 1), (PractisePlayGround, 0), (PlayNormal, 1), (LeaderBoard, 0) },
            _ => Array.Empty<(IntKey, int)>(),
        };
        foreach ((IntKey key, int value) in keys) key.Set(prefs, value);
    }

    /// <summary>Puts card at anchor, at the middle's size or the sides'.</summary>
    public static void Place(GameObject? card, GameObject? anchor, bool middle)
    {
        if (card is null) return;
        if (anchor is not null) card.Transform.Position = anchor.Transform.Position;
        card.Transform.LocalScale = new System.Numerics.Vector3(middle ? MiddleScale : SideScale);
    }

    protected override void OnEnabled()
    {
        WriteCardKeys(Context.Prefs, 2);
        CourseSelected = 2;
        Place(Course1, Menu1POS, middle: false);
        Place(Course2, Menu2POS, middle: true);
        Place(Course3, Menu3POS, middle: false);
        MenuButton.Show(Course1, Course2, Course3);
        MenuButton.ShowOne(1, Course1Text, Course2Text, Course3Text);
        if (PractiseAHoleButton?.GetComponent<PointerTarget>() is { } target) target.Enabled = true;
        MenuButton.Show(PractiseAHoleButtonOff);
        MenuButton.Hide(PractiseAHoleButtonNo);
        MenuButton.Show(TopMenu);
        MenuButton.Hide(PractiseAHoleMenu);
    }
}
