using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Menus;

/// <summary>
/// One hole button of the model room's course explorer: a press shows its hole's model and position marker alone and
/// writes the hole's caption (number, par and the professional and amateur tee lengths of the main course, always in
/// yards) into the explorer's shared text panel; a hole number outside 1 to 18 leaves every model hidden and the caption as it was.
/// </summary>
public sealed class NEWCHMENU3DEXPButton : Behaviour
{
    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The caption's text panel, shared by the eighteen buttons.</summary>
    public GameObject? HoleText;

    /// <summary>The button's lit picture; it has no plain one.</summary>
    public GameObject? ButtonON;

    /// <summary>The eighteen hole models and their position markers, 1 to 18 (index 0 unused), the same for every button.</summary>
    public GameObject?[] Hole = new GameObject?[HoleTable.HoleCount + 1], HoleIndicator = new GameObject?[HoleTable.HoleCount + 1];

    /// <summary>The hole this button stands for, 1 to 18.</summary>
    public int thisbuttonhole = 1;

    /// <summary>Hole n's caption: "HOLE n - PAR p PRO - …yd AM - …yd", the main course's lengths from its normal and its beginner tees.</summary>
    public static string Caption(int hole) => FormattableString.Invariant(
        $"HOLE {hole} - PAR {HoleTable.Par(hole)} PRO - {HoleTable.Length(CourseColumn.RidoRivad, TeeSet.Normal, hole).Yards}yd AM - {HoleTable.Length(CourseColumn.RidoRivad, TeeSet.Beginner, hole).Yards}yd");

    /// <summary>The pointer came onto the button: its lit picture, and the hover sound unless it plays.</summary>
    public void ButtonHighLight()
    {
        MenuButton.Show(ButtonON);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left the button: its lit picture goes.</summary>
    public void ButtonHighLightOFF() => MenuButton.Hide(ButtonON);

    /// <summary>Shows this button's hole alone, with its marker and caption.</summary>
    public void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        MenuButton.Hide(Hole);
        MenuButton.Hide(HoleIndicator);
        if (thisbuttonhole is < 1 or > HoleTable.HoleCount) return;
        MenuButton.Show(Hole[thisbuttonhole]);
        if (HoleText?.GetComponent<TextPanel>() is { } caption) caption.Text = Caption(thisbuttonhole);
        MenuButton.Show(HoleIndicator[thisbuttonhole]);
    }
}
