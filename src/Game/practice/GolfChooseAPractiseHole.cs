using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// A hole button of the hand menu's hole list in a playing scene: a press, once the list has been shown a quarter
/// second, chooses its hole of the course being played alone (<c>PlayHole</c>, <c>PlayAllHoles</c> 2), writes that the
/// round is neither saved nor resumed and starts the course loader 0.1 s later. Each button binds its own hole's handler.
/// </summary>
public sealed class GolfChooseAPractiseHole : PatternButton
{
    /// <summary>How long after the list is shown its buttons take no press, and the wait before the loader, in seconds.</summary>
    public const float ReadySeconds = MenuButton.PressLatchSeconds, LoadSeconds = 0.1f;

    /// <summary>1 while presses are refused: from the making of the button until a quarter second after its list is shown.</summary>
    public int PressReady = MenuButton.Held;

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The lit face.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFF;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MenuButton.ArmAfterShowing(this, ref PressReady, () => PressReady = 0);
    }

    /// <summary>The pointer came onto the button: the lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLight() => LightUp();

    /// <summary>The pointer left the button: the plain face.</summary>
    public void ButtonHighLightOFF() => LightDown();

    /// <summary>Hole 1 alone.</summary>
    public void ButtonPressedC1Hole1() => ButtonPressedHole(1);

    /// <summary>Hole 2 alone.</summary>
    public void ButtonPressedC1Hole2() => ButtonPressedHole(2);

    /// <summary>Hole 3 alone.</summary>
    public void ButtonPressedC1Hole3() => ButtonPressedHole(3);

    /// <summary>Hole 4 alone.</summary>
    public void ButtonPressedC1Hole4() => ButtonPressedHole(4);

    /// <summary>Hole 5 alone.</summary>
    public void ButtonPressedC1Hole5() => ButtonPressedHole(5);

    /// <summary>Hole 6 alone.</summary>
    public void ButtonPressedC1Hole6() => ButtonPressedHole(6);

    /// <summary>Hole 7 alone.</summary>
    public void ButtonPressedC1Hole7() => ButtonPressedHole(7);

    /// <summary>Hole 8 alone.</summary>
    public void ButtonPressedC1Hole8() => ButtonPressedHole(8);

    /// <summary>Hole 9 alone.</summary>
    public void ButtonPressedC1Hole9() => ButtonPressedHole(9);

    /// <summary>Hole 10 alone.</summary>
    public void ButtonPressedC1Hole10() => ButtonPressedHole(10);

    /// <summary>Hole 11 alone.</summary>
    public void ButtonPressedC1Hole11() => ButtonPressedHole(11);

    /// <summary>Hole 12 alone.</summary>
    public void ButtonPressedC1Hole12() => ButtonPressedHole(12);

    /// <summary>Hole 13 alone.</summary>
    public void ButtonPressedC1Hole13() => ButtonPressedHole(13);

    /// <summary>Hole 14 alone.</summary>
    public void ButtonPressedC1Hole14() => ButtonPressedHole(14);

    /// <summary>Hole 15 alone.</summary>
    public void ButtonPressedC1Hole15() => ButtonPressedHole(15);

    /// <summary>Hole 16 alone.</summary>
    public void ButtonPressedC1Hole16() => ButtonPressedHole(16);

    /// <summary>Hole 17 alone.</summary>
    public void ButtonPressedC1Hole17() => ButtonPressedHole(17);

    /// <summary>Hole 18 alone.</summary>
    public void ButtonPressedC1Hole18() => ButtonPressedHole(18);

    private void ButtonPressedHole(int hole)
    {
        if (PressReady != 0) return;
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        StoredKeys.PlayHole.Set(Context.Prefs, hole);
        StoredKeys.PlayAllHoles.Set(Context.Prefs, 2);
        StartSequence(Load());
    }

    private IEnumerator<Wait> Load()
    {
        StoredKeys.SaveGame.Set(Context.Prefs, 0);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
        yield return Wait.Seconds(LoadSeconds);
        MenuButton.Show(LoadCourse);
    }
}
